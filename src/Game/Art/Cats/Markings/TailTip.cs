using PawTrails.Engine.Math;

/// <summary>A tail ending in another colour: a lynx's black tip, a tabby's pale one.</summary>
public sealed class TailTip(Color colour, float from = 0.8f) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part == CatPart.Tail)
        {
            painter.Fill(Marks.TailEnd(figure, from), colour);
        }
    }
}
