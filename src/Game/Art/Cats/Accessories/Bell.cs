/*
 * Paints a shaded ball, then a dark slit and hole on top of it, at the front step. It takes the
 * band's width from Collar to find its height, and CatAccessories lists the collar before it.
 */
using System.Numerics;

/// <summary>A round golden bell hanging from the collar.</summary>
public sealed class Bell : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Front)
        {
            return;
        }

        var radius = 0.17f * figure.HeadRadii.X;
        // The centre lies 0.6 of a radius below the band, so the bell's top 0.4 overlaps it and
        // looks attached.
        var centre = figure.Chin - new Vector2(0f, Collar.BandWidth(figure) + radius * 0.6f);
        var bell = Shape.Circle(centre, radius);
        var gold = ArtPalette.Gold;
        painter.Draw(bell, Paint.Radial(centre + new Vector2(-0.35f, 0.4f) * radius, radius * 1.6f, gold.Lighter(0.5f), gold, gold.Darker(0.2f)),
            CatInk.OutlineOf(gold), CatInk.Fine);
        var ink = gold.Darker(0.7f);
        painter.Fill(Shape.Line(centre + new Vector2(-0.6f, -0.25f) * radius, centre + new Vector2(0.6f, -0.25f) * radius, radius * 0.22f), ink);
        painter.Fill(Shape.Circle(centre + new Vector2(0f, -0.55f) * radius, radius * 0.18f), ink);
    }
}
