using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>
/// The pictures of every species at every level, "CatSprites/sp_kitty_" + species + "_" + level + "_0", registered
/// to be painted the first time each is asked for. Cats face right; the pivot is the middle of the soles.
/// </summary>
public static class CatArt
{
    /// <summary>About 1.2 screen pixels per texture pixel on a 1080 × 1920 screen: crisp, and small in memory.</summary>
    public const float PixelsPerUnit = 160f;

    public const int TopHouseCatLevel = 5;

    public const int TopBigCatLevel = 6;

    public static string SpriteName(CatFactory.CatTypes species, int level) => $"CatSprites/sp_kitty_{species}_{level}_0";

    public static int TopLevel(CatFactory.CatTypes species) => species == CatFactory.CatTypes.Cat ? TopHouseCatLevel : TopBigCatLevel;

    /// <summary>Every species with every level it comes in.</summary>
    public static IEnumerable<(CatFactory.CatTypes Species, int Level)> All =>
        Enum.GetValues<CatFactory.CatTypes>().SelectMany(species => Enumerable.Range(0, TopLevel(species) + 1).Select(level => (species, level)));

    /// <summary>
    /// How tall a cat stands, soles to ear tips, in world units: house kittens from 0.74, big cats from 1.0 to 1.3 at
    /// the top level.
    /// </summary>
    public static float Height(CatFactory.CatTypes species, int level) =>
        species == CatFactory.CatTypes.Cat ? 0.74f + 0.03f * level : 1f + 0.05f * level;

    public static void Register(World world) => Register(world.Sprites);

    public static void Register(SpriteLibrary sprites)
    {
        foreach (var (species, level) in All)
        {
            var name = SpriteName(species, level);
            sprites.AddLazy(name, () =>
                new CatPortrait(CatLooks.For(species, level), CatAccessories.For(level, TopLevel(species)), level + 1, Height(species, level), PixelsPerUnit)
                    .ToSprite(name, PixelsPerUnit));
        }
    }
}
