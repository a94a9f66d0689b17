using System.Diagnostics;
using PawTrails.Engine.Logging;

namespace PawTrails.Engine.Raylib;

/// <summary>
/// One log line a frame with where its time went — the world's step, composing its picture, drawing and showing it —
/// when it began since the process started and the garbage collections in it, for finding out what holds a slow frame up. Off unless asked for.
/// </summary>
internal sealed class FrameTimeLog
{
    private readonly EngineLog _log;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _processSecondsAtStart;
    private TimeSpan _began;
    private TimeSpan _stepped;
    private TimeSpan _composed;
    private int _collections;
    private TimeSpan _paused;

    public FrameTimeLog(EngineLog log)
    {
        _log = log;
        _processSecondsAtStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    public void Began() => _began = _clock.Elapsed;

    public void Stepped() => _stepped = _clock.Elapsed;

    public void Composed() => _composed = _clock.Elapsed;

    /// <summary>Writes the frame's line; <paramref name="drawn"/> says whether anything was drawn and shown.</summary>
    public void Ended(long frame, bool drawn)
    {
        var ended = _clock.Elapsed;
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        _log.Info($"Frame {frame} at {_processSecondsAtStart + _began.TotalSeconds:0.000} s: "
                  + $"step {Milliseconds(_stepped - _began):0.0} ms, compose {Milliseconds(_composed - _stepped):0.0} ms, "
                  + (drawn ? $"drawn and shown {Milliseconds(ended - _composed):0.0} ms" : "nothing drawn")
                  + $"; {collections - _collections} collections, {Milliseconds(paused - _paused):0.0} ms paused for them");
        _collections = collections;
        _paused = paused;
    }

    private static double Milliseconds(TimeSpan span) => span.TotalMilliseconds;
}
