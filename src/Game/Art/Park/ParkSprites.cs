using System.Numerics;
using PawTrails.Engine.Rendering;

/// <summary>Registering park pictures whose pivot is not their middle: boxes and cage halves stand on their base.</summary>
public static class ParkSprites
{
    /// <summary>
    /// Like <see cref="SpriteRecipes.AddPainted"/>, with the pivot given in pixels from the picture's lower-left corner.
    /// </summary>
    public static void AddPaintedAt(this SpriteLibrary sprites, string name, int width, int height, Vector2 pivot, Action<PixelPainter> paint,
        float pixelsPerUnit) =>
        sprites.AddLazy(name, () => PixelPainter.PaintedOnFirstUse(name, width, height, paint, pixelsPerUnit, pivot: pivot / new Vector2(width, height)));
}
