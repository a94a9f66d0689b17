/*
 * Projects a point onto the line between two ends to get its gradient position.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class LinearGradient(Vector2 from, Vector2 to, Color[] colours) : Paint
{
    private readonly GradientColours _colours = new(colours);
    /// <summary>
    /// Dividing by the squared length makes the dot product 0 at from and 1 at to; the floor
    /// prevents division by zero when the ends coincide.
    /// </summary>
    private readonly Vector2 _along = (to - from) / MathF.Max((to - from).LengthSquared(), 1e-6f);

    public override Color At(Vector2 point) => _colours.At(Vector2.Dot(point - from, _along));
}
