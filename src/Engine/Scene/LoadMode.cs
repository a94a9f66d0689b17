namespace PawTrails.Engine.Scene;

public enum LoadMode
{
    /// <summary>Every loaded scene is closed first; only objects kept across loads survive.</summary>
    Single,

    /// <summary>The scene is loaded beside the ones already loaded.</summary>
    Additive,
}
