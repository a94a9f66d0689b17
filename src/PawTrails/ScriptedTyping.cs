using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>Text to type, as the keyboard's characters would arrive, once the given frame has begun.</summary>
public sealed record ScriptedTyping(string Text, long Frame) : IScriptedInput
{
    /// <summary>Reads "TEXT@FRAME" items separated by commas; the text may hold neither a comma nor an "@".</summary>
    public static bool TryParseList(string text, out IReadOnlyList<ScriptedTyping> typings) =>
        ScriptedFrames.TryParseList(text, (typed, frame) => new ScriptedTyping(typed, frame), out typings);

    public void Apply(World world, InputSnapshot snapshot, long frame)
    {
        world.Log.Info($"Typing {Text.Length} characters at frame {frame}");
        snapshot.TypedText += Text;
    }
}
