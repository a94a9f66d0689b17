using System.Diagnostics;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// Keeps the window's frames to a rate by sleeping until each frame's turn, so a waiting game leaves the processor
/// alone instead of spinning on the clock. Turns follow a fixed schedule, so the rounding of each sleep does not add
/// up; a frame that runs late starts the schedule afresh instead of rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _nextTurn;
    private TimeSpan _lastStart;
    private bool _started;

    /// <summary>Marks the start of a frame; returns the real seconds since the last one began (the given default at first).</summary>
    public float BeginFrame(float firstFrameSeconds)
    {
        var now = _clock.Elapsed;
        var seconds = _started ? (float)(now - _lastStart).TotalSeconds : firstFrameSeconds;
        _started = true;
        _lastStart = now;
        return seconds;
    }

    /// <summary>Time since the present frame began.</summary>
    public TimeSpan SinceFrameBegan => _clock.Elapsed - _lastStart;

    /// <summary>Sleeps until the next frame is due at the given rate.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        var period = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = _clock.Elapsed;
        _nextTurn += period;
        if (_nextTurn < now - period)
        {
            _nextTurn = _lastStart + period;
        }

        var wait = (_nextTurn - now).TotalMilliseconds;
        if (wait > 0)
        {
            // Whole milliseconds, rounded up: waking a little late is made good by the next turn, waking early is not.
            Thread.Sleep((int)System.Math.Ceiling(wait));
        }
    }
}
