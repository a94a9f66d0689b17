using System.Numerics;
using PawTrails.Engine.Input;

namespace PawTrails;

/// <summary>
/// The pointer of the coming frames for a script that plays through the mouse input: taps and drags queued frame by
/// frame, each position worked out when its frame comes, so that a drag follows a target that moves meanwhile.
/// </summary>
public sealed class PointerGestures
{
    private const int DragFrames = 8;

    private readonly Queue<Func<(Vector2 Position, bool Held, float Wheel)>> _frames = new();
    private Vector2 _pointer;

    /// <summary>
    /// With nothing queued, the pointer leaves the screen, as a finger lifted from a touch screen does, instead of
    /// resting where it was as a mouse does; the interface then has nothing to look up under it.
    /// </summary>
    public bool LiftsWhenIdle { get; init; }

    /// <summary>True while queued frames remain.</summary>
    public bool Busy => _frames.Count > 0;

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Pointer => _pointer;

    /// <summary>Writes the next queued frame's pointer into the input of the coming frame; the button is let go when nothing is queued.</summary>
    public void Feed(InputSnapshot snapshot)
    {
        var held = false;
        var wheel = 0f;
        var moved = _frames.TryDequeue(out var frame);
        if (moved)
        {
            (_pointer, held, wheel) = frame!();
        }

        snapshot.PointerPosition = moved || !LiftsWhenIdle ? _pointer : null;
        snapshot.WheelDelta += wheel;
        if (held)
        {
            snapshot.ButtonsHeld.Add(PointerButton.Left);
        }
        else
        {
            snapshot.ButtonsHeld.Remove(PointerButton.Left);
        }
    }

    /// <summary>Moves to the point, presses and lets go there.</summary>
    public void Tap(Vector2 screen)
    {
        _frames.Enqueue(() => (screen, false, 0f));
        _frames.Enqueue(() => (screen, true, 0f));
        _frames.Enqueue(() => (screen, false, 0f));
    }

    /// <summary>Presses at <paramref name="from"/>, carries the pointer onto wherever <paramref name="to"/> says in even steps and lets go there.</summary>
    public void Drag(Vector2 from, Func<Vector2> to, int frames = DragFrames)
    {
        _frames.Enqueue(() => (from, false, 0f));
        for (var frame = 0; frame <= frames; frame++)
        {
            var share = frame / (float)frames;
            _frames.Enqueue(() => (Vector2.Lerp(from, to(), share), true, 0f));
        }

        _frames.Enqueue(() => (to(), false, 0f));
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> with the pointer at the point (negative turns go down a list).</summary>
    public void Wheel(Vector2 screen, float notches) => _frames.Enqueue(() => (screen, false, notches));
}
