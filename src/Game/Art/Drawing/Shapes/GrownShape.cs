/*
 * Widens a shape by lowering its distances, so the edge moves out by the amount.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class GrownShape(Shape inner, float amount) : Shape
{
    public override Rect Bounds
    {
        get
        {
            var bounds = inner.Bounds;
            // A negative amount shrinks the shape, and the inner bounds still hold it.
            var grow = MathF.Max(amount, 0f);
            return new Rect(bounds.X - grow, bounds.Y - grow, bounds.Width + 2f * grow, bounds.Height + 2f * grow);
        }
    }

    public override float Distance(Vector2 point) => inner.Distance(point) - amount;
}
