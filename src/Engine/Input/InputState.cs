using System.Numerics;

namespace PawTrails.Engine.Input;

/// <summary>
/// The input of the current frame: what is held, and what went down or up since the previous frame. The host feeds
/// one <see cref="InputSnapshot"/> per frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<PointerButton> _buttonsHeld = new();
    private readonly HashSet<PointerButton> _buttonsPressed = new();
    private readonly HashSet<PointerButton> _buttonsReleased = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysPressed = new();
    private readonly HashSet<Key> _keysReleased = new();
    private readonly List<TouchPoint> _touches = new();

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public bool PointerPresent { get; private set; }

    public float WheelDelta { get; private set; }

    public IReadOnlyList<TouchPoint> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>True when the device has a touch screen (the backends say so).</summary>
    public bool TouchSupported { get; set; }

    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Set during the input phase when the pointer is over an interactive UI element.</summary>
    public bool PointerOverUi { get; internal set; }

    /// <summary>Set during the input phase when the UI took this frame's press, so the world does not get it too.</summary>
    public bool PressTakenByUi { get; internal set; }

    /// <summary>Set during the input phase while a text field has the keyboard, so that key shortcuts stay quiet.</summary>
    public bool KeyboardTakenByUi { get; internal set; }

    public bool IsHeld(PointerButton button) => _buttonsHeld.Contains(button);

    public bool WentDown(PointerButton button) => _buttonsPressed.Contains(button);

    public bool WentUp(PointerButton button) => _buttonsReleased.Contains(button);

    public bool IsHeld(Key key) => _keysHeld.Contains(key);

    public bool WentDown(Key key) => _keysPressed.Contains(key);

    public bool WentUp(Key key) => _keysReleased.Contains(key);

    public TouchPoint GetTouch(int index) => _touches[index];

    internal void Apply(InputSnapshot snapshot)
    {
        var previous = PointerPosition;
        PointerPresent = snapshot.PointerPosition.HasValue;
        PointerPosition = snapshot.PointerPosition ?? PointerPosition;
        PointerDelta = PointerPosition - previous;
        WheelDelta = snapshot.WheelDelta;
        TypedText = snapshot.TypedText;
        Diff(_buttonsHeld, snapshot.ButtonsHeld, _buttonsPressed, _buttonsReleased);
        Diff(_keysHeld, snapshot.KeysHeld, _keysPressed, _keysReleased);
        foreach (var key in snapshot.KeysTapped)
        {
            // A key that went down and up again between two frames was never seen held: it went down and up now.
            if (!_keysHeld.Contains(key) && _keysPressed.Add(key))
            {
                _keysReleased.Add(key);
            }
        }
        _touches.Clear();
        _touches.AddRange(snapshot.Touches);
        PointerOverUi = false;
        PressTakenByUi = false;
        KeyboardTakenByUi = false;
    }

    private static void Diff<T>(HashSet<T> held, HashSet<T> now, HashSet<T> pressed, HashSet<T> released)
    {
        pressed.Clear();
        released.Clear();
        foreach (var item in now)
        {
            if (!held.Contains(item))
            {
                pressed.Add(item);
            }
        }

        foreach (var item in held)
        {
            if (!now.Contains(item))
            {
                released.Add(item);
            }
        }

        held.Clear();
        held.UnionWith(now);
    }
}
