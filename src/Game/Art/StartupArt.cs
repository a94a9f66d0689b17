/*
 * Paints the start-up pictures straight into textures, without registering them in a sprite
 * library. The methods that return a texture create a painter of fixed size, lay shapes from back
 * to front and end with Finish; nothing is kept here, so a second call paints again. Coordinates
 * are pixels with y growing upwards.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The few pictures of the start-up scene, painted once: a cat face, a soft shadow, a heart, a panel.</summary>
public static class StartupArt
{
    private static readonly Color Outline = ArtPalette.Brown;

    public static Texture2D CatFace()
    {
        var painter = new PixelPainter(256, 256, "startup_cat");
        var coat = Color.FromHex("#F2A444");
        var pale = Color.FromHex("#FFE3B8");
        var pink = Color.FromHex("#F4A3A8");
        var dark = Color.FromHex("#3B2A20");
        var leftEar = Shape.Polygon(new(40, 150), new(92, 176), new(62, 240));
        // Joining the ears to the head before drawing gives one outline round the whole
        // silhouette, with no line where they meet.
        var head = Shape.Ellipse(new Vector2(128, 116), new Vector2(100, 88)) | leftEar | leftEar.Mirrored(128f);
        painter.Draw(head, coat, Outline, 6f);
        var innerEar = Shape.Polygon(new(58, 170), new(84, 182), new(66, 218));
        painter.Fill(innerEar | innerEar.Mirrored(128f), pink);
        painter.Fill(Shape.Ellipse(new Vector2(128, 84), new Vector2(52, 38)), pale);
        var eye = Shape.Ellipse(new Vector2(92, 126), new Vector2(14, 18));
        painter.Fill(eye | eye.Mirrored(128f), dark);
        var glint = Shape.Circle(new Vector2(97, 133), 5f);
        // The glint is moved, not mirrored: the eyes sit at x 92 and 164, 72 apart, so both glints
        // stay on the same side of their eye.
        painter.Fill(glint | glint.Moved(new Vector2(72f, 0f)), Color.White);
        painter.Draw(Shape.Polygon(new(116, 100), new(140, 100), new(128, 88)), pink, Outline, 2f);
        var whiskers = Shape.Line(new Vector2(22, 94), new Vector2(74, 94), 4f) | Shape.Line(new Vector2(26, 80), new Vector2(74, 80), 4f);
        painter.Fill(whiskers | whiskers.Mirrored(128f), dark);
        return painter.Finish();
    }

    public static Texture2D Shadow()
    {
        var painter = new PixelPainter(64, 32, "startup_shadow");
        painter.Shadow(Shape.Ellipse(painter.Centre, new Vector2(22f, 9f)), 9f, new Color(0f, 0f, 0f, 0.45f));
        return painter.Finish();
    }

    public static Texture2D Heart()
    {
        var painter = new PixelPainter(64, 64, "startup_heart");
        painter.Fill(Heart(new Vector2(32f, 8f), 24f), Color.White);
        return painter.Finish();
    }

    public static Texture2D Panel()
    {
        var painter = new PixelPainter(320, 104, "startup_panel");
        painter.Fill(Shape.RoundedRect(new Rect(4, 0, 312, 96), 30f), Color.FromHex("#C9A27E"));
        // The face starts at y 13, so the darker slab painted first shows below it as the panel's
        // thickness.
        painter.Draw(Shape.RoundedRect(new Rect(9, 13, 302, 82), 25f), ArtPalette.Cream, Outline, 5f);
        return painter.Finish();
    }

    /// <summary>A heart with its tip at <paramref name="tip"/>, <paramref name="halfWidth"/> wide on each side.</summary>
    public static Shape Heart(Vector2 tip, float halfWidth)
    {
        var lobe = halfWidth * 0.58f;
        // With halfWidth 24 the lobe's radius is 13.92 and its left edge lies exactly 24 left of
        // the tip. The lobe also reaches 0.16 of halfWidth past the axis, so the two mirrored
        // halves overlap without a gap.
        var lobeCentre = tip + new Vector2(-halfWidth + lobe, halfWidth * 1.33f);
        var side = Shape.Polygon(tip, tip + new Vector2(-halfWidth * 0.98f, halfWidth * 1.12f), tip + new Vector2(0f, halfWidth * 1.5f));
        var half = Shape.Circle(lobeCentre, lobe) | side;
        return half | half.Mirrored(tip.X);
    }
}
