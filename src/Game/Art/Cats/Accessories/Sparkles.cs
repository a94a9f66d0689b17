/*
 * Paints one union of four stars three times at the front step: a blurred white glow, a yellow
 * star, then a smaller white core that leaves a yellow rim. The order matters, as each layer
 * covers the last.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Four-pointed twinkles around a top-level cat, with a soft glow.</summary>
public sealed class Sparkles : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Front)
        {
            return;
        }

        var twinkles = Twinkles(figure);
        painter.Shadow(twinkles.Grow(1.5f), 3f, Color.White.WithAlpha(0.9f));
        painter.Fill(twinkles, Color.FromHex("#FFE27A"));
        painter.Fill(twinkles.Grow(-1.2f), Color.White);
    }

    /// <summary>
    /// The stars stand clear of the cat, so they must widen the picture, with a margin for the
    /// glow.
    /// </summary>
    public override Shape? Extent(CatFigure figure) => Twinkles(figure).Grow(4f);

    private static Shape Twinkles(CatFigure figure)
    {
        var unit = figure.HeadRadii.X;
        Shape Twinkle(Vector2 centre, float size) => Shape.Star(centre, 4, size * unit, size * unit * 0.3f);
        return Twinkle(figure.OnHead(1.15f, 1.05f), 0.3f)
            | Twinkle(figure.OnHead(-1.2f, 1.25f), 0.22f)
            | Twinkle(figure.At(-1.25f, 1.55f), 0.26f)
            | Twinkle(figure.OnHead(1.35f, -0.35f), 0.17f);
    }
}
