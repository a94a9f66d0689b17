using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.Scene;

namespace PawTrails;

/// <summary>
/// Turns the mouse wheel in the frames' input as scripted, with the pointer in the middle of the screen, so that a run
/// can scroll a list through the game's own input handling.
/// </summary>
public sealed class ScriptedWheeler
{
    private readonly World _world;
    private readonly Queue<ScriptedWheel> _due;

    public ScriptedWheeler(World world, IEnumerable<ScriptedWheel> wheels)
    {
        _world = world;
        _due = new Queue<ScriptedWheel>(wheels.OrderBy(wheel => wheel.Frame));
    }

    /// <summary>Adds the turns due in the frame about to run.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        var frame = _world.Time.FrameCount + 1;
        while (_due.TryPeek(out var wheel) && frame >= wheel.Frame)
        {
            _due.Dequeue();
            _world.Log.Info($"Turning the wheel {wheel.Notches} notches at frame {frame}");
            snapshot.WheelDelta += wheel.Notches;
            snapshot.PointerPosition = new Vector2(_world.Screen.Width / 2f, _world.Screen.Height / 2f);
        }
    }
}
