using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>
/// A named animation made in code: a length, a loop flag, tracks that move properties and events at given times.
/// <code>
/// new AnimationClip("CloseAnim", 0.25f)
///     .Tween(Tracks.Scale(), Vector3.One, Vector3.Zero, Ease.InBack)
///     .Tween(Tracks.Alpha(), 1f, 0f)
///     .Event(0.25f, dialog => dialog.SetActive(false));
/// </code>
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (length < 0f || float.IsNaN(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), $"A clip cannot last {length} seconds");
        }

        Name = name;
        Length = length;
        Loop = loop && length > 0f;
    }

    public string Name { get; }

    /// <summary>Seconds one run takes.</summary>
    public float Length { get; }

    /// <summary>Starts again from the beginning when it reaches its end (never for a clip of no length).</summary>
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public AnimationClip Add(AnimationTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Moves a track from one value to another between two times (by default the whole clip).</summary>
    public AnimationClip Tween<T>(AnimationTrack<T> track, T from, T to, Func<float, float>? ease = null, float start = 0f, float? end = null) =>
        Add(track.Key(start, from).Key(end ?? Length, to, ease));

    public AnimationClip Event(float time, Action<SceneObject> callback) => AddEvent(new AnimationEvent(time, callback, null));

    /// <summary>Calls the parameterless method of that name on the components of the animated object.</summary>
    public AnimationClip Event(float time, string methodName) => AddEvent(new AnimationEvent(time, null, methodName));

    internal void Apply(SceneObject animated, float time)
    {
        foreach (var track in _tracks)
        {
            track.Apply(animated, time);
        }
    }

    private AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Time < 0f || animationEvent.Time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), $"An event of '{Name}' must lie within 0 and {Length} seconds, not at {animationEvent.Time}");
        }

        var index = _events.FindLastIndex(other => other.Time <= animationEvent.Time) + 1;
        _events.Insert(index, animationEvent);
        return this;
    }
}
