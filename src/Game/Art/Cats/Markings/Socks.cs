using PawTrails.Engine.Math;

/// <summary>Paws in another colour up to a share of the leg: white socks, dark points.</summary>
public sealed class Socks(Color colour, float share = 0.4f) : CatDetail
{
    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        var legs = part switch
        {
            CatPart.FarLegs => figure.FarLegs,
            CatPart.Legs => figure.NearLegs,
            _ => null,
        };
        if (legs is not null)
        {
            painter.Fill(Marks.Socks(legs, figure, share), part == CatPart.FarLegs ? colour.Darker(0.15f) : colour);
        }
    }
}
