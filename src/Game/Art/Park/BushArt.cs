/*
 * Paints a bush as one merged silhouette of overlapping circles on a rounded base, so the outline
 * follows only the outer edge. Draw lays down shadow, shaded body and leaf marks in that order,
 * then either stops or scatters blossoms on top.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Round bushes for the park's edges: a plain green one and one in pink blossom.</summary>
public static class BushArt
{
    public const int Width = 160;

    public const int Height = 128;

    public static readonly Vector2 Feet = new(Width / 2f, 10f);

    public static void Draw(PixelPainter painter, bool blossoming)
    {
        var bush = Shape.Union(new[]
        {
            Shape.Circle(new Vector2(46f, 44f), 30f), Shape.Circle(new Vector2(114f, 44f), 30f), Shape.Circle(new Vector2(80f, 60f), 36f),
            Shape.Circle(new Vector2(36f, 72f), 20f), Shape.Circle(new Vector2(62f, 94f), 22f), Shape.Circle(new Vector2(100f, 96f), 22f),
            Shape.Circle(new Vector2(126f, 72f), 20f), Shape.RoundedRect(new Rect(22f, 14f, 116f, 34f), 16f),
        });
        var green = ArtPalette.GrassDark.Darker(0.2f);
        painter.DropShadow(bush);
        painter.Draw(bush, Paint.Linear(new Vector2(0f, 116f), new Vector2(0f, 14f), green.Lighter(0.2f), green, green.Darker(0.2f)), green.Darker(0.7f), 4f);
        // These arcs share their centres with four of the circles above but have smaller radii, so
        // they lie within them. Move a circle and its arc must move too.
        var leaves = Shape.Arc(new Vector2(62f, 94f), 14f, 100f, 70f, 4f) | Shape.Arc(new Vector2(100f, 96f), 14f, 100f, 70f, 4f)
            | Shape.Arc(new Vector2(36f, 72f), 12f, 110f, 70f, 4f) | Shape.Arc(new Vector2(80f, 60f), 22f, 100f, 60f, 4f);
        painter.Fill(leaves, green.Lighter(0.35f));
        if (!blossoming)
        {
            return;
        }

        var pink = Color.FromHex("#F59AC0");
        for (var index = 0; index < 11; index++)
        {
            var spot = new Vector2(30f + Noise.Hash(index, 0, 21) * 100f, 30f + Noise.Hash(index, 1, 21) * 70f);
            // Distance is negative inside, so only spots more than 8 deep are used. A blossom of
            // radius 5.5 then stays within the silhouette, and the number drawn can be below 11.
            if (bush.Distance(spot) < -8f)
            {
                painter.Draw(Shape.Circle(spot, 5.5f), pink, pink.Darker(0.55f), 1.6f);
                painter.Fill(Shape.Circle(spot, 2f), Color.FromHex("#FFE27A"));
            }
        }
    }
}
