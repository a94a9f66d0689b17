using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>
/// The round badge on a cat's hip showing its level counted from 1, in a colour of its own per level, so that two
/// equal cats are found at a glance.
/// </summary>
public sealed class LevelBadge(int number, float radius) : CatDetail
{
    private static readonly Color[] Colours =
    [
        Color.FromHex("#8FA3B8"), ArtPalette.Notes, Color.FromHex("#3E9BDB"), Color.FromHex("#9B6BD6"),
        ArtPalette.Orange, ArtPalette.Stop, ArtPalette.Gold,
    ];

    public override void Apply(PixelPainter painter, CatFigure figure, CatPart part)
    {
        if (part != CatPart.Front)
        {
            return;
        }

        var colour = Colours[number - 1];
        var centre = Centre(figure);
        var disc = Shape.Circle(centre, radius);
        painter.Draw(disc.Grow(radius * 0.14f), Color.White, CatInk.OutlineOf(colour), radius * 0.12f);
        painter.Fill(disc, Paint.Linear(centre + new Vector2(0f, radius), centre - new Vector2(0f, radius), colour.Lighter(0.2f), colour));
        painter.Fill(BadgeDigits.Digit(number, centre, radius * 1.15f), Color.White);
    }

    private static Vector2 Centre(CatFigure figure) => figure.At(-0.45f, -0.25f);
}
