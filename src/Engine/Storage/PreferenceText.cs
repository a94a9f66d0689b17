/*
 * Turns a key or value into text without raw tabs or line breaks and back again, so PreferenceFile
 * can cut its entries at those characters. AppendEscaped adds to the caller's builder while an
 * entry line is being put together; Unescape takes one field already cut from its line and throws
 * InvalidDataException on an escape it does not know. The two switches mirror each other: an
 * escape added to one needs its counterpart in the other, or saved text no longer loads as it was.
 */
using System.Globalization;
using System.Text;

namespace PawTrails.Engine.Storage;

/// <summary>
/// Escapes a key or value so it fits on one line of the preferences file without tabs: backslash, line breaks and
/// tabs become two-character escapes, and a lone surrogate (which UTF-8 cannot carry) becomes \uXXXX.
/// </summary>
internal static class PreferenceText
{
    public static void AppendEscaped(StringBuilder output, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\\':
                    output.Append(@"\\");
                    break;
                case '\n':
                    output.Append(@"\n");
                    break;
                case '\r':
                    output.Append(@"\r");
                    break;
                case '\t':
                    output.Append(@"\t");
                    break;
                default:
                    // A complete pair is copied whole and ++i steps over its low half, which the
                    // next round would otherwise escape as a lone surrogate.
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        output.Append(c).Append(text[++i]);
                    }
                    else if (char.IsSurrogate(c))
                    {
                        // Unescape reads exactly four digits, hence X4; left raw, a lone surrogate
                        // would make PreferenceFile's strict encoder throw.
                        output.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        output.Append(c);
                    }

                    break;
            }
        }
    }

    public static string Unescape(ReadOnlySpan<char> escaped)
    {
        var output = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            if (escaped[i] != '\\')
            {
                output.Append(escaped[i]);
                continue;
            }

            if (++i == escaped.Length)
            {
                throw new InvalidDataException("an entry ends inside an escape");
            }

            switch (escaped[i])
            {
                case '\\':
                    output.Append('\\');
                    break;
                case 'n':
                    output.Append('\n');
                    break;
                case 'r':
                    output.Append('\r');
                    break;
                case 't':
                    output.Append('\t');
                    break;
                case 'u' when i + 4 < escaped.Length
                              && ushort.TryParse(escaped.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    output.Append((char)code);
                    i += 4;
                    break;
                default:
                    throw new InvalidDataException($"an entry holds the unknown escape \\{escaped[i]}");
            }
        }

        return output.ToString();
    }
}
