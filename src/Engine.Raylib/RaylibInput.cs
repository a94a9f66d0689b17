/*
 * Polls raylib's input state and turns it into an InputSnapshot with each call to Read. Mouse,
 * wheel, keys and text come straight from the library, while touch phases are worked out by
 * comparing this call's touch points with those left in _previousTouches by the call before. Read
 * therefore has to run once a frame: a second call would find the typed characters already taken
 * and the touches without movement.
 */
using System.Numerics;
using System.Text;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace PawTrails.Engine.Raylib;

/// <summary>Reads mouse, keys and touch points into one input snapshot a frame, in screen pixels (origin bottom left).</summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Several native keys may stand for one engine key: both Enter keys give Enter, and either
    /// Control or Super key gives Control, so one key can be added twice in a frame.
    /// </summary>
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Space, Key.Space), (KeyboardKey.F11, Key.F11),
        (KeyboardKey.F12, Key.F12), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control), (KeyboardKey.LeftSuper, Key.Control), (KeyboardKey.RightSuper, Key.Control),
        (KeyboardKey.V, Key.V),
    ];

    private static readonly (MouseButton Native, PointerButton Button)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Left), (MouseButton.Right, PointerButton.Right), (MouseButton.Middle, PointerButton.Middle),
    ];

    private readonly Dictionary<int, Vector2> _previousTouches = new();

    public InputSnapshot Read(ViewportFit viewport)
    {
        var snapshot = new InputSnapshot
        {
            PointerPosition = IsCursorOnScreen() ? viewport.WindowToScreen(GetMousePosition()) : null,
            WheelDelta = GetMouseWheelMove(),
            TypedText = TypedText(),
        };

        foreach (var (native, button) in Buttons)
        {
            if (IsMouseButtonDown(native))
            {
                snapshot.ButtonsHeld.Add(button);
            }
        }

        foreach (var (native, key) in Keys)
        {
            if (IsKeyDown(native))
            {
                snapshot.KeysHeld.Add(key);
            }

            // True only in the frame the key goes down, whereas the held test above stays true
            // until release.
            if (IsKeyPressed(native))
            {
                snapshot.KeysTapped.Add(key);
            }
        }

        ReadTouches(viewport, snapshot.Touches);
        return snapshot;
    }

    private static string TypedText()
    {
        var text = new StringBuilder();
        // Each call takes one character off the library's queue and 0 means it is empty, so fast
        // typing within one frame is kept in order. A code point above 0xFFFF becomes two chars.
        for (var codepoint = GetCharPressed(); codepoint > 0; codepoint = GetCharPressed())
        {
            text.Append(char.ConvertFromUtf32(codepoint));
        }

        return text.ToString();
    }

    private void ReadTouches(ViewportFit viewport, List<TouchPoint> touches)
    {
        var current = new Dictionary<int, Vector2>();
        var count = GetTouchPointCount();
        for (var index = 0; index < count; index++)
        {
            var screen = viewport.WindowToScreen(GetTouchPosition(index));
            // A finger outside the viewport is left out of current, so sliding off reports Ended
            // and sliding back on reports Began.
            if (screen == null)
            {
                continue;
            }

            var id = GetTouchPointId(index);
            current[id] = screen.Value;
            if (_previousTouches.TryGetValue(id, out var before))
            {
                // A touch last at (100, 50) and now at (104, 50) gives delta (4, 0) and Moved.
                var delta = screen.Value - before;
                touches.Add(new TouchPoint(id, screen.Value, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else
            {
                touches.Add(new TouchPoint(id, screen.Value, Vector2.Zero, TouchPhase.Began));
            }
        }

        // A lifted finger has no position any more, so Ended carries its last known one.
        foreach (var (id, position) in _previousTouches)
        {
            if (!current.ContainsKey(id))
            {
                touches.Add(new TouchPoint(id, position, Vector2.Zero, TouchPhase.Ended));
            }
        }

        _previousTouches.Clear();
        foreach (var (id, position) in current)
        {
            _previousTouches[id] = position;
        }
    }
}
