using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace PawTrails.Engine.Storage;

/// <summary>
/// The bytes of the preferences file, UTF-8 text: a header line with the format version, one line per entry
/// (escaped key, tab, escaped value), and a last line with the SHA-256 of the entry lines' bytes.
/// </summary>
internal static class PreferenceFile
{
    public const int FormatVersion = 1;

    private const string Magic = "PawTrails preferences ";
    private const string ChecksumPrefix = "sha256 ";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, string> values)
    {
        var entries = new StringBuilder();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            PreferenceText.AppendEscaped(entries, key);
            entries.Append('\t');
            PreferenceText.AppendEscaped(entries, values[key]);
            entries.Append('\n');
        }

        var entryBytes = StrictUtf8.GetBytes(entries.ToString());
        var header = StrictUtf8.GetBytes(Magic + FormatVersion.ToString(CultureInfo.InvariantCulture) + "\n");
        var checksum = StrictUtf8.GetBytes(ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(entryBytes)) + "\n");
        return [.. header, .. entryBytes, .. checksum];
    }

    /// <summary>The entries of the file; an <see cref="InvalidDataException"/> says what is wrong with it.</summary>
    public static Dictionary<string, string> Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            throw new InvalidDataException("the file is empty");
        }

        var headerEnd = bytes.IndexOf((byte)'\n');
        if (headerEnd < 0 || bytes[^1] != '\n')
        {
            throw new InvalidDataException("the file ends in the middle of a line");
        }

        CheckHeader(StrictUtf8.GetString(bytes[..headerEnd]));
        var checksumStart = bytes[..^1].LastIndexOf((byte)'\n') + 1;
        if (checksumStart <= headerEnd)
        {
            throw new InvalidDataException("the file has no checksum line");
        }

        var entryBytes = bytes[(headerEnd + 1)..checksumStart];
        var checksum = StrictUtf8.GetString(bytes[checksumStart..^1]);
        if (checksum != ChecksumPrefix + Convert.ToHexStringLower(SHA256.HashData(entryBytes)))
        {
            throw new InvalidDataException("the checksum does not match the entries");
        }

        return ReadEntries(StrictUtf8.GetString(entryBytes));
    }

    private static void CheckHeader(string header)
    {
        // An editor that saved the file with Windows line ends also changed the bytes the checksum covers.
        if (header.EndsWith('\r'))
        {
            throw new InvalidDataException("the file has Windows line ends (CR LF) instead of LF");
        }

        if (!header.StartsWith(Magic, StringComparison.Ordinal))
        {
            throw new InvalidDataException("the file does not start with the preferences header");
        }

        var version = header[Magic.Length..];
        if (version != FormatVersion.ToString(CultureInfo.InvariantCulture))
        {
            // The header is outside text: only a short, printable version goes into the message.
            var shown = version.Length <= 16 && !version.Any(char.IsControl) ? version : "(unreadable)";
            throw new InvalidDataException($"the file has format version {shown}, this game reads version {FormatVersion}");
        }
    }

    private static Dictionary<string, string> ReadEntries(string entries)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (entries.Length == 0)
        {
            return values;
        }

        var lines = entries.AsSpan(0, entries.Length - 1);
        foreach (var range in lines.Split('\n'))
        {
            var line = lines[range];
            var tab = line.IndexOf('\t');
            if (tab < 0)
            {
                throw new InvalidDataException("an entry has no value");
            }

            if (!values.TryAdd(PreferenceText.Unescape(line[..tab]), PreferenceText.Unescape(line[(tab + 1)..])))
            {
                throw new InvalidDataException("a key appears twice");
            }
        }

        return values;
    }
}
