/*
 * Draws the mane between body and head, so that the head painted next hides its middle and leaves
 * a ring showing. Apply and Extent both use Tufts, which keeps the space reserved in the texture
 * equal to what is drawn.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// A lion's mane: a ring of tufts around the head and a bib down the chest, <paramref name="growth"/> from 0 (a cub's
/// fringe) to 1 (a full mane).
/// </summary>
public sealed class Mane(Color colour, float growth) : CatDetail
{
    private const int TuftCount = 13;

    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.BehindHead)
        {
            return;
        }

        var mane = Tufts(figure);
        painter.Draw(mane, colour, CatInk.OutlineOf(colour), CatInk.Width);
        // The darker inner ring reaches 1.05 to 1.25 head radii. On a small mane that passes the
        // base ellipse, so the intersection keeps it out of the gaps between tufts.
        var inner = Shape.Ellipse(figure.HeadCentre, figure.HeadRadii * (1.05f + 0.2f * growth));
        painter.Fill(inner & mane, colour.Darker(0.2f));
    }

    public override Shape? Extent(CatFigure figure) => Tufts(figure);

    private Shape Tufts(CatFigure figure)
    {
        // From growth 0 to 1 the base ellipse goes from 0.85 to 1.27 head radii, and each tuft
        // from 0.26 to 0.42.
        var radii = figure.HeadRadii * (0.85f + 0.42f * growth);
        var tuft = figure.HeadRadii.X * (0.26f + 0.16f * growth);
        var parts = new List<Shape> { Shape.Ellipse(figure.HeadCentre, radii) };
        for (var index = 0; index < TuftCount; index++)
        {
            var angle = (index + 0.5f) * 2f * MathF.PI / TuftCount;
            parts.Add(Shape.Circle(figure.HeadCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radii, tuft));
        }

        var bib = Shape.Ellipse(figure.OnHead(-0.05f, -0.95f - 0.25f * growth), figure.HeadRadii * new Vector2(0.55f, 0.5f) * (0.6f + 0.6f * growth));
        parts.Add(bib);
        return Shape.Union(parts);
    }
}
