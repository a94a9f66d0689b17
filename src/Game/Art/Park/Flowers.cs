/*
 * Draws single flowers for the beds, each from the root upwards. Every flower paints its stem
 * first, so that the bloom covers the stem's upper end. Daisy, Sunflower and ForgetMeNot differ
 * only in the numbers and colours they give to Rayed, while the others build their own blooms.
 * Bloom measures are fractions of size, but outlines, stems and leaves have fixed pixel widths and
 * do not scale.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>One flower of each kind a flower bed grows, standing on <c>root</c>, <c>size</c> about its height.</summary>
public static class Flowers
{
    private const float Line = 1.6f;

    public static void Tulip(PixelPainter painter, Vector2 root, float size)
    {
        var red = Color.FromHex("#E8495B");
        var head = root + new Vector2(0f, size);
        Stem(painter, root, head);
        // An ellipse forms the round base and the polygon adds three points on top. The middle
        // point reaches 0.44 of size above the head, so the whole tulip stands 1.44 times size
        // high.
        var cup = Shape.Ellipse(head, new Vector2(0.26f, 0.28f) * size)
            | Shape.Polygon(head + new Vector2(-0.26f, 0f) * size, head + new Vector2(-0.22f, 0.42f) * size, head + new Vector2(-0.06f, 0.2f) * size,
                head + new Vector2(0f, 0.44f) * size, head + new Vector2(0.06f, 0.2f) * size, head + new Vector2(0.22f, 0.42f) * size, head + new Vector2(0.26f, 0f) * size);
        painter.Draw(cup, red, red.Darker(0.6f), Line);
    }

    public static void Daisy(PixelPainter painter, Vector2 root, float size) =>
        Rayed(painter, root, size, 8, Color.White, Color.FromHex("#FFD23F"), 0.34f);

    public static void Sunflower(PixelPainter painter, Vector2 root, float size) =>
        Rayed(painter, root, size * 1.15f, 12, Color.FromHex("#FFC93C"), Color.FromHex("#7A4A25"), 0.44f);

    public static void Lavender(PixelPainter painter, Vector2 root, float size)
    {
        var purple = Color.FromHex("#9C7BD9");
        var top = root + new Vector2(0f, size * 1.2f);
        Stem(painter, root, top);
        var buds = new List<Shape>();
        for (var index = 0; index < 6; index++)
        {
            // Six buds climb from 0.55 to 1.2 times size, each smaller than the one below; the top
            // one has 60 percent of the lowest one's measure.
            var at = Vector2.Lerp(root + new Vector2(0f, size * 0.55f), top, index / 5f);
            buds.Add(Shape.Ellipse(at, new Vector2(0.13f, 0.1f) * size * (1f - index * 0.08f)));
        }

        painter.Draw(Shape.Union(buds), purple, purple.Darker(0.6f), Line);
    }

    public static void Rose(PixelPainter painter, Vector2 root, float size)
    {
        var pink = Color.FromHex("#F27BA6");
        var head = root + new Vector2(0f, size);
        Stem(painter, root, head);
        var bloom = Shape.Circle(head, 0.3f * size);
        painter.Draw(bloom, pink, pink.Darker(0.6f), Line);
        // Two open arcs, a wide one and a small one slightly off centre, suggest the curled petals
        // inside the bloom.
        painter.Fill(Shape.Arc(head, 0.17f * size, 30f, 260f, 1.6f) | Shape.Arc(head + new Vector2(0.03f, 0.02f) * size, 0.07f * size, 200f, 240f, 1.4f), pink.Darker(0.35f));
    }

    public static void ForgetMeNot(PixelPainter painter, Vector2 root, float size) =>
        Rayed(painter, root, size * 0.75f, 5, Color.FromHex("#74A9F2"), Color.FromHex("#FFE27A"), 0.3f);

    /// <summary>A flower of round petals around a heart: daisies, sunflowers, forget-me-nots.</summary>
    private static void Rayed(PixelPainter painter, Vector2 root, float size, int petals, Color petal, Color heart, float reach)
    {
        var head = root + new Vector2(0f, size);
        Stem(painter, root, head);
        var ring = new List<Shape>();
        for (var index = 0; index < petals; index++)
        {
            var angle = index * 2f * MathF.PI / petals;
            var tip = head + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * size;
            // The ellipse lies at 0.6 of the reach with a half-length of 0.55, so a petal runs
            // from 0.05 to 1.15 of it. Rotated takes degrees, hence the conversion, and turning
            // about the petal's own centre points it outwards without moving it.
            ring.Add(Shape.Ellipse(Vector2.Lerp(head, tip, 0.6f), new Vector2(0.55f, 0.3f) * reach * size).Rotated(angle * 180f / MathF.PI, Vector2.Lerp(head, tip, 0.6f)));
        }

        painter.Draw(Shape.Union(ring), petal, petal.Darker(0.55f), Line);
        // Drawn after the ring to hide the inner ends of the petals.
        painter.Draw(Shape.Circle(head, reach * size * 0.42f), heart, heart.Darker(0.5f), Line);
    }

    private static void Stem(PixelPainter painter, Vector2 root, Vector2 head)
    {
        var green = ArtPalette.GrassDark.Darker(0.2f);
        // The leaf turns about a point on the stem, not its own middle, so it stays attached.
        var leaf = Shape.Ellipse(Vector2.Lerp(root, head, 0.35f) + new Vector2(4f, 0f), new Vector2(5f, 2.4f)).Rotated(30f, Vector2.Lerp(root, head, 0.35f));
        painter.Fill(Shape.Line(root, head, 2.2f) | leaf, green);
    }
}
