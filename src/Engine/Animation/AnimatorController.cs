namespace PawTrails.Engine.Animation;

/// <summary>
/// What an animator can do, made in code and shareable between animators: states with their clips, parameters and
/// transitions. The first state added is the default one.
/// <code>
/// var dialog = new AnimatorController("Dialog");
/// dialog.AddState("DialogFadeIn", fadeIn);
/// dialog.AddState("Idle");
/// dialog.AddState("Close", close);
/// dialog.AddTransition("DialogFadeIn", "Idle").AfterExitTime();
/// dialog.AddAnyStateTransition("Close").WhenTrue("CloseAnim");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorParameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    private string? _defaultState;

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    public IReadOnlyCollection<AnimatorParameter> Parameters => _parameters.Values;

    /// <summary>Transitions checked before the current state's own, from whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator enters when it starts; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState;
        set => _defaultState = value == null || _states.ContainsKey(value) ? value : throw new ArgumentException($"'{Name}' has no state '{value}'", nameof(value));
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        if (!_states.TryAdd(name, state))
        {
            throw new ArgumentException($"'{Name}' already has a state '{name}'", nameof(name));
        }

        _defaultState ??= name;
        return state;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        Define(new AnimatorParameter(name, AnimatorParameterType.Bool, defaultValue));

    public AnimatorController AddTrigger(string name) => Define(new AnimatorParameter(name, AnimatorParameterType.Trigger));

    public AnimatorParameter? FindParameter(string name) => _parameters.GetValueOrDefault(name);

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = StateNamed(from);
        var transition = new AnimatorTransition(this, source, StateNamed(to));
        source.AddTransition(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(this, null, StateNamed(to));
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>Declares a parameter named by a transition, unless it is declared already.</summary>
    internal void Declare(AnimatorParameter parameter)
    {
        if (CheckedType(parameter) == null)
        {
            _parameters.Add(parameter.Name, parameter);
        }
    }

    private AnimatorController Define(AnimatorParameter parameter)
    {
        CheckedType(parameter);
        _parameters[parameter.Name] = parameter;
        return this;
    }

    private AnimatorParameter? CheckedType(AnimatorParameter parameter)
    {
        var known = _parameters.GetValueOrDefault(parameter.Name);
        if (known != null && known.Type != parameter.Type)
        {
            throw new ArgumentException($"'{parameter.Name}' of '{Name}' is a {known.Type}, not a {parameter.Type}", nameof(parameter));
        }

        return known;
    }

    private AnimatorState StateNamed(string name) =>
        _states.GetValueOrDefault(name) ?? throw new ArgumentException($"'{Name}' has no state '{name}'", nameof(name));
}
