/*
 * Paints the star in layers from back to front: a pale glow, the golden body with its highlight,
 * the face, then three white twinkles in the corners. The face is placed relative to the star's
 * centre, but the twinkles have fixed picture coordinates.
 */
using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The fusion star: a plump golden star with a happy face, glowing and twinkling.</summary>
public static class MagicStarArt
{
    public const int Size = 144;

    public static void Draw(PixelPainter painter)
    {
        var centre = new Vector2(Size / 2f, Size / 2f - 4f);
        var star = Shape.Star(centre, 5, 50f, 25f).Grow(7f);
        var gold = ArtPalette.Gold;
        painter.Shadow(star.Grow(6f), 12f, Color.FromHex("#FFF1A8").WithAlpha(0.85f));
        painter.Draw(star, Paint.Radial(centre + new Vector2(-10f, 14f), 64f, Color.FromHex("#FFF3B5"), gold, gold.Darker(0.15f)), gold.Darker(0.7f), 4f);
        painter.Highlight(star, 8f, 0.4f);
        var eye = Shape.Ellipse(centre + new Vector2(-10f, 4f), new Vector2(4f, 6f));
        // Only the left eye is described; mirroring about the centre line keeps the face even.
        painter.Fill(eye | eye.Mirrored(centre.X), ArtPalette.Ink);
        // Sweeping 140 degrees from 200 ends at 340, the lower part of the circle, which makes a
        // smile.
        painter.Fill(Shape.Arc(centre + new Vector2(0f, -4f), 8f, 200f, 140f, 3.5f), ArtPalette.Ink);
        var cheek = Shape.Ellipse(centre + new Vector2(-18f, -4f), new Vector2(5f, 3.5f));
        painter.Fill(cheek | cheek.Mirrored(centre.X), Color.FromHex("#F59A8B").WithAlpha(0.8f));
        painter.Fill(Motifs.Twinkle(new Vector2(122f, 118f), 12f) | Motifs.Twinkle(new Vector2(20f, 110f), 8f) | Motifs.Twinkle(new Vector2(118f, 22f), 7f), Color.White);
    }
}
