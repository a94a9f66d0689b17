/*
 * Flips a shape across a vertical line by reflecting the point asked about.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class MirroredShape(Shape inner, float axisX) : Shape
{
    /// <summary>
    /// With the axis at 64, a right edge at 50 becomes a left edge at 78.
    /// </summary>
    public override Rect Bounds => new(2f * axisX - inner.Bounds.XMax, inner.Bounds.Y, inner.Bounds.Width, inner.Bounds.Height);

    public override float Distance(Vector2 point) => inner.Distance(new Vector2(2f * axisX - point.X, point.Y));
}
