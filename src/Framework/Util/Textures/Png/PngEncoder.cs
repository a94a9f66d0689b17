/*
 * Builds the whole file in memory: signature, a 13-byte IHDR, one IDAT with all the rows, and an
 * empty IEND. PngChunks.Write frames each chunk, and CompressedRows supplies the pixel data as a
 * single zlib stream. The result uses a layout that PngDecoder reads, with the same flip of the
 * rows.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PawTrails.Engine.Rendering;

namespace Mallow.Extensions;

/// <summary>Writes a texture as an 8-bit RGBA PNG, lossless.</summary>
public static class PngEncoder
{
    private const byte BitDepth = 8;
    private const byte ColourTypeRgba = 6;

    public static byte[] Encode(Texture2D texture)
    {
        using var output = new MemoryStream();
        output.Write(PngChunks.Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)texture.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)texture.Height);
        header[8] = BitDepth;
        header[9] = ColourTypeRgba;
        PngChunks.Write(output, "IHDR", header);
        PngChunks.Write(output, "IDAT", CompressedRows(texture));
        PngChunks.Write(output, "IEND", []);
        return output.ToArray();
    }

    // A PNG runs from the top row down; the texture's first row is its bottom one. Rows are stored unfiltered.
    private static byte[] CompressedRows(Texture2D texture)
    {
        using var compressed = new MemoryStream();
        // The inner block must close before ToArray, because disposing the zlib stream writes out
        // its last bytes.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // The buffer is reused for each row. Byte 0 is the row's filter type and stays 0,
            // meaning unfiltered; pixels start at byte 1.
            var row = new byte[1 + texture.Width * 4];
            for (var y = texture.Height - 1; y >= 0; y--)
            {
                for (var x = 0; x < texture.Width; x++)
                {
                    var pixel = texture.GetPixel(x, y);
                    var at = 1 + x * 4;
                    (row[at], row[at + 1], row[at + 2], row[at + 3]) = (pixel.R, pixel.G, pixel.B, pixel.A);
                }

                zlib.Write(row);
            }
        }

        return compressed.ToArray();
    }
}
