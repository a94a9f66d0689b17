using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>
/// Where a UI element is: its rectangle in its own space (reference units, origin at its pivot) and the map from that
/// space to screen pixels.
/// </summary>
internal readonly record struct UiPlacement(Rect LocalRect, Matrix3x2 ToScreen)
{
    /// <summary>Screen pixels per local unit along the element's up axis.</summary>
    public float Scale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    public Rect ScreenBounds => BoundsOf(LocalRect, ToScreen);

    public Vector2 ToScreenPoint(Vector2 local) => Vector2.Transform(local, ToScreen);

    /// <summary>Lower-left, lower-right, upper-right, upper-left.</summary>
    public Vector2[] ScreenCorners() =>
    [
        ToScreenPoint(LocalRect.Min), ToScreenPoint(new Vector2(LocalRect.XMax, LocalRect.Y)),
        ToScreenPoint(LocalRect.Max), ToScreenPoint(new Vector2(LocalRect.X, LocalRect.YMax)),
    ];

    public bool TryToLocal(Vector2 screen, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool Contains(Vector2 screen) => TryToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>The upright box around a rectangle after a map.</summary>
    public static Rect BoundsOf(Rect rect, Matrix3x2 map)
    {
        var a = Vector2.Transform(rect.Min, map);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), map);
        var c = Vector2.Transform(rect.Max, map);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), map);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
