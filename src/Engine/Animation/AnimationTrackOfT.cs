using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>A track of keyed values of one type, blended between keys and written to the target object.</summary>
public sealed class AnimationTrack<T> : AnimationTrack
{
    private readonly List<Keyframe<T>> _keys = new();
    private readonly Func<T, T, float, T> _blend;
    private readonly Action<SceneObject, T> _write;

    /// <param name="blend">Blends two values by a factor that may leave 0..1 when an easing overshoots.</param>
    public AnimationTrack(string path, Func<T, T, float, T> blend, Action<SceneObject, T> write)
        : base(path)
    {
        _blend = blend;
        _write = write;
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public override float EndTime => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a key after the others; <paramref name="ease"/> shapes the way from the previous key (linear when left out).</summary>
    public AnimationTrack<T> Key(float time, T value, Func<float, float>? ease = null)
    {
        if (time < 0f || _keys.Count > 0 && time < _keys[^1].Time)
        {
            throw new ArgumentOutOfRangeException(nameof(time), $"Keys go in time order from 0; {time} comes before the last key");
        }

        _keys.Add(new Keyframe<T>(time, value, ease ?? Ease.Linear));
        return this;
    }

    public T Evaluate(float time)
    {
        if (_keys.Count == 0)
        {
            throw new InvalidOperationException("The track has no keys");
        }

        for (var index = 0; index < _keys.Count; index++)
        {
            var next = _keys[index];
            if (time < next.Time)
            {
                if (index == 0)
                {
                    return next.Value;
                }

                var previous = _keys[index - 1];
                var progress = (time - previous.Time) / (next.Time - previous.Time);
                return _blend(previous.Value, next.Value, next.Ease(progress));
            }
        }

        return _keys[^1].Value;
    }

    protected override void Write(SceneObject target, float time)
    {
        if (_keys.Count > 0)
        {
            _write(target, Evaluate(time));
        }
    }
}
