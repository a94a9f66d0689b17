/*
 * Paints the cover laid over a closed reserve, at the same size as the field picture so that the
 * two line up. A flat veil and 26 soft white blobs make the mist, all kept to the lawn's shape,
 * and the padlock goes on top. The blobs use fixed hash inputs, so the picture takes no reserve
 * number.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A reserve not yet open: drifting white mist over the whole field and a big golden padlock in the middle.</summary>
public static class LockedOverlayArt
{
    public const int Width = FieldArt.Width;

    public const int Height = FieldArt.Height;

    public static void Draw(PixelPainter painter)
    {
        // Grown by 8 pixels so that the mist also covers the fence rail, which straddles the
        // lawn's edge.
        var lawn = FieldArt.Lawn().Grow(8f);
        painter.Fill(lawn, Color.FromHex("#EEF3F6").WithAlpha(0.5f));
        for (var index = 0; index < 26; index++)
        {
            var centre = new Vector2(Noise.Hash(index, 0, 77) * Width, Noise.Hash(index, 1, 77) * Height);
            var radius = 60f + 60f * Noise.Hash(index, 2, 77);
            painter.Shadow(Shape.Circle(centre, radius) & lawn, radius * 0.5f, Color.White.WithAlpha(0.4f));
        }

        Padlock(painter, new Vector2(Width / 2f, Height / 2f));
    }

    private static void Padlock(PixelPainter painter, Vector2 centre)
    {
        var steel = Color.FromHex("#AEB9C6");
        // A half ring with two straight legs. The legs end at 10 above the centre while the body's
        // top is at 26, so the body, drawn later, hides their ends.
        var shackle = Shape.Arc(centre + new Vector2(0f, 30f), 36f, 0f, 180f, 16f)
            | Shape.Line(centre + new Vector2(-36f, 30f), centre + new Vector2(-36f, 10f), 16f)
            | Shape.Line(centre + new Vector2(36f, 30f), centre + new Vector2(36f, 10f), 16f);
        var body = Shape.RoundedRect(Rect.FromCenter(centre + new Vector2(0f, -22f), new Vector2(120f, 96f)), 20f);
        painter.DropShadow(shackle | body);
        painter.Draw(shackle, Paint.Linear(centre + new Vector2(-40f, 0f), centre + new Vector2(40f, 0f), steel.Lighter(0.3f), steel), steel.Darker(0.7f), 4f);
        var gold = ArtPalette.Gold;
        // The gradient runs from the body's top edge, 26, to its bottom edge, -70; change it
        // together with the body's size.
        painter.Draw(body, Paint.Linear(centre + new Vector2(0f, 26f), centre + new Vector2(0f, -70f), gold.Lighter(0.3f), gold, gold.Darker(0.2f)), gold.Darker(0.75f), 5f);
        painter.Highlight(body, 10f, 0.4f);
        var keyhole = Shape.Circle(centre + new Vector2(0f, -14f), 11f) | Shape.Polygon(centre + new Vector2(-6f, -18f), centre + new Vector2(6f, -18f), centre + new Vector2(9f, -46f), centre + new Vector2(-9f, -46f)).Grow(1.5f);
        painter.Fill(keyhole, ArtPalette.Ink);
    }
}
