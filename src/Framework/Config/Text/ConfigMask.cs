namespace Mallow.Modules.ConfigModule;

/// <summary>
/// Masks a sheet text so it cannot be read or edited by hand: each UTF-16 code unit's little-endian bytes are XORed
/// with a fixed 28-byte table. The same call unmasks. Every high byte of the table is small and non-zero, so masked
/// text from the usual ranges stays clear of surrogates (it survives a UTF-8 file) and never parses as JSON.
/// </summary>
public static class ConfigMask
{
    private static readonly byte[] Table =
    [
        0x5A, 0x03, 0xC7, 0x0B, 0x21, 0x06, 0x9E, 0x0D, 0x44, 0x02, 0xB3, 0x09, 0x6F, 0x05,
        0x18, 0x0E, 0xD2, 0x01, 0x7B, 0x0A, 0x39, 0x07, 0xE5, 0x04, 0x8C, 0x0C, 0x56, 0x08,
    ];

    public static string Apply(string text)
    {
        var units = text.ToCharArray();
        for (var index = 0; index < units.Length; index++)
        {
            // Code unit k holds bytes 2k (low) and 2k + 1 (high); the table length is even, so they share a pair.
            var pair = 2 * index % Table.Length;
            units[index] = (char)(units[index] ^ (Table[pair] | Table[pair + 1] << 8));
        }

        return new string(units);
    }
}
