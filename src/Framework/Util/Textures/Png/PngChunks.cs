/*
 * Frames data as PNG chunks for the encoder and supplies the checksum that the decoder compares
 * with the one stored in each chunk it reads. The CRC runs byte by byte over a table built once,
 * when the class is initialised.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mallow.Extensions;

/// <summary>The PNG file's frame: its signature and chunks of length, type, data and CRC-32 of type and data.</summary>
internal static class PngChunks
{
    public const int MaxSide = 16_384;

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Write(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        output.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeBytes, data));
        output.Write(number);
    }

    /// <summary>
    /// The type's running value feeds the data's, so both count as one run of bytes; CRC-32 starts
    /// from all ones and inverts the end result.
    /// </summary>
    public static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data) => ~Update(Update(uint.MaxValue, type), data);

    private static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
        {
            crc = CrcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Entry 128 shifts down to 1 in seven steps, and the eighth turns it into 0xEDB88320.
            var c = n;
            for (var bit = 0; bit < 8; bit++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
