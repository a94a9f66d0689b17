/*
 * Subtracts the radius from the distance to the centre, giving zero on the edge and minus the
 * radius at the centre.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public override Rect Bounds => Rect.FromCenter(centre, new Vector2(2f * radius));

    public override float Distance(Vector2 point) => Vector2.Distance(point, centre) - radius;
}
