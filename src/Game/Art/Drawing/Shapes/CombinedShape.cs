/*
 * Joins two shapes through their signed distances: the smaller for a union, the larger for an
 * intersection or a cut. Both boxes are stored at construction, so nested unions don't work them
 * out again for each point.
 */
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

    public override Rect Bounds { get; } = mode switch
    {
        Mode.Union => Rect.FromMinMax(Vector2.Min(a.Bounds.Min, b.Bounds.Min), Vector2.Max(a.Bounds.Max, b.Bounds.Max)),
        Mode.Intersection => a.Bounds.Intersect(b.Bounds),
        _ => a.Bounds,
    };

    private readonly Rect _secondBounds = b.Bounds;

    public override float Distance(Vector2 point)
    {
        var first = a.Distance(point);
        switch (mode)
        {
            case Mode.Union:
                // A part whose box is farther away than the nearer part cannot be nearer itself: silhouettes of many
                // parts cost little away from each part.
                var boxDistance = OutsideDistance(_secondBounds, point);
                // Within the box its distance is 0 and rules nothing out, so b is measured. With
                // first at 3 and the box 5 away, b is skipped.
                return boxDistance > 0f && boxDistance >= first ? first : MathF.Min(first, b.Distance(point));
            case Mode.Intersection:
                return MathF.Max(first, b.Distance(point));
            default:
                // Negating b swaps its inside and outside, so points within b come out positive.
                return MathF.Max(first, -b.Distance(point));
        }
    }

    private static float OutsideDistance(Rect box, Vector2 point)
    {
        // On an axis where the point lies between the box's sides both differences are negative,
        // and that axis adds nothing.
        var outside = Vector2.Max(Vector2.Max(box.Min - point, point - box.Max), Vector2.Zero);
        return outside.Length();
    }
}
