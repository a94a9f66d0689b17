/*
 * Reports its colour through Solid, so the painter can fill opaque tiles without calling At.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class SolidPaint(Color colour) : Paint
{
    public override Color? Solid => colour;

    public override Color At(Vector2 point) => colour;
}
