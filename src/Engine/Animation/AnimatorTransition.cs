namespace PawTrails.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It is taken when all its conditions hold and, if it has an
/// exit time, once the state has run for that share of its clip (1 = the clip's end). A transition with neither is
/// never taken. Parameters named here are declared on the controller if they are not yet.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        _controller = controller;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Share of the state's clip (normalised time) after which it may be taken; null when it need not wait.</summary>
    public float? ExitTime { get; private set; }

    public AnimatorTransition OnTrigger(string trigger) => AddCondition(new AnimatorCondition(trigger, AnimatorParameterType.Trigger));

    public AnimatorTransition WhenTrue(string parameter) => AddCondition(new AnimatorCondition(parameter, AnimatorParameterType.Bool, true));

    public AnimatorTransition WhenFalse(string parameter) => AddCondition(new AnimatorCondition(parameter, AnimatorParameterType.Bool, false));

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime >= 0f ? normalizedTime : throw new ArgumentOutOfRangeException(nameof(normalizedTime), "An exit time cannot be negative");
        return this;
    }

    private AnimatorTransition AddCondition(AnimatorCondition condition)
    {
        _controller.Declare(new AnimatorParameter(condition.Parameter, condition.Type));
        _conditions.Add(condition);
        return this;
    }
}
