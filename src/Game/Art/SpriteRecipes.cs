using System.Numerics;
using PawTrails.Engine.Rendering;

/// <summary>Registers pictures that are painted the first time something asks for them.</summary>
public static class SpriteRecipes
{
    /// <summary>The design size icons are drawn in; smaller copies of the same drawing scale down from it.</summary>
    public const int IconSize = 128;

    public static void AddPainted(this SpriteLibrary sprites, string name, int width, int height, Action<PixelPainter> paint,
        float pixelsPerUnit = 100f, Vector4 border = default) =>
        sprites.AddLazy(name, () => PixelPainter.PaintedOnFirstUse(name, width, height, paint, pixelsPerUnit, border));

    /// <summary>An icon drawn in the 128-unit design square and painted at <paramref name="size"/> pixels.</summary>
    public static void AddIcon(this SpriteLibrary sprites, string name, Action<PixelPainter> paint, int size = IconSize) =>
        sprites.AddPainted(name, size, size, painter =>
        {
            painter.Scale = size / (float)IconSize;
            paint(painter);
        });
}
