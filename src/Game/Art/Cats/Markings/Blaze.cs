using PawTrails.Engine.Math;

/// <summary>A pale stripe from the muzzle up between the eyes, as on a tuxedo cat.</summary>
public sealed class Blaze(Color colour) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part == CatPart.Head)
        {
            var blaze = Shape.Polygon(figure.OnFace(-0.3f, -0.3f), figure.OnFace(0.3f, -0.3f), figure.OnFace(0.04f, 0.42f), figure.OnFace(-0.04f, 0.42f));
            painter.Fill(blaze.Grow(0.08f * figure.HeadRadii.X) & figure.Head, colour);
        }
    }
}
