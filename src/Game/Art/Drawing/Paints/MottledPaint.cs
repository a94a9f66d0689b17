/*
 * Mixes a second colour into another paint by smooth noise, with a blend from 0 to amount.
 */
using System.Numerics;
using PawTrails.Engine.Math;

internal sealed class MottledPaint(Paint under, Color other, float scale, float amount, int seed, int period) : Paint
{
    public override Color At(Vector2 point)
    {
        // The period counts noise units of scale pixels, not pixels.
        var blot = Noise.Smooth(point / scale, seed, period);
        return Color.Lerp(under.At(point), other, amount * blot);
    }
}
