/*
 * Paints the chest closed or open from shared parts: Body, GoldPaint, Bands, Lock and Twinkles
 * keep the two pictures alike. Closed merges body and lid into one silhouette before outlining,
 * while Open draws the lid separately behind the body. Both put the glow down first and the lock
 * and twinkles near the end, so the order of calls decides what covers what. The positions derive
 * largely from the edge constants, and Feet follows Bottom.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The special chest: golden, banded, glowing; closed with a jewelled lock, or open with light pouring out.</summary>
public static class ChestArt
{
    public const int Width = 184;

    public const int Height = 184;

    public static readonly Vector2 Feet = new(Width / 2f, Bottom - Line);

    private const float Bottom = 16f;
    private const float Left = 32f;
    private const float Right = 152f;
    private const float Rim = 84f;
    private const float Line = 4f;

    private static readonly Color Gold = ArtPalette.Gold;
    private static readonly Color Band = Color.FromHex("#C9781F");
    private static readonly Color Edge = Color.FromHex("#7A4416");
    private static readonly Color Glow = Color.FromHex("#FFE98A");

    public static void Closed(PixelPainter painter)
    {
        // The lid is a band from 80 to 102 joined to the upper half of an ellipse that peaks at
        // 134. The band dips 4 below the rim, so lid and body overlap and share one outline.
        var lid = Shape.RoundedRect(new Rect(Left - 3f, Rim - 4f, Right - Left + 6f, 22f), 6f)
            | (Shape.Ellipse(new Vector2(Width / 2f, Rim + 16f), new Vector2((Right - Left) / 2f + 3f, 34f)) & Above(Rim + 16f));
        var chest = Body() | lid;
        painter.Shadow(chest.Grow(12f), 16f, Glow.WithAlpha(0.8f));
        painter.DropShadow(chest);
        painter.Draw(chest, GoldPaint(Rim + 50f), Edge, Line);
        Bands(painter, chest);
        // The seam goes over the upright bands but under the lock, so it must stay between those
        // two calls.
        painter.Fill(Shape.Line(new(Left, Rim - 2f), new(Right, Rim - 2f), 5f), Band);
        Lock(painter);
        painter.Highlight(lid, 8f, 0.45f);
        Twinkles(painter, 1f);
    }

    public static void Open(PixelPainter painter)
    {
        var lid = Shape.Polygon(new(Left - 2f, Rim + 6f), new(Right + 2f, Rim + 6f), new(Right + 10f, Rim + 62f), new(Left - 10f, Rim + 62f)).Grow(4f);
        // The glow takes in body and lid together and comes first, so that both cover its middle
        // and it shows around them.
        painter.Shadow(Body().Grow(14f) | lid, 18f, Glow.WithAlpha(0.85f));
        painter.Draw(lid, Paint.Linear(new Vector2(0f, Rim + 62f), new Vector2(0f, Rim), Gold, Band), Edge, Line);
        // Shrinking the lid by 9 leaves a gold frame around the red lining.
        painter.Fill(lid.Grow(-9f), Color.FromHex("#B8323F"));
        var beam = Shape.Polygon(new(Left + 12f, Rim), new(Right - 12f, Rim), new(Right + 16f, Height - 2f), new(Left - 16f, Height - 2f));
        // The light fades from 0.9 to fully clear at the canvas top. It is painted over the lid
        // but before the body, which hides its foot.
        painter.Fill(beam, Paint.Linear(new Vector2(0f, Rim), new Vector2(0f, Height), Glow.WithAlpha(0.9f), Glow.WithAlpha(0f)));
        var body = Body();
        painter.DropShadow(body);
        painter.Draw(body, GoldPaint(Rim), Edge, Line);
        Bands(painter, body);
        // The bright opening is centred on the rim and reaches 7 above and below it, so it has to
        // follow the body and bands. The lock then overlaps its middle.
        painter.Fill(Shape.Ellipse(new Vector2(Width / 2f, Rim), new Vector2((Right - Left) / 2f - 6f, 7f)), Color.FromHex("#FFF6C8"));
        Lock(painter);
        Twinkles(painter, 1.3f);
    }

    private static Shape Body() => Shape.RoundedRect(new Rect(Left, Bottom, Right - Left, Rim - Bottom), 8f);

    private static Shape Above(float y) => Shape.Rectangle(new Rect(0f, y, Width, Height - y));

    /// <summary>
    /// The gradient runs from the given top down to Bottom, so callers pass the height of what they
    /// paint: 134 with the lid on, 84 for the body alone.
    /// </summary>
    private static Paint GoldPaint(float top) =>
        Paint.Linear(new Vector2(0f, top), new Vector2(0f, Bottom), Gold.Lighter(0.35f), Gold, Gold.Darker(0.2f));

    private static void Bands(PixelPainter painter, Shape chest)
    {
        // The bands are drawn the full canvas height and then cut to the given silhouette, so they
        // follow the curved lid as well as the bare body. Shrinking it by half the line width
        // keeps them off the outer rim.
        var bands = Shape.Line(new(Left + 22f, 0f), new(Left + 22f, Height), 10f) | Shape.Line(new(Right - 22f, 0f), new(Right - 22f, Height), 10f);
        painter.Fill(bands & chest.Grow(-Line / 2f), Band);
    }

    private static void Lock(PixelPainter painter)
    {
        var centre = new Vector2(Width / 2f, Rim - 8f);
        var plate = Shape.RoundedRect(Rect.FromCenter(centre, new Vector2(30f, 36f)), 8f);
        painter.Draw(plate, Color.FromHex("#FFF0B8"), Edge, 3f);
        var gem = Shape.Polygon(centre + new Vector2(0f, 10f), centre + new Vector2(9f, 0f), centre + new Vector2(0f, -10f), centre + new Vector2(-9f, 0f)).Grow(1.5f);
        painter.Draw(gem, Paint.Linear(centre + new Vector2(0f, 10f), centre - new Vector2(0f, 10f), Color.FromHex("#B8F1FF"), ArtPalette.Diamond), Color.FromHex("#1F6E8C"), 2f);
    }

    /// <summary>
    /// Only the radii scale with size, not the positions: at 1.3 the first twinkle grows from 11 to
    /// 14.3 in the same place.
    /// </summary>
    private static void Twinkles(PixelPainter painter, float size)
    {
        var twinkles = Motifs.Twinkle(new Vector2(30f, 150f), 11f * size) | Motifs.Twinkle(new Vector2(160f, 132f), 9f * size)
            | Motifs.Twinkle(new Vector2(150f, 40f), 7f * size);
        painter.Shadow(twinkles, 3f, Color.White.WithAlpha(0.8f));
        painter.Fill(twinkles, Color.White);
    }
}
