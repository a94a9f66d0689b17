using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>A graphic to draw or hit, where it is, and the screen box that cuts it (none when uncut).</summary>
internal readonly record struct UiItem(Graphic Graphic, UiPlacement Placement, Rect? Clip)
{
    public bool IsHitAt(System.Numerics.Vector2 screen) =>
        Graphic.RaycastTarget && (Clip?.Contains(screen) ?? true) && Placement.Contains(screen);
}
