/*
 * Measures distance to a round-ended band: within the swept angles from the circle itself,
 * elsewhere from the nearer end point, less half the width in both cases.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class ArcShape : Shape
{
    private readonly Vector2 _centre;
    private readonly float _radius;
    private readonly float _halfWidth;
    private readonly float _middle;
    private readonly float _halfSweep;
    private readonly Vector2 _start;
    private readonly Vector2 _end;

    public ArcShape(Vector2 centre, float radius, float startDegrees, float sweepDegrees, float width)
    {
        _centre = centre;
        _radius = radius;
        _halfWidth = width / 2f;
        // A negative sweep is restated from its other end: start 90 with sweep -60 becomes 30 to
        // 90 degrees.
        var start = (sweepDegrees < 0f ? startDegrees + sweepDegrees : startDegrees) * Angles.DegToRad;
        _halfSweep = MathF.Min(MathF.Abs(sweepDegrees) * Angles.DegToRad, 2f * MathF.PI) / 2f;
        _middle = start + _halfSweep;
        _start = centre + radius * new Vector2(MathF.Cos(start), MathF.Sin(start));
        _end = centre + radius * new Vector2(MathF.Cos(start + 2f * _halfSweep), MathF.Sin(start + 2f * _halfSweep));
    }

    /// <summary>
    /// The full circle's box, which encloses a short arc too.
    /// </summary>
    public override Rect Bounds => Rect.FromCenter(_centre, new Vector2(2f * (_radius + _halfWidth)));

    public override float Distance(Vector2 point)
    {
        var offset = point - _centre;
        var fromMiddle = MathF.Atan2(offset.Y, offset.X) - _middle;
        // Wraps the difference into -pi to pi, so 350 degrees past the middle counts as -10 and
        // one comparison with the half sweep is enough.
        fromMiddle = MathF.IEEERemainder(fromMiddle, 2f * MathF.PI);
        if (MathF.Abs(fromMiddle) <= _halfSweep)
        {
            return MathF.Abs(offset.Length() - _radius) - _halfWidth;
        }

        return MathF.Min(Vector2.Distance(point, _start), Vector2.Distance(point, _end)) - _halfWidth;
    }
}
