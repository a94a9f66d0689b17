/*
 * Names the two directions; the values index a Vector2's components.
 */
namespace PawTrails.Engine.UI;

public enum UiAxis
{
    Horizontal = 0,
    Vertical = 1,
}
