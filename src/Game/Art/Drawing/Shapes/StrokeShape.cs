/*
 * Draws a line of points as if with a round pen: the distance to the nearest segment, less half
 * the width.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class StrokeShape : Shape
{
    private readonly SegmentGrid _segments;
    private readonly float _halfWidth;

    public StrokeShape(IReadOnlyList<Vector2> points, float width)
    {
        if (points.Count == 0)
        {
            throw new ArgumentException("A stroke needs at least one point", nameof(points));
        }

        // Open, so the last point is not joined to the first; a single point becomes a zero-length
        // segment, a round dot.
        _segments = new SegmentGrid(points, closed: false);
        _halfWidth = width / 2f;
        var reach = new Vector2(_halfWidth);
        Bounds = Rect.FromMinMax(points.Aggregate(Vector2.Min) - reach, points.Aggregate(Vector2.Max) + reach);
    }

    public override Rect Bounds { get; }

    public override float Distance(Vector2 point) => MathF.Sqrt(_segments.NearestSquared(point, out _)) - _halfWidth;
}
