/*
 * Paints the neck band at the front step; Bell also reads BandWidth to hang below it.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A band around the neck, hugging the chin.</summary>
public sealed class Collar(Color colour) : CatDetail
{
    public static float BandWidth(CatFigure figure) => 0.15f * figure.HeadRadii.Y;

    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Front)
        {
            return;
        }

        var neck = Shape.Ellipse(figure.OnFace(0f, -0.95f), figure.HeadRadii * new Vector2(0.62f, 0.42f));
        // Growing the jowls and removing their inside leaves a ring; the neck ellipse keeps its
        // lower part, off the cheeks.
        var band = (figure.Jowls.Grow(BandWidth(figure)) - figure.Jowls.Grow(-0.5f)) & neck;
        painter.Draw(band, colour, CatInk.OutlineOf(colour), CatInk.Fine);
    }
}
