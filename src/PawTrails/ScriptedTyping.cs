namespace PawTrails;

/// <summary>Text to type, as the keyboard would, once the given frame has begun.</summary>
public sealed record ScriptedTyping(string Text, long Frame)
{
    /// <summary>Reads "TEXT@FRAME" items separated by commas; the text may hold neither a comma nor an "@".</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedTyping> typings) =>
        ScriptedFrames.TryParseList(text, (typed, frame) => new ScriptedTyping(typed, frame), out typings);
}
