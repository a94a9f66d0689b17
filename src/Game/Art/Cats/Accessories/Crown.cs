/*
 * Paints the crown's body, then its band, then its jewels, at the front step. Frame supplies one
 * base point, width and height to Apply and Outline; parts are laid out upright and then turned by
 * Tilt about that base point, which keeps them aligned. Extent returns the same outline, since the
 * points rise above the head.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A three-pointed crown on top of the head, set with jewels; <paramref name="size"/> 1 for a king's.</summary>
public sealed class Crown(Color metal, float size) : CatDetail
{
    private const float Tilt = -8f;

    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Front)
        {
            return;
        }

        var crown = Outline(figure);
        // Taken after the tilt, so the gradient runs straight down the picture.
        var bounds = crown.Bounds;
        painter.Draw(crown, Paint.Linear(new Vector2(0f, bounds.YMax), new Vector2(0f, bounds.Y), metal.Lighter(0.45f), metal, metal.Darker(0.2f)),
            CatInk.OutlineOf(metal), CatInk.Fine);
        var (baseCentre, width, height) = Frame(figure);
        var band = Shape.RoundedRect(Rect.FromCenter(baseCentre + new Vector2(0f, 0.14f * height), new Vector2(width, 0.24f * height)), 0.08f * height);
        painter.Fill(band.Rotated(Tilt, baseCentre), metal.Darker(0.2f));
        var jewel = 0.09f * height;
        Color[] colours = [ArtPalette.Stop, ArtPalette.Diamond, ArtPalette.Notes];
        for (var index = 0; index < colours.Length; index++)
        {
            // Index minus 1 centres three jewels at -0.32, 0 and 0.32 of the width. A fourth would
            // land at 0.64, beyond the base's half width of 0.5.
            var at = baseCentre + new Vector2((index - 1) * 0.32f * width, 0.14f * height);
            painter.Draw(Shape.Circle(at, jewel).Rotated(Tilt, baseCentre), colours[index], colours[index].Darker(), CatInk.Fine * 0.6f);
        }
    }

    public override Shape? Extent(CatFigure figure) => Outline(figure);

    /// <summary>
    /// Both measures use the head's horizontal radius, keeping the crown's proportions on any head:
    /// size 1.1 on a radius of 26 gives about 27.2 by 17.7.
    /// </summary>
    private (Vector2 BaseCentre, float Width, float Height) Frame(CatFigure figure) =>
        (figure.OnHead(0.08f, 0.84f), 0.95f * size * figure.HeadRadii.X, 0.62f * size * figure.HeadRadii.X);

    private Shape Outline(CatFigure figure)
    {
        var (baseCentre, width, height) = Frame(figure);
        Vector2 At(float x, float y) => baseCentre + new Vector2(x * width, y * height);
        var body = Shape.Polygon(At(-0.5f, 0f), At(0.5f, 0f), At(0.58f, 1f), At(0.25f, 0.55f), At(0f, 1.12f), At(-0.25f, 0.55f), At(-0.58f, 1f)).Grow(0.04f * height);
        var balls = Shape.Circle(At(0.58f, 1f), 0.1f * height) | Shape.Circle(At(0f, 1.12f), 0.11f * height) | Shape.Circle(At(-0.58f, 1f), 0.1f * height);
        return (body | balls).Rotated(Tilt, baseCentre);
    }
}
