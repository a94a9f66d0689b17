namespace PawTrails.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays (none for a resting state) and its own speed factor.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed while in this state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds one run of the clip takes; 0 without a clip.</summary>
    public float Length => Clip?.Length ?? 0f;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);

    public override string ToString() => Name;
}
