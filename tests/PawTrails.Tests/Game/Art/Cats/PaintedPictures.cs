using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art.Cats;

/// <summary>
/// The cat and park pictures painted once for all tests of this folder (painting all of them takes seconds), and
/// measures of where a picture is solid.
/// </summary>
public static class PaintedPictures
{
    // Glows and drop shadows stay below this; painted parts reach it.
    private const byte Solid = 230;

    private static readonly Lazy<SpriteLibrary> Library = new(() =>
    {
        var sprites = new SpriteLibrary();
        CatArt.Register(sprites);
        ParkPieceArt.Register(sprites);
        return sprites;
    });

    public static Sprite Get(string name) => Library.Value.Get(name) ?? throw new KeyNotFoundException(name);

    public static IEnumerable<string> Names => Library.Value.Names;

    public static IEnumerable<int> SolidRows(Sprite sprite)
    {
        var texture = sprite.Texture;
        return Enumerable.Range(0, texture.Height).Where(y => Enumerable.Range(0, texture.Width).Any(x => texture.GetPixel(x, y).A >= Solid));
    }

    public static int SolidArea(Sprite sprite) => sprite.Texture.Pixels.Count(pixel => pixel.A >= Solid);

    /// <summary>The mean x of the solid pixels in rows from <paramref name="fromRow"/> up.</summary>
    public static float MeanSolidX(Sprite sprite, int fromRow)
    {
        var texture = sprite.Texture;
        var xs = Enumerable.Range(fromRow, texture.Height - fromRow)
            .SelectMany(y => Enumerable.Range(0, texture.Width).Where(x => texture.GetPixel(x, y).A >= Solid));
        return (float)xs.Average();
    }

    public static float PivotRow(Sprite sprite) => sprite.Pivot.Y * sprite.Texture.Height;

    public static bool IsPainted(Sprite sprite) =>
        sprite.Texture.Pixels.Any(pixel => pixel.A >= Solid) && sprite.Texture.Pixels.Distinct().Count() > 8;
}
