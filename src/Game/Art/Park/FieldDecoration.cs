/*
 * Paints what lies on one reserve's lawn: first a path, stones or a clearing, then grass tufts and
 * flowers around it. Draw picks the ground shape from the reserve's number and passes it on,
 * because Tufts and Flowers measure their distance to it to stay off it. Places and sizes come
 * from Noise.Hash, used as a fraction from 0 to 1 and fed with the reserve's number, so a reserve
 * keeps its look when painted again.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>What lies on a reserve's lawn, chosen and placed by the reserve's number.</summary>
public static class FieldDecoration
{
    private static readonly Color Stone = Color.FromHex("#D6D3CB");

    /// <summary>
    /// Each row holds the petal colour, then the heart colour. Five rows against three kinds of
    /// ground make a combination return after 15 reserves.
    /// </summary>
    private static readonly Color[][] FlowerColours =
    [
        [Color.White, Color.FromHex("#FFE27A")],
        [Color.FromHex("#F28CB1"), Color.White],
        [Color.FromHex("#8FB8F5"), Color.FromHex("#FFE27A")],
        [Color.FromHex("#F5A35C"), Color.FromHex("#FFF4DE")],
        [Color.FromHex("#C79BEA"), Color.White],
    ];

    public static void Draw(PixelPainter painter, Shape field, int reserve)
    {
        var ground = (reserve % 3) switch
        {
            0 => WindingPath(reserve),
            1 => SteppingStones(reserve),
            _ => Clearing(reserve),
        };
        // Must agree with the switch above: remainder 1 is the stepping stones, the others are
        // sand.
        var colour = reserve % 3 == 1 ? Stone : ArtPalette.Path;
        var sand = ((Paint)colour).Mottled(colour.Darker(0.12f), 12f, 0.5f, seed: reserve);
        painter.Shadow(ground.Moved(new Vector2(0f, -3f)), 5f, ArtPalette.GrassDark.Darker(0.5f).WithAlpha(0.3f));
        // The ground shapes start at y = 0, below the lawn's edge, so they are clipped to the
        // field here.
        painter.Draw(ground & field, sand, colour.Darker(0.35f), 3f);
        Tufts(painter, field, ground, reserve);
        Flowers(painter, field, ground, reserve);
    }

    /// <summary>A sandy path from the gate that winds up into the field and ends in a round patch.</summary>
    private static Shape WindingPath(int reserve)
    {
        var swing = 60f + 40f * Noise.Hash(reserve, 1, 3);
        var end = new Vector2(FieldArt.Width / 2f + (reserve % 2 == 0 ? 1f : -1f) * 70f, 430f + 80f * Noise.Hash(reserve, 2, 3));
        // The third point is the end mirrored across the middle: an end at x = 340 gives 200,
        // which makes the path swing to the other side first.
        var path = Shape.Curve(new Vector2(FieldArt.Width / 2f, 0f), new Vector2(FieldArt.Width / 2f, 150f + swing), new Vector2(end.X - (end.X - FieldArt.Width / 2f) * 2f, 260f), end, 54f);
        return path | Shape.Ellipse(end, new Vector2(84f, 62f));
    }

    private static Shape SteppingStones(int reserve)
    {
        var stones = new List<Shape>();
        var bend = reserve % 2 == 0 ? 1f : -1f;
        for (var index = 0; index < 7; index++)
        {
            var t = index / 6f;
            // The sine passes its half turn at t = 5/6, so the sixth stone is back on the middle
            // line and the seventh lies about 53 pixels on the opposite side.
            var centre = new Vector2(FieldArt.Width / 2f + bend * 90f * MathF.Sin(t * MathF.PI * 1.2f), 34f + t * 420f);
            var size = new Vector2(26f, 18f) * (0.85f + 0.3f * Noise.Hash(index, reserve, 5));
            stones.Add(Shape.Ellipse(centre, size).Rotated(20f * (Noise.Hash(index, reserve, 6) - 0.5f), centre));
        }

        return Shape.Union(stones);
    }

    /// <summary>A wide sandy clearing with a short path to the gate.</summary>
    private static Shape Clearing(int reserve)
    {
        var centre = new Vector2(FieldArt.Width / 2f + 60f * (Noise.Hash(reserve, 3, 3) - 0.5f), 300f + 60f * Noise.Hash(reserve, 4, 3));
        return Shape.Ellipse(centre, new Vector2(150f, 100f)) | Shape.Line(new Vector2(FieldArt.Width / 2f, 0f), centre, 50f);
    }

    private static void Tufts(PixelPainter painter, Shape field, Shape ground, int reserve)
    {
        var tufts = new List<Shape>();
        for (var index = 0; index < 40; index++)
        {
            var spot = Spot(index, reserve, 7);
            // Distance is negative inside a shape, so a tuft needs 24 pixels to the fence line and
            // 10 to the ground.
            if (field.Distance(spot) < -24f && ground.Distance(spot) > 10f)
            {
                tufts.Add(Motifs.GrassTuft(spot, 10f + 7f * Noise.Hash(index, reserve, 8)));
            }
        }

        painter.Fill(Shape.Union(tufts), ArtPalette.GrassDark.Darker(0.15f));
    }

    /// <summary>Little five-petalled flowers, mostly near the fence where cats do not walk.</summary>
    private static void Flowers(PixelPainter painter, Shape field, Shape ground, int reserve)
    {
        var colours = FlowerColours[reserve % FlowerColours.Length];
        var petals = new List<Shape>();
        var hearts = new List<Shape>();
        // Most spots may fail the test below, so up to 400 are tried for 16 flowers; the cap ends
        // the loop when too few fit.
        for (var index = 0; index < 400 && hearts.Count < 16; index++)
        {
            var spot = Spot(index, reserve, 9);
            var inside = field.Distance(spot);
            if (inside < -22f && inside > -80f && ground.Distance(spot) > 12f)
            {
                var size = 5f + 2.5f * Noise.Hash(index, reserve, 10);
                for (var petal = 0; petal < 5; petal++)
                {
                    // Petals are 72 degrees apart; adding the index, in radians, turns each flower
                    // differently.
                    var angle = petal * 2f * MathF.PI / 5f + index;
                    petals.Add(Shape.Circle(spot + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size, size * 0.62f));
                }

                hearts.Add(Shape.Circle(spot, size * 0.45f));
            }
        }

        // Petals and hearts are filled together, so one test covers both lists.
        if (petals.Count > 0)
        {
            var flowers = Shape.Union(petals);
            painter.Draw(flowers, colours[0], colours[0].Darker(0.5f), 1.5f);
            painter.Fill(Shape.Union(hearts), colours[1].Darker(0.1f));
        }
    }

    /// <summary>
    /// The y hash uses salt + 100 so that it differs from x; with equal salts every spot would fall
    /// on one diagonal.
    /// </summary>
    private static Vector2 Spot(int index, int reserve, int salt) =>
        new(Noise.Hash(index, reserve, salt) * FieldArt.Width, Noise.Hash(index, reserve, salt + 100) * FieldArt.Height);
}
