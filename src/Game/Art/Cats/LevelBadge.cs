using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>
/// The round badge on a cat's hip showing its level counted from 1, in a colour of its own per level, so that two
/// equal cats are found at a glance. A white rim inside a dark ring sets it off every coat, light or dark. It is a
/// sprite of its own, not part of the cat's picture, so that its digit still reads right when the cat turns round.
/// </summary>
public static class LevelBadge
{
    /// <summary>The badge's radius in world units, the same on every cat so that badges compare at a glance.</summary>
    public const float Radius = 0.07f;

    /// <summary>Transparent pixels left around the badge so that its outline is never cut.</summary>
    private const float Margin = 2f;

    private static readonly Color[] Colours =
    [
        Color.FromHex("#5B7897"), ArtPalette.Notes, Color.FromHex("#3E9BDB"), Color.FromHex("#9B6BD6"),
        ArtPalette.Orange, ArtPalette.Stop, ArtPalette.Gold,
    ];

    /// <summary>The numbers badges come in: one per level of the tallest species.</summary>
    public static int TopNumber => Colours.Length;

    /// <summary>Where the badge's middle sits on a cat figure: on its hip.</summary>
    public static Vector2 Centre(CatFigure figure) => figure.At(-0.45f, -0.25f);

    /// <summary>The badge showing <paramref name="number"/>, pivoted on its middle.</summary>
    public static Sprite ToSprite(int number, string name, float pixelsPerUnit)
    {
        var radius = Radius * pixelsPerUnit;
        var rim = radius * 0.2f;
        var ink = radius * 0.16f;
        var size = (int)MathF.Ceiling(2f * (radius + rim + ink + Margin));
        return PixelPainter.PaintedOnFirstUse(name, size, size, painter =>
        {
            var centre = new Vector2(size / 2f);
            var colour = Colours[number - 1];
            var disc = Shape.Circle(centre, radius);
            painter.Draw(disc.Grow(rim), Color.White, ArtPalette.Ink, ink);
            painter.Fill(disc, Paint.Linear(centre + new Vector2(0f, radius), centre - new Vector2(0f, radius), colour.Lighter(0.2f), colour));
            painter.Fill(BadgeDigits.Digit(number, centre, radius * 1.15f), Color.White);
        }, pixelsPerUnit, pivot: new Vector2(0.5f, 0.5f));
    }
}
