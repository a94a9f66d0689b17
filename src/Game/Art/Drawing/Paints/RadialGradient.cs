/*
 * Uses the distance from the centre over the radius as gradient position, so points farther out
 * keep the last colour.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class RadialGradient(Vector2 centre, float radius, Color[] colours) : Paint
{
    private readonly GradientColours _colours = new(colours);

    public override Color At(Vector2 point) => _colours.At(Vector2.Distance(point, centre) / radius);
}
