using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Engine.Hosting;

/// <summary>
/// Runs a world without a window: fixed frame time, a clock that moves with the frames, and input given by hand.
/// Tests read like a script: press here, step until something shows, look.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame of the window's rate.</summary>
    public const float DefaultFrameSeconds = 1f / 30f;

    /// <summary>The longest frame a simulation should step by: the park's rules come out the same up to it.</summary>
    public const float LongestSimulationStep = 0.1f;

    private readonly InputSnapshot _next = new();
    private readonly List<LogEntry> _logLines = new();
    private Vector2? _pointer;

    public HeadlessHost(World? world = null, float frameSeconds = DefaultFrameSeconds)
    {
        World = world ?? new World();
        FrameSeconds = frameSeconds;
        World.Log.MessageLogged += entry =>
        {
            lock (_logLines)
            {
                _logLines.Add(entry);
            }
        };
    }

    public World World { get; }

    /// <summary>Changes the input of each frame just before the frame runs, so that a script can play the game.</summary>
    public Action<InputSnapshot>? InputFeed { get; set; }

    /// <summary>Real seconds each frame covers.</summary>
    public float FrameSeconds { get; set; }

    public IReadOnlyList<LogEntry> LogLines
    {
        get
        {
            lock (_logLines)
            {
                return _logLines.ToArray();
            }
        }
    }

    /// <summary>Runs one frame; the clock moves on by the frame's real time.</summary>
    public void Step()
    {
        if (World.Clock is ManualClock clock)
        {
            clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        }

        _next.PointerPosition = _pointer;
        InputFeed?.Invoke(_next);
        World.Step(FrameSeconds, _next);
        _next.WheelDelta = 0f;
        _next.TypedText = string.Empty;
        _next.KeysTapped.Clear();
        _next.Touches.RemoveAll(touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var index = 0; index < _next.Touches.Count; index++)
        {
            _next.Touches[index] = _next.Touches[index] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }

    public void RunFrames(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
        }
    }

    /// <summary>Runs as many frames as cover the given real time.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)System.Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Steps until the condition holds; false when it still does not after the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void LoadScene(string name) => World.Scenes.LoadNow(name);

    /// <summary>Puts the pointer at a screen point (pixels, origin bottom left) without pressing.</summary>
    public void MovePointer(Vector2 screen) => _pointer = screen;

    /// <summary>Presses the left button at a screen point and runs one frame.</summary>
    public void Press(Vector2 screen)
    {
        _pointer = screen;
        _next.ButtonsHeld.Add(PointerButton.Left);
        Step();
    }

    /// <summary>Moves the held pointer to a screen point in even steps, one frame each.</summary>
    public void DragTo(Vector2 screen, int frames = 5)
    {
        var start = _pointer ?? screen;
        for (var frame = 1; frame <= frames; frame++)
        {
            _pointer = Vector2.Lerp(start, screen, frame / (float)frames);
            Step();
        }
    }

    /// <summary>Lets the left button go where the pointer is and runs one frame.</summary>
    public void Release()
    {
        _next.ButtonsHeld.Remove(PointerButton.Left);
        Step();
    }

    /// <summary>Press and release at one screen point.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void Drag(Vector2 fromScreen, Vector2 toScreen, int frames = 5)
    {
        Press(fromScreen);
        DragTo(toScreen, frames);
        Release();
    }

    public Vector2 WorldToScreen(Vector2 world) =>
        (World.MainCamera ?? throw new InvalidOperationException("The scene has no camera")).WorldToScreen(world);

    public void PressAtWorld(Vector2 world) => Press(WorldToScreen(world));

    public void DragToWorld(Vector2 world, int frames = 5) => DragTo(WorldToScreen(world), frames);

    public void ClickAtWorld(Vector2 world) => Click(WorldToScreen(world));

    /// <summary>Holds a key down for one frame, then lets it go in the next.</summary>
    public void TapKey(Key key)
    {
        _next.KeysHeld.Add(key);
        Step();
        _next.KeysHeld.Remove(key);
        Step();
    }

    /// <summary>Presses and lets go of a key between two frames, as a quick tap during a long frame arrives; runs that frame.</summary>
    public void TapKeyWithinFrame(Key key)
    {
        _next.KeysTapped.Add(key);
        Step();
    }

    /// <summary>Types characters during the next frame, which is run, as the keyboard's character input would.</summary>
    public void Type(string text)
    {
        _next.TypedText = text;
        Step();
    }

    public void HoldKey(Key key) => _next.KeysHeld.Add(key);

    public void ReleaseKey(Key key) => _next.KeysHeld.Remove(key);

    /// <summary>Turns the mouse wheel during the next frame, which is run.</summary>
    public void Wheel(float delta)
    {
        _next.WheelDelta = delta;
        Step();
    }

    /// <summary>Puts a finger down, moves it or lifts it (takes effect in the next frame).</summary>
    public void Touch(int id, Vector2 screen, TouchPhase phase)
    {
        var index = _next.Touches.FindIndex(touch => touch.Id == id);
        var delta = index >= 0 ? screen - _next.Touches[index].Position : Vector2.Zero;
        var point = new TouchPoint(id, screen, delta, phase);
        if (index >= 0)
        {
            _next.Touches[index] = point;
        }
        else
        {
            _next.Touches.Add(point);
        }
    }

    public void Pause(bool paused) => World.NotifyPause(paused);

    public void Quit() => World.NotifyQuit();

    /// <summary>The picture the current state would draw.</summary>
    public DrawList Compose()
    {
        var drawList = new DrawList();
        World.Compose(drawList);
        return drawList;
    }
}
