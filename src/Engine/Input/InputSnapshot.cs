using System.Numerics;

namespace PawTrails.Engine.Input;

/// <summary>What the input devices report for one frame; a backend or a test fills it.</summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in screen pixels, origin bottom left; null when the pointer is outside the screen.</summary>
    public Vector2? PointerPosition { get; set; }

    public HashSet<PointerButton> ButtonsHeld { get; } = new();

    public float WheelDelta { get; set; }

    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Keys pressed since the last frame, even if already let go again: a quick tap during a long frame still counts.</summary>
    public HashSet<Key> KeysTapped { get; } = new();

    public List<TouchPoint> Touches { get; } = new();

    /// <summary>Characters typed during the frame.</summary>
    public string TypedText { get; set; } = string.Empty;
}
