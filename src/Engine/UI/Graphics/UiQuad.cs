using System.Numerics;
using PawTrails.Engine.Math;

namespace PawTrails.Engine.UI;

/// <summary>Four corners in an element's own space (lower-left, lower-right, upper-right, upper-left) and their texture region.</summary>
internal readonly record struct UiQuad(Vector2 A, Vector2 B, Vector2 C, Vector2 D, Rect Uv)
{
    public static UiQuad Upright(Rect area, Rect uv) =>
        new(area.Min, new Vector2(area.XMax, area.Y), area.Max, new Vector2(area.X, area.YMax), uv);
}
