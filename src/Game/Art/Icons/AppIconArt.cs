/*
 * Paints the app icon from back to front: tile, grass, cat, then the paw. PaintAt makes a square
 * canvas, sets its scale and finishes it as a texture, while Icon holds the drawing in 128-unit
 * coordinates and leaves the scale to the painter.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

/// <summary>The game's own icon for the window and the desktop: a ginger cat's face on a lawn tile, a golden paw beside it.</summary>
public static class AppIconArt
{
    /// <summary>The sizes desktops look for.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const float DesignSize = 128f;

    private static readonly Color Lawn = Color.FromHex("#7CC36B");
    private static readonly Color LawnDeep = Color.FromHex("#5FA55A");
    private static readonly Color Pink = Color.FromHex("#F4A3A8");

    public static Texture2D PaintAt(int size)
    {
        // At size 32 the scale is 0.25, so x 64 in the design falls on pixel 16, the middle.
        var painter = new PixelPainter(size, size, $"PawTrails icon {size}") { Scale = size / DesignSize };
        Icon(painter);
        return painter.Finish();
    }

    public static void Icon(PixelPainter painter)
    {
        var tile = Shape.RoundedRect(new Rect(6f, 6f, 116f, 116f), 26f);
        painter.Draw(tile, Paint.Radial(new Vector2(44f, 92f), 130f, Lawn.Lighter(0.25f), LawnDeep), LawnDeep.Darker(0.6f), 5f);
        // The grass reaches y 34 and is cut to the tile, so it can't spill past the rounded
        // corners.
        painter.Fill(tile & Shape.Ellipse(new Vector2(64f, 8f), new Vector2(80f, 26f)), LawnDeep.Darker(0.1f));

        var centre = new Vector2(60f, 60f);
        var ear = Shape.Polygon(new(28f, 64f), new(32f, 104f), new(56f, 84f)).Grow(3f);
        // Joined before drawing, so the outline runs round head and ears together and not between
        // them.
        var head = Shape.Ellipse(centre, new Vector2(38f, 32f)) | ear | ear.Mirrored(centre.X);
        var outline = ArtPalette.Orange.Darker(0.65f);
        painter.DropShadow(head);
        painter.Draw(head, ArtPalette.Orange, outline, 5f);
        var innerEar = Shape.Polygon(new(34f, 72f), new(36f, 96f), new(50f, 84f));
        painter.Fill(innerEar | innerEar.Mirrored(centre.X), Pink);
        painter.Fill(Shape.Ellipse(centre + new Vector2(0f, -13f), new Vector2(17f, 11f)), ArtPalette.Cream);
        var eye = Shape.Ellipse(centre + new Vector2(-14f, 5f), new Vector2(5f, 6.5f));
        painter.Fill(eye | eye.Mirrored(centre.X), ArtPalette.Ink);
        var glint = Shape.Circle(centre + new Vector2(-12.5f, 7.5f), 1.8f);
        // Mirrored like the eyes: 47.5 becomes 72.5, so both glints lean towards the nose.
        painter.Fill(glint | glint.Mirrored(centre.X), Color.White);
        painter.Fill(Shape.Polygon(centre + new Vector2(-5f, -6f), centre + new Vector2(5f, -6f), centre + new Vector2(0f, -11f)).Grow(1f), Pink);
        painter.Highlight(head, 7f, 0.3f);

        var paw = Motifs.PawPrint(new Vector2(101f, 27f), 30f, -15f);
        painter.Sticker(paw, ArtPalette.Gold, ArtPalette.Gold.Darker(0.6f));
    }
}
