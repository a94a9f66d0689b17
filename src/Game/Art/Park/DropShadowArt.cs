using System.Numerics;
using PawTrails.Engine.Math;

/// <summary>The soft round shadow under every cat, box and star.</summary>
public static class DropShadowArt
{
    public const int Width = 128;

    public const int Height = 48;

    private static readonly Color Colour = PixelPainter.DefaultShadow with { A = 0.5f };

    public static void Draw(PixelPainter painter) =>
        painter.Shadow(Shape.Ellipse(new Vector2(Width, Height) / 2f, new Vector2(46f, 11f)), 12f, Colour);
}
