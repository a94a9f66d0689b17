/*
 * Decodes a PNG file into packed pixels, so that tests can measure a picture and count its
 * colours. Read checks the signature, walks the chunks, takes size and format from IHDR and
 * gathers the IDAT data, which it then inflates as one stream. Unfilter turns the inflated bytes
 * into pixels row by row from the top, since each row is stored as differences from its
 * neighbours. Other formats and unknown row filters end in an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PawTrails.Tests.Window;

/// <summary>A small PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngPicture
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngPicture(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row by row from the top, each pixel 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Rows lie one after another: in a picture 4 wide, x 1 and y 2 give index 2 * 4 + 1 = 9.
    /// </summary>
    public uint this[int x, int y] => Pixels[y * Width + x];

    public static PngPicture Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts behind the 8 signature bytes and goes on while a chunk's length and type, 8 bytes
        // together, still fit.
        for (var offset = 8; offset + 8 <= bytes.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                // The three bytes are bit depth, colour type (6 is RGBA, 2 is RGB) and
                // interlacing; the result is the number of bytes per pixel.
                channels = (data[8], data[9], data[12]) switch
                {
                    (8, 6, 0) => 4,
                    (8, 2, 0) => 3,
                    _ => throw new InvalidDataException("Only 8-bit RGB or RGBA PNGs without interlacing are read here"),
                };
            }
            else if (type == "IDAT")
            {
                // A PNG may split its zlib stream between IDAT chunks at any byte, so the pieces
                // are joined before inflating.
                compressed.Write(data);
            }

            // The 12 bytes beyond the data are length, type and checksum, 4 each.
            offset += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngPicture(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // All zeros, which is what the filters expect as the row above the first one. After each
        // row the two buffers swap, so the finished row becomes the previous one.
        var previous = new byte[stride];
        var row = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // A filter byte precedes every row: with 2 RGB pixels the stride is 6, so row 1 starts
            // at byte 7.
            var start = y * (stride + 1);
            var filter = raw[start];
            for (var i = 0; i < stride; i++)
            {
                // The left neighbour is the same channel one pixel back, hence the step of
                // channels bytes; the first pixel has none and uses 0.
                var left = i >= channels ? row[i - channels] : 0;
                var up = previous[i];
                var upLeft = i >= channels ? previous[i - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}"),
                };
                // The sum wraps at 256, as PNG filters require: 250 with a predictor of 10 gives
                // 4.
                row[i] = (byte)(raw[start + 1 + i] + predictor);
            }

            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                var alpha = channels == 4 ? row[p + 3] : (byte)255;
                // Red shifted by 24 can make the int negative, but the cast to uint keeps the
                // bits: opaque red becomes 0xFF0000FF.
                pixels[y * width + x] = (uint)(row[p] << 24 | row[p + 1] << 16 | row[p + 2] << 8 | alpha);
            }

            (previous, row) = (row, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and up wins. Decoding depends on
    /// this order of ties.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = System.Math.Abs(estimate - left);
        var toUp = System.Math.Abs(estimate - up);
        var toUpLeft = System.Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
