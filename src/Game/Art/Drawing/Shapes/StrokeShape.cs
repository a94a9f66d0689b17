using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class StrokeShape : Shape
{
    private readonly Vector2[] _points;
    private readonly float _halfWidth;

    public StrokeShape(IReadOnlyList<Vector2> points, float width)
    {
        if (points.Count == 0)
        {
            throw new ArgumentException("A stroke needs at least one point", nameof(points));
        }

        _points = [.. points];
        _halfWidth = width / 2f;
        var reach = new Vector2(_halfWidth);
        Bounds = Rect.FromMinMax(_points.Aggregate(Vector2.Min) - reach, _points.Aggregate(Vector2.Max) + reach);
    }

    public override Rect Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var nearest = Vector2.DistanceSquared(point, _points[0]);
        for (var index = 1; index < _points.Length; index++)
        {
            nearest = MathF.Min(nearest, Segments.DistanceSquared(point, _points[index - 1], _points[index]));
        }

        return MathF.Sqrt(nearest) - _halfWidth;
    }
}
