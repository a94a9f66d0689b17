/*
 * Paints one flower bed from the ground up: shadow, soil, a ring of edging stones, then the
 * plants. The kind selects the planting routine, the soil's mottling and the scatter of the
 * plants, and it must be a valid index into Kinds. Spots returns the back row first and Draw
 * plants in that order, which is what lets front flowers cover those behind.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>Six kinds of flower bed: an oval of dark soil edged with stones, planted with one kind of flower.</summary>
public static class FlowerBedArt
{
    public const int Width = 176;

    public const int Height = 128;

    /// <summary>One planting routine per kind, in the order of the bed's number.</summary>
    public static readonly IReadOnlyList<Action<PixelPainter, Vector2, float>> Kinds =
        [Flowers.Tulip, Flowers.Daisy, Flowers.Sunflower, Flowers.Lavender, Flowers.Rose, Flowers.ForgetMeNot];

    private static readonly Vector2 Centre = new(Width / 2f, 46f);
    private static readonly Vector2 Radii = new(76f, 36f);

    public static void Draw(PixelPainter painter, int kind)
    {
        var bed = Shape.Ellipse(Centre, Radii);
        var soil = Color.FromHex("#7A4E33");
        painter.DropShadow(bed);
        painter.Draw(bed, ((Paint)soil).Mottled(soil.Darker(0.3f), 8f, 0.5f, seed: kind), soil.Darker(0.6f), 3f);
        Stones(painter);
        var plant = Kinds[kind];
        // Kind 2 is the sunflower's place in Kinds; it grows larger, with five plants instead of
        // nine. Reordering Kinds means changing this number here and below.
        var size = kind == 2 ? 30f : 24f;
        foreach (var spot in Spots(kind == 2 ? 5 : 9, kind))
        {
            painter.Fill(Shape.Ellipse(spot + new Vector2(0f, 3f), new Vector2(10f, 5f)), ArtPalette.GrassDark);
            plant(painter, spot, size * (0.9f + 0.2f * Noise.Hash((int)spot.X, kind, 4)));
        }
    }

    private static void Stones(PixelPainter painter)
    {
        var stones = new List<Shape>();
        for (var index = 0; index < 22; index++)
        {
            var angle = index * 2f * MathF.PI / 22f;
            var at = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radii;
            stones.Add(Shape.Ellipse(at, new Vector2(7f, 5f)));
        }

        var stone = Color.FromHex("#D8D2C4");
        painter.Draw(Shape.Union(stones), stone, stone.Darker(0.6f), 2f);
    }

    /// <summary>Planting spots inside the bed from the back row to the front, so that front flowers overlap back ones.</summary>
    private static IEnumerable<Vector2> Spots(int count, int kind)
    {
        var spots = new List<Vector2>();
        var rows = count > 5 ? 3 : 2;
        // Rounds up, so nine plants make three rows of 3, and five make a row of 3 and a row of 2.
        var perRow = (count + rows - 1) / rows;
        for (var row = 0; row < rows; row++)
        {
            var v = rows == 1 ? 0f : 0.5f - row / (float)(rows - 1);
            // Rows away from the middle are narrower to stay within the oval: 0.72 of the radius
            // at v = 0, about 0.58 at v = 0.5.
            var width = MathF.Sqrt(1f - v * v * 1.4f) * 0.72f;
            for (var column = 0; column < perRow && spots.Count < count; column++)
            {
                var u = perRow == 1 ? 0f : -width + 2f * width * column / (perRow - 1);
                // Shifts a plant by up to 4 pixels each way; rows are at least 16 pixels apart, so
                // their order holds.
                var jitter = new Vector2(Noise.Hash(row, column, kind) - 0.5f, Noise.Hash(column, row, kind) - 0.5f) * 8f;
                spots.Add(Centre + new Vector2(u, v * 0.9f) * Radii - new Vector2(0f, 10f) + jitter);
            }
        }

        return spots;
    }
}
