namespace PawTrails.Engine.Animation;

public enum AnimatorParameterType
{
    /// <summary>Holds true or false until set again.</summary>
    Bool,

    /// <summary>Set once; stays set until a transition uses it or it is reset.</summary>
    Trigger,
}
