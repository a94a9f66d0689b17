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

    // Editing keys of a text field.
    Backspace,
    Delete,
    Home,
    End,

    /// <summary>Either control key (on macOS the command key too), for the paste shortcut.</summary>
    Control,
    V,
}
