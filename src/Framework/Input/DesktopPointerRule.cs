using PawTrails.Engine.Input;

namespace Mallow.Modules.Input;

/// <summary>
/// Which back end a desktop follows, so a desktop with a touch screen works too: the mouse back end until the engine
/// reports touch support and a finger comes down while no mouse drag or zoom is under way; the touch back end from
/// then until, with no finger on the screen, a mouse button goes down or the wheel turns.
/// </summary>
internal static class DesktopPointerRule
{
    public static bool WantsTouch(Input current, InputState input)
    {
        if (current is MobileInput)
        {
            var mouseUsed = input.WentDown(PointerButton.Left) || input.WentDown(PointerButton.Right) || input.WheelDelta != 0f;
            return input.TouchCount > 0 || !mouseUsed;
        }

        return input.TouchSupported
               && current.State == Input.TouchState.None
               && input.Touches.Any(touch => touch.Phase == TouchPhase.Began);
    }
}
