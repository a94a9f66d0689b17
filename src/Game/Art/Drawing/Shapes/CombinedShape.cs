using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class CombinedShape(Shape a, Shape b, CombinedShape.Mode mode) : Shape
{
    public enum Mode
    {
        Union,
        Intersection,
        Cut,
    }

    public override Rect Bounds => mode switch
    {
        Mode.Union => Rect.FromMinMax(Vector2.Min(a.Bounds.Min, b.Bounds.Min), Vector2.Max(a.Bounds.Max, b.Bounds.Max)),
        Mode.Intersection => a.Bounds.Intersect(b.Bounds),
        _ => a.Bounds,
    };

    public override float Distance(Vector2 point) => mode switch
    {
        Mode.Union => MathF.Min(a.Distance(point), b.Distance(point)),
        Mode.Intersection => MathF.Max(a.Distance(point), b.Distance(point)),
        _ => MathF.Max(a.Distance(point), -b.Distance(point)),
    };
}
