namespace PawTrails;

/// <summary>A button to press by its object's name once the given frame has begun.</summary>
public sealed record ScriptedPress(string ButtonName, long Frame)
{
    /// <summary>Reads "NAME@FRAME" items separated by commas.</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedPress> presses) =>
        ScriptedFrames.TryParseList(text, (name, frame) => new ScriptedPress(name.Trim(), frame), out presses);
}
