/*
 * Paints a large cloud with two small ones beside it, joined into a single shape so that glow,
 * shading and outline run round them together. Each cloud comes from Puff, and a white gleam is
 * laid on last.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The soft cloud that bursts where two cats merge.</summary>
public static class PuffArt
{
    public const int Size = 128;

    private static readonly Color Shade = Color.FromHex("#DCE4EE");

    public static void Draw(PixelPainter painter)
    {
        var centre = new Vector2(Size / 2f);
        var puff = Puff(centre, 30f);
        var small = Puff(centre + new Vector2(40f, 36f), 8f) | Puff(centre + new Vector2(-44f, -30f), 7f);
        var whole = puff | small;
        painter.Shadow(whole.Grow(2f), 5f, Color.White.WithAlpha(0.6f));
        painter.Draw(whole, Paint.Radial(centre + new Vector2(-12f, 14f), 56f, Color.White, Color.White, Shade), Shade.Darker(0.3f), 3f);
        painter.Fill(Shape.Ellipse(centre + new Vector2(-14f, 18f), new Vector2(12f, 7f)).Rotated(20f, centre + new Vector2(-14f, 18f)), Color.White);
    }

    /// <summary>A round puff of seven lobes about 2.4 × <paramref name="radius"/> across.</summary>
    private static Shape Puff(Vector2 centre, float radius)
    {
        var lobes = new List<Shape> { Shape.Circle(centre, radius) };
        for (var index = 0; index < 7; index++)
        {
            var angle = index * 2f * MathF.PI / 7f + 0.3f;
            // Lobe sizes cycle through 0.62, 0.74 and 0.86 of the radius to look uneven. At radius
            // 30 the farthest edge is 30 × (0.95 + 0.86), about 54 pixels from the centre, within
            // the picture's 64.
            var lobe = radius * (0.62f + 0.12f * (index % 3));
            lobes.Add(Shape.Circle(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.95f, lobe));
        }

        return Shape.Union(lobes);
    }
}
