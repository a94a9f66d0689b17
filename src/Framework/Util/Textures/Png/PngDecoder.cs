/*
 * Turns PNG bytes into a texture in one pass over the chunks. Decode checks the signature, has
 * ReadChunk verify and step over each chunk, lets PngHeader parse the IHDR and gathers the IDAT
 * data. At IEND, Inflate unpacks the gathered stream, Unfilter restores the pixel bytes and the
 * header builds the texture. Chunks of other types are checked and then ignored.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using PawTrails.Engine.Rendering;

namespace Mallow.Extensions;

/// <summary>
/// Reads 8-bit PNGs that are not interlaced: RGBA, RGB, grey and grey with alpha, with any row filter. Anything else,
/// and any damaged file, raises <see cref="InvalidDataException"/>; sides beyond 16384 pixels are refused before
/// anything is unpacked.
/// </summary>
public static class PngDecoder
{
    public static Texture2D Decode(byte[] bytes)
    {
        if (bytes.Length < PngChunks.Signature.Length || !bytes.AsSpan(0, PngChunks.Signature.Length).SequenceEqual(PngChunks.Signature))
        {
            throw new InvalidDataException("The data is not a PNG picture");
        }

        PngHeader? header = null;
        using var compressed = new MemoryStream();
        var offset = PngChunks.Signature.Length;
        // Only the return at IEND or an exception ends the loop; each chunk moves the offset on by
        // at least 12, so data without an IEND runs out and fails in ReadChunk.
        while (true)
        {
            var type = ReadChunk(bytes, ref offset, out var data);
            if (header == null && type != "IHDR")
            {
                throw new InvalidDataException("The PNG picture does not start with its header");
            }

            switch (type)
            {
                case "IHDR":
                    header = PngHeader.Read(data);
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks, so the pieces are
                    // joined before unpacking.
                    compressed.Write(data);
                    break;
                case "IEND":
                    compressed.Position = 0;
                    // Each row carries one filter byte before its pixels. At the largest size that
                    // makes 16384 × (1 + 65536) = 1,073,758,208 bytes, which still fits an int.
                    return header!.ToTexture(Unfilter(header, Inflate(compressed, header.Height * (1 + header.RowBytes))));
            }
        }
    }

    private static string ReadChunk(byte[] bytes, ref int offset, out ReadOnlySpan<byte> data)
    {
        // The smallest chunk has no data: four bytes each of length, type and CRC.
        if (bytes.Length - offset < 12)
        {
            throw new InvalidDataException("The PNG picture ends before its last chunk");
        }

        var length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset));
        // The check above keeps the right side from going negative, and uint against int compares
        // as long, so a length beyond int range is refused here and the casts below lose nothing.
        if (length > bytes.Length - offset - 12)
        {
            throw new InvalidDataException("A PNG chunk runs past the end of the data");
        }

        var typeBytes = bytes.AsSpan(offset + 4, 4);
        data = bytes.AsSpan(offset + 8, (int)length);
        var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 8 + (int)length));
        var type = Encoding.ASCII.GetString(typeBytes);
        if (crc != PngChunks.Crc(typeBytes, data))
        {
            throw new InvalidDataException("The PNG chunk " + type + " is damaged");
        }

        offset += 12 + (int)length;
        return type;
    }

    // Unpacks no more than the header promises, and memory grows only with data that is really there: a small
    // file claiming a huge picture fails before it takes much.
    private static byte[] Inflate(Stream compressed, int expected)
    {
        using var raw = new MemoryStream();
        var buffer = new byte[64 * 1024];
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            int read;
            do
            {
                // Asking for no more than is still missing keeps raw from outgrowing the expected
                // size; a read of 0 means the stream ended early.
                read = zlib.Read(buffer, 0, (int)System.Math.Min(buffer.Length, expected - raw.Length));
                raw.Write(buffer, 0, read);
            }
            while (read > 0 && raw.Length < expected);
        }
        catch (InvalidDataException failure)
        {
            throw new InvalidDataException("The PNG picture's pixel data is damaged", failure);
        }

        return raw.Length == expected ? raw.ToArray() : throw new InvalidDataException("The PNG picture's pixel data is cut short");
    }

    private static byte[] Unfilter(PngHeader header, byte[] raw)
    {
        var stride = header.RowBytes;
        var bpp = header.Channels;
        var pixels = new byte[header.Height * stride];
        for (var y = 0; y < header.Height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            ReadOnlySpan<byte> above = y == 0 ? new byte[stride] : pixels.AsSpan((y - 1) * stride, stride);
            for (var i = 0; i < stride; i++)
            {
                // The neighbour is one whole pixel back, so it belongs to the same channel; before
                // the first pixel it counts as 0, like the row above the first.
                var left = i >= bpp ? row[i - bpp] : 0;
                var upperLeft = i >= bpp ? above[i - bpp] : 0;
                // The sum wraps to a byte: 200 + 100 = 300 is stored as 44. Neighbours are taken
                // from restored bytes, so rows must run downwards and bytes left to right.
                row[i] = (byte)(source[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => above[i],
                    3 => (left + above[i]) / 2,
                    4 => Paeth(left, above[i], upperLeft),
                    _ => throw new InvalidDataException("Unknown PNG row filter " + filter),
                });
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + above − upperLeft. For 10, 20 and 12 the estimate is
    /// 18, the distances are 8, 2 and 6, and above wins. Ties go to left, then above, an order PNG
    /// fixes.
    /// </summary>
    private static int Paeth(int left, int above, int upperLeft)
    {
        var estimate = left + above - upperLeft;
        var toLeft = System.Math.Abs(estimate - left);
        var toAbove = System.Math.Abs(estimate - above);
        var toUpperLeft = System.Math.Abs(estimate - upperLeft);
        return toLeft <= toAbove && toLeft <= toUpperLeft ? left : toAbove <= toUpperLeft ? above : upperLeft;
    }
}
