namespace PawTrails.Engine.Animation;

/// <summary>A parameter of a controller and the value it has when an animator starts.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, bool DefaultValue = false);
