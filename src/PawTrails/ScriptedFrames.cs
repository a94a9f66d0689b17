using System.Globalization;

namespace PawTrails;

/// <summary>Reads the "WHAT@FRAME" lists of scripted input: items separated by commas, each frame a positive whole number.</summary>
public static class ScriptedFrames
{
    public static bool TryParseList<T>(string text, Func<string, long, T> make, out IReadOnlyList<T> items)
    {
        var list = new List<T>();
        items = list;
        foreach (var item in text.Split(','))
        {
            var at = item.LastIndexOf('@');
            if (at <= 0 || !long.TryParse(item[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
            {
                return false;
            }

            list.Add(make(item[..at], frame));
        }

        return list.Count > 0;
    }
}
