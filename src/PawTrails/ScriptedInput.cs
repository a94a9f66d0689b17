using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>
/// Feeds a run's scripted presses, typed text and wheel turns into the frames, each once its frame has begun, so that
/// a run can look at the game beyond its first screen through the game's own input handling.
/// </summary>
public sealed class ScriptedInput
{
    private readonly World _world;
    private readonly Queue<IScriptedInput> _due;

    public ScriptedInput(World world, IEnumerable<IScriptedInput> items)
    {
        _world = world;
        // A stable order: items of the same frame come in the order they were given.
        _due = new Queue<IScriptedInput>(items.OrderBy(item => item.Frame));
    }

    public bool IsEmpty => _due.Count == 0;

    /// <summary>Applies the items due in the frame about to run.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        var frame = _world.Time.FrameCount + 1;
        while (_due.TryPeek(out var item) && frame >= item.Frame)
        {
            _due.Dequeue();
            item.Apply(_world, snapshot, frame);
        }
    }
}
