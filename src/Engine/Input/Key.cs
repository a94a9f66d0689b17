namespace PawTrails.Engine.Input;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    Escape,
    Left,
    Right,
    Up,
    Down,
    Enter,
    Space,
    F11,
    F12,
}
