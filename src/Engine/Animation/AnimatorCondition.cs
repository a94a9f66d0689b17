namespace PawTrails.Engine.Animation;

/// <summary>A parameter test of a transition: a trigger that is set, or a bool with the given value.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorParameterType Type, bool Value = true);
