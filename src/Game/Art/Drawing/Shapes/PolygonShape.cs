using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Distance to the nearest edge, inside by the even-odd rule, so stars and other concave outlines work.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly SegmentGrid _edges;

    public PolygonShape(IReadOnlyList<Vector2> corners)
    {
        if (corners.Count < 3)
        {
            throw new ArgumentException($"A polygon needs three corners or more, not {corners.Count}", nameof(corners));
        }

        _edges = new SegmentGrid(corners, closed: true);
        Bounds = Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public override Rect Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var distance = MathF.Sqrt(_edges.NearestSquared(point, out var inside));
        return inside ? -distance : distance;
    }
}
