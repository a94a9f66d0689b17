/*
 * Encodes a texture as a PNG signature followed by three chunks: IHDR with the size and pixel
 * format, one IDAT with all the rows compressed, and an empty IEND. Compress supplies the row
 * data, and WriteChunk frames each chunk with its length and checksum. PNG numbers are big-endian,
 * hence BinaryPrimitives throughout.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art;

/// <summary>Saves a texture as an 8-bit RGBA PNG, top row first as PNG wants it, so pictures can be looked at.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(Texture2D texture, string path)
    {
        using var file = File.Create(path);
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)texture.Width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)texture.Height);
        // Eight bits per channel and colour type 6, which is RGBA. The last three bytes stay 0 for
        // the standard compression, the standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", Compress(texture));
        WriteChunk(file, "IEND", []);
    }

    private static byte[] Compress(Texture2D texture)
    {
        using var packed = new MemoryStream();
        // The inner block closes the deflater before ToArray is called, because the end of the
        // zlib stream is only written on closing. leaveOpen keeps the memory stream usable after
        // that.
        using (var deflater = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Byte 0 of each row names its filter and stays 0 for none, so pixels start at index
            // 1. A width of 2 gives 9 bytes.
            var row = new byte[1 + texture.Width * 4];
            for (var y = texture.Height - 1; y >= 0; y--)
            {
                for (var x = 0; x < texture.Width; x++)
                {
                    var pixel = texture.GetPixel(x, y);
                    row[1 + x * 4] = pixel.R;
                    row[2 + x * 4] = pixel.G;
                    row[3 + x * 4] = pixel.B;
                    row[4 + x * 4] = pixel.A;
                }

                deflater.Write(row);
            }
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, while the checksum further down covers the type and
        // the data.
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        file.Write(number);
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeAndData));
        file.Write(number);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var bit = 0; bit < 8; bit++)
            {
                // One step of the bitwise CRC-32, lowest bit first. Eight steps per entry let Crc
                // handle a whole byte with one lookup.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
