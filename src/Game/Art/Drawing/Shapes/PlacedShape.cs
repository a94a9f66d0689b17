/*
 * Scales and turns a shape round a pivot, then moves it. Forward carries the inner corners out to
 * build Bounds once; Distance goes the opposite way, bringing the point back into the inner
 * shape's space, so the two must stay inverses of each other.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A shape moved, turned and evenly scaled; uneven scaling would bend its distances, so it is not offered.</summary>
internal sealed class PlacedShape : Shape
{
    private readonly Shape _inner;
    private readonly Vector2 _offset;
    private readonly Vector2 _pivot;
    private readonly float _scale;
    private readonly float _cos;
    private readonly float _sin;

    public PlacedShape(Shape inner, Vector2 offset, float degrees, Vector2 pivot, float scale)
    {
        _inner = inner;
        _offset = offset;
        _pivot = pivot;
        _scale = scale;
        _cos = MathF.Cos(degrees * Angles.DegToRad);
        _sin = MathF.Sin(degrees * Angles.DegToRad);
        var source = inner.Bounds;
        // Turning can make any corner the outermost, so two are not enough.
        Vector2[] corners = [Forward(source.Min), Forward(source.Max), Forward(new Vector2(source.X, source.YMax)), Forward(new Vector2(source.XMax, source.Y))];
        Bounds = Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    public override Rect Bounds { get; }

    public override float Distance(Vector2 point)
    {
        var local = (point - _offset - _pivot) / _scale;
        var unturned = new Vector2(local.X * _cos + local.Y * _sin, -local.X * _sin + local.Y * _cos);
        // Lengths were divided by the scale on the way in: an inner 3 at scale 2 is 6.
        return _inner.Distance(unturned + _pivot) * _scale;
    }

    private Vector2 Forward(Vector2 point)
    {
        var local = (point - _pivot) * _scale;
        return new Vector2(local.X * _cos - local.Y * _sin, local.X * _sin + local.Y * _cos) + _pivot + _offset;
    }
}
