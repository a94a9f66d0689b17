/*
 * Gives the signed distance to a rectangle with rounded corners, measured from a smaller core
 * rectangle and then reduced by the radius.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class RoundedRectShape : Shape
{
    private readonly Rect _area;
    private readonly float _radius;
    private readonly Vector2 _inner;

    public RoundedRectShape(Rect area, float cornerRadius)
    {
        _area = area;
        // A 4 by 10 area asked for radius 5 gets 2.
        _radius = System.Math.Clamp(cornerRadius, 0f, MathF.Min(area.Width, area.Height) / 2f);
        _inner = area.Size / 2f - new Vector2(_radius);
    }

    public override Rect Bounds => _area;

    public override float Distance(Vector2 point)
    {
        var q = Vector2.Abs(point - _area.Center) - _inner;
        // The first term counts outside the core, the second inside it.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - _radius;
    }
}
