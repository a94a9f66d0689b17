using PawTrails.Engine.Scene;

namespace PawTrails.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object. Every frame it moves the current state on by
/// the frame time × <see cref="Speed"/> × the state's speed, applies the clip's tracks, fires the events passed on the
/// way (each once per run) and then takes the first transition whose conditions hold (any-state ones first).
/// Switching the object on starts it afresh: default state, parameters at their defaults — so a dialog closed by its
/// "CloseAnim" bool opens again cleanly the next time it is shown.
/// </summary>
public sealed class Animator : Component
{
    // A chain of zero-length states could otherwise loop for ever within one frame.
    private const int MaxTransitionsPerFrame = 8;

    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private readonly HashSet<string> _warnedParameters = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _elapsed;
    private bool _eventsIncludeStart;
    private int _entries;
    private float _speed = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Restart();
        }
    }

    public float Speed
    {
        get => _speed;
        set => _speed = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "An animator cannot play backwards");
    }

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public bool UsesUnscaledTime { get; set; }

    public AnimatorState? CurrentState => _state;

    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current run of the clip.</summary>
    public float StateTime => _state == null ? 0f : ClipTime(_state, _elapsed);

    /// <summary>Runs of the current state's clip so far: 0.5 is half way, above 1 once a loop has come round; 1 for a state without length.</summary>
    public float NormalizedTime => _state == null ? 0f : _state.Length > 0f ? _elapsed / _state.Length : 1f;

    public bool IsInState(string stateName) => _state?.Name == stateName;

    public bool HasState(string stateName) => _controller?.HasState(stateName) ?? false;

    public bool HasParameter(string name) => _controller?.FindParameter(name) != null;

    public void SetBool(string name, bool value)
    {
        if (Expect(name, AnimatorParameterType.Bool))
        {
            _bools[name] = value;
        }
    }

    public bool GetBool(string name) => Expect(name, AnimatorParameterType.Bool) && _bools.GetValueOrDefault(name);

    public void SetTrigger(string name)
    {
        if (Expect(name, AnimatorParameterType.Trigger))
        {
            _triggers.Add(name);
        }
    }

    public void ResetTrigger(string name)
    {
        if (Expect(name, AnimatorParameterType.Trigger))
        {
            _triggers.Remove(name);
        }
    }

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>
    /// Goes to a state. Without a time, asking for the state already playing changes nothing (so it can be asked for
    /// every frame); with a normalised time the state starts there.
    /// </summary>
    public void Play(string stateName, float? normalizedTime = null)
    {
        var state = _controller?.FindState(stateName);
        if (state == null)
        {
            World.Log.Warning($"Animator on '{SceneObject.Name}' has no state '{stateName}'");
            return;
        }

        if (normalizedTime == null && state == _state)
        {
            return;
        }

        Enter(state, (normalizedTime ?? 0f) * state.Length);
    }

    protected override void OnEnable() => Restart();

    protected override void OnUpdate() => Advance((UsesUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed);

    private void Advance(float seconds)
    {
        var state = _state;
        if (state == null)
        {
            return;
        }

        var from = _elapsed;
        _elapsed += seconds * state.Speed;
        state.Clip?.Apply(SceneObject, StateTime);
        if (state.Clip != null && !FireEvents(state.Clip, from, _elapsed))
        {
            return;
        }

        TakeTransitions();
    }

    /// <summary>False when an event changed the state or switched the animator off, which ends this frame's work.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to)
    {
        var entry = _entries;
        var includeStart = _eventsIncludeStart;
        _eventsIncludeStart = false;
        if (clip.Events.Count == 0)
        {
            return true;
        }

        if (!clip.Loop)
        {
            return FireBetween(clip, System.Math.Min(from, clip.Length), System.Math.Min(to, clip.Length), includeStart, entry);
        }

        var run = MathF.Floor(from / clip.Length);
        var lastRun = MathF.Floor(to / clip.Length);
        for (; run <= lastRun; run++)
        {
            var start = System.Math.Max(from - run * clip.Length, 0f);
            var end = System.Math.Min(to - run * clip.Length, clip.Length);
            if (!FireBetween(clip, start, end, includeStart || start == 0f && from < run * clip.Length, entry))
            {
                return false;
            }
        }

        return true;
    }

    private bool FireBetween(AnimationClip clip, float start, float end, bool includeStart, int entry)
    {
        var events = clip.Events;
        for (var index = 0; index < events.Count; index++)
        {
            var animationEvent = events[index];
            var passed = animationEvent.Time > start || includeStart && animationEvent.Time == start;
            if (!passed || animationEvent.Time > end)
            {
                continue;
            }

            Fire(animationEvent);
            if (entry != _entries || !IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void Fire(AnimationEvent animationEvent)
    {
        try
        {
            animationEvent.Callback?.Invoke(SceneObject);
            if (animationEvent.MethodName != null && !ComponentMessages.Send(SceneObject, animationEvent.MethodName))
            {
                World.Log.Warning($"Animation event '{animationEvent.MethodName}' on '{SceneObject.Name}' has no receiver");
            }
        }
        catch (Exception exception)
        {
            World.Log.Exception(exception, $"Animation event '{animationEvent}' on '{SceneObject.Name}'");
        }
    }

    private void TakeTransitions()
    {
        for (var taken = 0; taken < MaxTransitionsPerFrame && _state != null; taken++)
        {
            var transition = FirstOpen(_controller!.AnyStateTransitions, fromAnyState: true) ?? FirstOpen(_state.Transitions, fromAnyState: false);
            if (transition == null)
            {
                return;
            }

            foreach (var condition in transition.Conditions)
            {
                if (condition.Type == AnimatorParameterType.Trigger)
                {
                    _triggers.Remove(condition.Parameter);
                }
            }

            Enter(transition.To, 0f);
        }
    }

    // Counted loops over the read-only lists here and below: a foreach would box an enumerator on every animator
    // every frame.
    private AnimatorTransition? FirstOpen(IReadOnlyList<AnimatorTransition> transitions, bool fromAnyState)
    {
        for (var index = 0; index < transitions.Count; index++)
        {
            var transition = transitions[index];
            if (fromAnyState && transition.To == _state)
            {
                continue;
            }

            if ((transition.Conditions.Count > 0 || transition.ExitTime != null)
                && (transition.ExitTime == null || NormalizedTime >= transition.ExitTime)
                && AllHold(transition.Conditions))
            {
                return transition;
            }
        }

        return null;
    }

    private bool AllHold(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var index = 0; index < conditions.Count; index++)
        {
            if (!Holds(conditions[index]))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(AnimatorCondition condition) =>
        condition.Type == AnimatorParameterType.Trigger
            ? _triggers.Contains(condition.Parameter)
            : _bools.GetValueOrDefault(condition.Parameter) == condition.Value;

    private void Enter(AnimatorState state, float elapsed)
    {
        _state = state;
        _elapsed = elapsed;
        _eventsIncludeStart = true;
        _entries++;
        state.Clip?.Apply(SceneObject, StateTime);
    }

    private void Restart()
    {
        _bools.Clear();
        _triggers.Clear();
        _state = null;
        if (_controller == null)
        {
            return;
        }

        foreach (var parameter in _controller.Parameters)
        {
            if (parameter.Type == AnimatorParameterType.Bool)
            {
                _bools[parameter.Name] = parameter.DefaultValue;
            }
        }

        var first = _controller.DefaultState == null ? null : _controller.FindState(_controller.DefaultState);
        if (first != null && IsActiveAndEnabled)
        {
            Enter(first, 0f);
        }
    }

    private bool Expect(string name, AnimatorParameterType type)
    {
        var parameter = _controller?.FindParameter(name);
        if (parameter?.Type == type)
        {
            return true;
        }

        if (_warnedParameters.Add(name))
        {
            World.Log.Warning($"Animator on '{SceneObject.Name}' has no {type} parameter '{name}'");
        }

        return false;
    }

    private static float ClipTime(AnimatorState state, float elapsed) =>
        state.Clip is { Loop: true } clip ? elapsed % clip.Length : System.Math.Min(elapsed, state.Length);
}
