using PawTrails.Engine.Math;

/// <summary>The dark tassel at the end of a lion's tail.</summary>
public sealed class TailTuft(Color colour) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part == CatPart.Tail && figure.TailTuft is { } tuft)
        {
            painter.Draw(tuft, colour, CatInk.OutlineOf(colour), CatInk.Width);
        }
    }

    public override Shape? Extent(CatFigure figure) => figure.TailTuft;
}
