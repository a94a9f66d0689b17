using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Engine.UI;

/// <summary>
/// Something a canvas draws. A raycast target is what the pointer hits, whatever its alpha: an element hidden by
/// alpha 0 still catches presses unless <see cref="RaycastTarget"/> is off.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button or toggle lays over <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Fades the graphic without touching <see cref="Color"/> (a toggle's check mark).</summary>
    internal float FadeAlpha { get; set; } = 1f;

    protected Color DrawColor => TintOf(Color);

    protected IFontMetrics FontMetrics => World.FontMetrics;

    internal Color TintOf(Color colour) => colour * Tint * new Color(1f, 1f, 1f, FadeAlpha);

    internal abstract void Draw(DrawList drawList, UiPlacement placement);
}
