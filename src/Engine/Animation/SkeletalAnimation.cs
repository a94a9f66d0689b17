using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>
/// A figure animated by name ("spawn", "idle", "walk") on numbered tracks, without a real skeleton: each animation is
/// a name and a length, and a procedural renderer draws the figure from <see cref="Pose"/>. Higher tracks play over
/// lower ones. Time is the frame's game time × <see cref="TimeScale"/>.
/// </summary>
public sealed class SkeletalAnimation : Component
{
    private readonly Dictionary<string, float> _durations = new();
    private readonly List<string> _names = new();
    // Few tracks a figure: a list kept in track order, and a second one lent to each frame's advance, which may change
    // the tracks through its listeners. Neither costs anything per frame.
    private readonly List<SkeletalTrackEntry> _tracks = new();
    private readonly List<SkeletalTrackEntry> _advancing = new();

    /// <summary>The animations in the order they were defined.</summary>
    public IReadOnlyList<string> AnimationNames => _names;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Whether an animation started through <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>
    /// The animation on track 0; setting another name starts it there (looping as <see cref="Loop"/> says), null
    /// clears the track.
    /// </summary>
    public string? AnimationName
    {
        get => GetCurrent(0)?.Animation;
        set
        {
            if (value == null)
            {
                ClearTrack(0);
            }
            else if (value != AnimationName)
            {
                SetAnimation(0, value, Loop);
            }
        }
    }

    /// <summary>Seconds into the current run of track 0.</summary>
    public float AnimationTime => GetCurrent(0)?.AnimationTime ?? 0f;

    /// <summary>The pose of the highest track that plays; null when nothing does.</summary>
    public SkeletalPose? Pose => _tracks.Count == 0 ? null : _tracks[^1].Pose;

    /// <summary>The poses of all tracks that play, lowest track first.</summary>
    public IEnumerable<SkeletalPose> Poses => _tracks.Select(entry => entry.Pose);

    /// <summary>Raised when any entry ends a run (see <see cref="SkeletalTrackEntry.Complete"/>).</summary>
    public event Action<SkeletalTrackEntry>? Completed;

    public SkeletalAnimation Define(string name, float duration)
    {
        if (duration <= 0f || float.IsNaN(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), $"'{name}' needs a positive length, not {duration}");
        }

        if (!_durations.TryAdd(name, duration))
        {
            throw new ArgumentException($"'{name}' is defined already", nameof(name));
        }

        _names.Add(name);
        return this;
    }

    public bool HasAnimation(string name) => _durations.ContainsKey(name);

    public float DurationOf(string name) =>
        _durations.TryGetValue(name, out var duration) ? duration : throw new ArgumentException($"'{SceneObject.Name}' has no animation '{name}'", nameof(name));

    /// <summary>Starts an animation from its beginning on a track, replacing what played there.</summary>
    public SkeletalTrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = new SkeletalTrackEntry(track, name, DurationOf(name), loop);
        var place = 0;
        while (place < _tracks.Count && _tracks[place].Track < track)
        {
            place++;
        }

        if (place < _tracks.Count && _tracks[place].Track == track)
        {
            _tracks[place] = entry;
        }
        else
        {
            _tracks.Insert(place, entry);
        }

        return entry;
    }

    public SkeletalTrackEntry? GetCurrent(int track)
    {
        foreach (var entry in _tracks)
        {
            if (entry.Track == track)
            {
                return entry;
            }
        }

        return null;
    }

    public void ClearTrack(int track) => _tracks.RemoveAll(entry => entry.Track == track);

    public void ClearTracks() => _tracks.Clear();

    protected override void OnUpdate()
    {
        var seconds = Time.DeltaTime * TimeScale;
        _advancing.Clear();
        _advancing.AddRange(_tracks);
        foreach (var entry in _advancing)
        {
            for (var runs = entry.Advance(seconds); runs > 0; runs--)
            {
                entry.RaiseComplete();
                Completed?.Invoke(entry);
            }
        }
    }
}
