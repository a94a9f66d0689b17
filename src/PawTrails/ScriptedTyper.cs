using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>
/// Types scripted text into the frames' input, as the keyboard's characters arrive, so that a run can fill in a text
/// field through the game's own input handling.
/// </summary>
public sealed class ScriptedTyper
{
    private readonly World _world;
    private readonly Queue<ScriptedTyping> _due;

    public ScriptedTyper(World world, IEnumerable<ScriptedTyping> typings)
    {
        _world = world;
        _due = new Queue<ScriptedTyping>(typings.OrderBy(typing => typing.Frame));
    }

    /// <summary>Adds the text due in the frame about to run.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        var frame = _world.Time.FrameCount + 1;
        while (_due.TryPeek(out var typing) && frame >= typing.Frame)
        {
            _due.Dequeue();
            _world.Log.Info($"Typing {typing.Text.Length} characters at frame {frame}");
            snapshot.TypedText += typing.Text;
        }
    }
}
