using System.Globalization;

namespace PawTrails;

/// <summary>Notches of the mouse wheel to turn, over the middle of the screen, once the given frame has begun.</summary>
public sealed record ScriptedWheel(float Notches, long Frame)
{
    /// <summary>Reads "NOTCHES@FRAME" items separated by commas; notches may be negative (down the list) but not zero.</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedWheel> wheels)
    {
        wheels = [];
        if (!ScriptedFrames.TryParseList(text, (notches, frame) => (Notches: notches, Frame: frame), out var items))
        {
            return false;
        }

        var list = new List<ScriptedWheel>();
        foreach (var (notches, frame) in items)
        {
            if (!float.TryParse(notches, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var turn)
                || turn == 0f || !float.IsFinite(turn))
            {
                return false;
            }

            list.Add(new ScriptedWheel(turn, frame));
        }

        wheels = list;
        return true;
    }
}
