using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The siamese's dark points: ears, a mask over the face and the whole tail (paws come from <see cref="Socks"/>).</summary>
public sealed class ColourPoints(Color colour) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        switch (part)
        {
            case CatPart.Tail:
                painter.Fill(Marks.TailEnd(figure, 0.35f), colour);
                break;
            case CatPart.Head:
                painter.Fill(figure.Ears - Shape.Ellipse(figure.HeadCentre, figure.HeadRadii * 0.9f), colour);
                painter.Fill(Shape.Ellipse(figure.OnFace(0f, -0.28f), figure.HeadRadii * new Vector2(0.56f, 0.52f)), colour.Lighter(0.12f));
                break;
        }
    }
}
