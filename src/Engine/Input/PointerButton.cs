/*
 * Names the pointer's buttons, numbered from Left as 0 upwards.
 */
namespace PawTrails.Engine.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
