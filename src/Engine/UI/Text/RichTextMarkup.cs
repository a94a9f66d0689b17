using System.Globalization;
using System.Text;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>
/// Reads the markup of a label: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name) colours its part; &lt;b&gt;,
/// &lt;i&gt; and &lt;size=..&gt; are taken out. Anything else in angle brackets stays as written.
/// </summary>
internal static class RichTextMarkup
{
    private static readonly Dictionary<string, string> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000", ["white"] = "#FFFFFF", ["red"] = "#FF0000", ["green"] = "#008000", ["lime"] = "#00FF00",
        ["blue"] = "#0000FF", ["yellow"] = "#FFFF00", ["orange"] = "#FFA500", ["cyan"] = "#00FFFF", ["aqua"] = "#00FFFF",
        ["magenta"] = "#FF00FF", ["grey"] = "#808080", ["gray"] = "#808080", ["brown"] = "#A52A2A", ["purple"] = "#800080",
    };

    /// <summary>The text to show and, for each stretch of it, the colour from its markup (null: the label's own).</summary>
    public static (string Plain, List<(int Start, Color? Colour)> Runs) Parse(string source)
    {
        var plain = new StringBuilder(source.Length);
        var colours = new Stack<Color>();
        var runs = new List<(int Start, Color? Colour)> { (0, null) };
        var index = 0;
        while (index < source.Length)
        {
            var close = source[index] == '<' ? source.IndexOf('>', index + 1) : -1;
            if (close > index && TryApply(source.Substring(index + 1, close - index - 1), colours, out var changed))
            {
                if (changed)
                {
                    Mark(runs, plain.Length, colours.Count > 0 ? colours.Peek() : null);
                }

                index = close + 1;
                continue;
            }

            plain.Append(source[index]);
            index++;
        }

        return (plain.ToString(), runs);
    }

    private static void Mark(List<(int Start, Color? Colour)> runs, int at, Color? colour)
    {
        if (runs[^1].Start == at)
        {
            runs[^1] = (at, colour);
        }
        else
        {
            runs.Add((at, colour));
        }
    }

    /// <summary>True when the tag is one we know; changed when it starts or ends a colour.</summary>
    private static bool TryApply(string tag, Stack<Color> colours, out bool changed)
    {
        changed = false;
        var name = tag.Split('=', 2)[0].Trim().ToLowerInvariant();
        switch (name)
        {
            case "b" or "/b" or "i" or "/i" or "/size":
                return true;
            case "size":
                return float.TryParse(tag[(tag.IndexOf('=') + 1)..].Trim('"', ' '), NumberStyles.Float, CultureInfo.InvariantCulture, out _);
            case "/color":
                changed = colours.TryPop(out _);
                return true;
            case "color" when TryColour(tag[(tag.IndexOf('=') + 1)..].Trim('"', ' '), out var colour):
                colours.Push(colour);
                changed = true;
                return true;
            default:
                return false;
        }
    }

    private static bool TryColour(string value, out Color colour)
    {
        colour = default;
        var hex = Named.GetValueOrDefault(value, value);
        if (!hex.StartsWith('#') || hex.Length is not (7 or 9) || !hex[1..].All(Uri.IsHexDigit))
        {
            return false;
        }

        colour = Color.FromHex(hex);
        return true;
    }
}
