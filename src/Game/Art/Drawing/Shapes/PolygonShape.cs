using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Distance to the nearest edge, inside by the even-odd rule, so stars and other concave outlines work.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly Vector2[] _corners;

    public PolygonShape(IReadOnlyList<Vector2> corners)
    {
        if (corners.Count < 3)
        {
            throw new ArgumentException($"A polygon needs three corners or more, not {corners.Count}", nameof(corners));
        }

        _corners = [.. corners];
        Bounds = Rect.FromMinMax(_corners.Aggregate(Vector2.Min), _corners.Aggregate(Vector2.Max));
    }

    public override Rect Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var nearest = float.MaxValue;
        var inside = false;
        var previous = _corners[^1];
        foreach (var corner in _corners)
        {
            nearest = MathF.Min(nearest, Segments.DistanceSquared(point, previous, corner));
            if ((corner.Y > point.Y) != (previous.Y > point.Y)
                && point.X < (previous.X - corner.X) * (point.Y - corner.Y) / (previous.Y - corner.Y) + corner.X)
            {
                inside = !inside;
            }

            previous = corner;
        }

        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }
}
