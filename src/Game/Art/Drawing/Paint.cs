using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// What a shape is filled with: a plain colour (any <see cref="Color"/> converts to one), a gradient, or a paint with
/// a soft mottle over it for grass, cardboard and paper.
/// </summary>
public abstract class Paint
{
    /// <summary>The one colour of a plain paint; null when the colour changes across the picture.</summary>
    public virtual Color? Solid => null;

    public abstract Color At(Vector2 point);

    public static implicit operator Paint(Color colour) => new SolidPaint(colour);

    /// <summary>Colours spread evenly from <paramref name="from"/> to <paramref name="to"/>, held beyond both ends.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params Color[] colours) => new LinearGradient(from, to, colours);

    /// <summary>Colours spread evenly from the centre out to <paramref name="radius"/>.</summary>
    public static Paint Radial(Vector2 centre, float radius, params Color[] colours) => new RadialGradient(centre, radius, colours);

    /// <summary>
    /// This paint blotched towards <paramref name="other"/>: blobs about <paramref name="scale"/> pixels across, mixed
    /// by up to <paramref name="amount"/>. The same seed gives the same blotches; with <paramref name="repeatWidth"/>
    /// they repeat after that many pixels, so copies laid side by side meet without a seam.
    /// </summary>
    public Paint Mottled(Color other, float scale, float amount, int seed = 0, float repeatWidth = 0f)
    {
        var period = repeatWidth > 0f ? (int)MathF.Max(1f, MathF.Round(repeatWidth / scale)) : 0;
        return new MottledPaint(this, other, period > 0 ? repeatWidth / period : scale, amount, seed, period);
    }

    /// <summary>The same paint over a picture <paramref name="factor"/> times larger.</summary>
    public Paint Scaled(float factor) => Solid is { } colour ? colour : new ScaledPaint(this, factor);
}
