/*
 * Paints the sign from back to front: shadow, white octagon, smaller red octagon, then the hand
 * and a highlight. The border is simply the part of the white shape that the red one leaves
 * uncovered.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The sign shown where an action is refused: a red octagon with a white border and a raised white hand.</summary>
public static class StopSignArt
{
    public const int Size = 128;

    public static void Draw(PixelPainter painter)
    {
        var centre = new Vector2(Size / 2f);
        // Starting at 22.5 degrees gives the octagon flat sides at top, bottom, left and right.
        var corners = Enumerable.Range(0, 8)
            .Select(index => centre + 50f * new Vector2(MathF.Cos((22.5f + 45f * index) * MathF.PI / 180f), MathF.Sin((22.5f + 45f * index) * MathF.PI / 180f)));
        var sign = Shape.Polygon([.. corners]).Grow(4f);
        var red = ArtPalette.Stop;
        painter.DropShadow(sign.Grow(6f));
        painter.Draw(sign.Grow(6f), Color.White, red.Darker(0.6f), 4f);
        painter.Fill(sign, Paint.Linear(centre + new Vector2(0f, 50f), centre - new Vector2(0f, 50f), red.Lighter(0.15f), red));
        painter.Fill(Hand(centre + new Vector2(0f, -4f)), Color.White);
        painter.Highlight(sign, 8f, 0.25f);
    }

    /// <summary>An open palm held up, fingers together, thumb out to the left.</summary>
    private static Shape Hand(Vector2 centre)
    {
        var palm = Shape.RoundedRect(Rect.FromCenter(centre + new Vector2(2f, -8f), new Vector2(34f, 32f)), 11f);
        var fingers = new List<Shape> { palm };
        float[] heights = [26f, 31f, 30f, 24f];
        for (var index = 0; index < heights.Length; index++)
        {
            // Fingers are 8.4 pixels apart and 7.2 wide, leaving a red gap of 1.2 between them.
            // Their lower ends lie inside the palm.
            var x = centre.X - 10.5f + index * 8.4f;
            fingers.Add(Shape.RoundedRect(new Rect(x - 3.6f, centre.Y - 6f, 7.2f, heights[index]), 3.6f));
        }

        var thumbRoot = centre + new Vector2(-14f, -12f);
        // Turned about its root, so the thumb tilts outwards while its base stays in the palm.
        fingers.Add(Shape.RoundedRect(Rect.FromCenter(thumbRoot + new Vector2(-4f, 8f), new Vector2(8f, 22f)), 4f).Rotated(35f, thumbRoot));
        return Shape.Union(fingers);
    }
}
