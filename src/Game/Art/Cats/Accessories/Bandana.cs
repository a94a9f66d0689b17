/*
 * Paints the neckerchief in one call, at the front step, and returns at the others so it is not
 * painted again. Positions come from the face's frame and sizes mostly from the head's width, so
 * it fits different builds.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A spotted neckerchief knotted at the back of the neck, its point hanging over the chest.</summary>
public sealed class Bandana(Color colour) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Front)
        {
            return;
        }

        // Cutting out the jowls, shrunk by 1, tucks the cloth under the chin with a sliver of
        // overlap instead of a gap.
        var cloth = Shape.Polygon(figure.OnFace(-0.7f, -0.55f), figure.OnFace(0.72f, -0.55f), figure.OnFace(0.12f, -1.38f)).Grow(1.2f) - figure.Jowls.Grow(-1f);
        var knot = Shape.Ellipse(figure.OnFace(-0.78f, -0.72f), new Vector2(0.12f, 0.1f) * figure.HeadRadii.X)
            | Shape.Ellipse(figure.OnFace(-0.96f, -0.86f), new Vector2(0.14f, 0.08f) * figure.HeadRadii.X).Rotated(-35f, figure.OnFace(-0.96f, -0.86f));
        var outline = CatInk.OutlineOf(colour);
        // Knot first, so the cloth covers it where they meet.
        painter.Draw(knot, colour, outline, CatInk.Fine);
        painter.Draw(cloth, colour, outline, CatInk.Fine);
        var dot = 0.055f * figure.HeadRadii.X;
        var dots = Shape.Circle(figure.OnFace(-0.3f, -0.8f), dot) | Shape.Circle(figure.OnFace(0.25f, -0.78f), dot)
            | Shape.Circle(figure.OnFace(0f, -1.02f), dot) | Shape.Circle(figure.OnFace(0.45f, -0.62f), dot) | Shape.Circle(figure.OnFace(-0.55f, -0.64f), dot);
        // Clipping to the cloth trims spots that cross its edge.
        painter.Fill(dots & cloth, Color.White.WithAlpha(0.9f));
    }
}
