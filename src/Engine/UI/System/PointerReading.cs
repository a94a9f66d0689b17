using System.Numerics;
using PawTrails.Engine.Input;

namespace PawTrails.Engine.UI;

/// <summary>One frame of the pointer the UI follows: the first finger on a touch screen, else the mouse's left button.</summary>
internal readonly record struct PointerReading(bool Present, Vector2 Position, bool WentDown, bool Held, bool WentUp, bool IsTouch)
{
    public static PointerReading From(InputState input)
    {
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            return new PointerReading(true, touch.Position, touch.Phase == TouchPhase.Began, !ended, ended, true);
        }

        return new PointerReading(input.PointerPresent, input.PointerPosition, input.WentDown(PointerButton.Left),
            input.IsHeld(PointerButton.Left), input.WentUp(PointerButton.Left), false);
    }
}
