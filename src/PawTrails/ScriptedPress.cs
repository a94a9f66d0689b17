using System.Globalization;

namespace PawTrails;

/// <summary>A button to press by its object's name once the given frame has begun.</summary>
public sealed record ScriptedPress(string ButtonName, long Frame)
{
    /// <summary>Reads "NAME@FRAME" items separated by commas.</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedPress> presses)
    {
        var list = new List<ScriptedPress>();
        presses = list;
        foreach (var item in text.Split(','))
        {
            var at = item.LastIndexOf('@');
            if (at <= 0 || !long.TryParse(item[(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0)
            {
                return false;
            }

            list.Add(new ScriptedPress(item[..at].Trim(), frame));
        }

        return list.Count > 0;
    }
}
