namespace PawTrails.Engine.Animation;

/// <summary>One animation playing on a track of a <see cref="SkeletalAnimation"/>.</summary>
public sealed class SkeletalTrackEntry
{
    internal SkeletalTrackEntry(int track, string animation, float duration, bool loop)
    {
        Track = track;
        Animation = animation;
        Duration = duration;
        Loop = loop;
    }

    public int Track { get; }

    public string Animation { get; }

    /// <summary>Seconds one run of the animation takes.</summary>
    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Multiplies the component's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played since the entry started, loops included.</summary>
    public float TrackTime { get; private set; }

    /// <summary>Seconds into the current run; a finished animation that does not loop holds its last moment.</summary>
    public float AnimationTime => Loop ? TrackTime % Duration : System.Math.Min(TrackTime, Duration);

    /// <summary>True once an animation that does not loop has played to its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Duration;

    public SkeletalPose Pose => new(Animation, AnimationTime, Duration, Track);

    /// <summary>Raised each time a run ends: once for an animation that does not loop, at every turn for one that does.</summary>
    public event Action<SkeletalTrackEntry>? Complete;

    /// <summary>Moves on and says how many runs ended on the way.</summary>
    internal int Advance(float seconds)
    {
        var before = TrackTime;
        TrackTime += seconds * TimeScale;
        if (Loop)
        {
            return (int)(MathF.Floor(TrackTime / Duration) - MathF.Floor(before / Duration));
        }

        return before < Duration && TrackTime >= Duration ? 1 : 0;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    public override string ToString() => $"{Animation} on track {Track}";
}
