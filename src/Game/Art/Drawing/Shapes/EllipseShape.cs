/*
 * Gives the signed distance to an ellipse's edge, negative inside, by folding the point into the
 * first quadrant and refining a guess on the edge.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>An ellipse with its true distance, found by a few steps towards the nearest point on its edge.</summary>
internal sealed class EllipseShape(Vector2 centre, Vector2 radii) : Shape
{
    private const int Steps = 3;

    public override Rect Bounds => Rect.FromCenter(centre, radii * 2f);

    public override float Distance(Vector2 point)
    {
        var p = Vector2.Abs(point - centre);
        var (a, b) = (radii.X, radii.Y);
        // Starts at 45 degrees; t holds the guess as a cosine and a sine, so its length stays one.
        var t = new Vector2(MathF.Sqrt(0.5f));
        for (var step = 0; step < Steps; step++)
        {
            var onEdge = new Vector2(a * t.X, b * t.Y);
            var evolute = new Vector2((a * a - b * b) * t.X * t.X * t.X / a, (b * b - a * a) * t.Y * t.Y * t.Y / b);
            var toEdge = onEdge - evolute;
            var toPoint = p - evolute;
            var reach = toPoint.Length();
            // On the centre of curvature there is no direction to follow, so the guess stays.
            var next = reach < 1e-6f ? t : (toPoint * (toEdge.Length() / reach) + evolute) / radii;
            // Without the tiny addition, a guess clamped to zero would normalise to NaN.
            t = Vector2.Normalize(Vector2.Clamp(next, Vector2.Zero, Vector2.One) + new Vector2(1e-9f));
        }

        var distance = Vector2.Distance(p, new Vector2(a * t.X, b * t.Y));
        var inside = p.X * p.X / (a * a) + p.Y * p.Y / (b * b) < 1f;
        return inside ? -distance : distance;
    }
}
