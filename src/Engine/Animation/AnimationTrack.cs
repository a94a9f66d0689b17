using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>
/// One animated property of a clip. A clip is shared data, so a track names its object by a path of child names below
/// the animated object ("" for the object itself) and finds it each time it is applied.
/// </summary>
public abstract class AnimationTrack
{
    // Split once: a track is applied to every animated object every frame.
    private readonly string[] _pathParts;

    protected AnimationTrack(string path)
    {
        Path = path;
        _pathParts = path.Split('/');
    }

    public string Path { get; }

    /// <summary>The time of the last key; the value holds from there on.</summary>
    public abstract float EndTime { get; }

    internal void Apply(SceneObject animated, float time)
    {
        var target = Path.Length == 0 ? animated : animated.FindChildByPath(_pathParts);
        if (target != null)
        {
            Write(target, time);
        }
    }

    protected abstract void Write(SceneObject target, float time);
}
