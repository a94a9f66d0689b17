using System.Globalization;

namespace PawTrails;

/// <summary>Text to type, as the keyboard would, once the given frame has begun.</summary>
public sealed record ScriptedTyping(string Text, long Frame)
{
    /// <summary>Reads "TEXT@FRAME" items separated by commas; the text may hold neither a comma nor an "@".</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedTyping> typings)
    {
        var list = new List<ScriptedTyping>();
        typings = list;
        foreach (var item in text.Split(','))
        {
            var at = item.LastIndexOf('@');
            if (at <= 0 || !long.TryParse(item[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
            {
                return false;
            }

            list.Add(new ScriptedTyping(item[..at], frame));
        }

        return list.Count > 0;
    }
}
