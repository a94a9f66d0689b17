namespace PawTrails.Engine.Timing;

/// <summary>The time of the current frame. Only the host moves it, so a test can move it by hand.</summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;

    /// <summary>Seconds of game time the current frame covers (scaled by <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of real time the current frame covers.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the start, in seconds (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Real time since the start, in seconds.</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Frames begun since the start; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Length of one fixed step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative") : value;
    }

    internal void BeginFrame(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * _timeScale;
        Time += DeltaTime;
        RealTimeSinceStart += realSeconds;
        FrameCount++;
    }
}
