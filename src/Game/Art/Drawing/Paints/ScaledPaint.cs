/*
 * Maps a point back to the inner paint's coordinates: at factor 2, (10, 6) reads (5, 3).
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class ScaledPaint(Paint inner, float factor) : Paint
{
    public override Color At(Vector2 point) => inner.At(point / factor);
}
