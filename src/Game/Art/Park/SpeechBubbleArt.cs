using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>A round white speech bubble with its tail at the lower left, roomy enough for a little picture inside.</summary>
public static class SpeechBubbleArt
{
    public const int Width = 176;

    public const int Height = 144;

    public static void Draw(PixelPainter painter)
    {
        var bubble = Shape.RoundedRect(new Rect(10f, 34f, 156f, 100f), 44f)
            | Shape.Polygon(new Vector2(38f, 44f), new Vector2(72f, 40f), new Vector2(30f, 12f)).Grow(2f);
        painter.DropShadow(bubble);
        painter.Draw(bubble, Color.White, ArtPalette.Brown, 4f);
        painter.Fill(Shape.Ellipse(new Vector2(46f, 112f), new Vector2(16f, 7f)).Rotated(18f, new Vector2(46f, 112f)), ArtPalette.Cream);
    }
}
