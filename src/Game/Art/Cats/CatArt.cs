using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

/// <summary>
/// The pictures of every species at every level, "CatSprites/sp_kitty_" + species number + "_" + level + "_0" (a
/// level-2 lion is "CatSprites/sp_kitty_1_2_0"), registered
/// to be painted the first time each is asked for, and their level badges, "CatSprites/sp_badge_" + number + "_0"
/// for the numbers 1 to 7, painted apart so that a cat turning round never mirrors its digit. Cats face right; the
/// pivot is the middle of the soles.
/// </summary>
public static class CatArt
{
    /// <summary>About 1.2 screen pixels per texture pixel on a 1080 × 1920 screen: crisp, and small in memory.</summary>
    public const float PixelsPerUnit = 160f;

    private static readonly ConcurrentDictionary<(CatFactory.CatTypes Species, int Level), Vector2> BadgeOffsets = new();

    /// <summary>The one place a cat's picture name is made; every look-up goes through it.</summary>
    public static string SpriteName(CatFactory.CatTypes species, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"CatSprites/sp_kitty_{(int)species}_{level}_0");

    /// <summary>The badge showing a level counted from 1.</summary>
    public static string BadgeSpriteName(int number) => $"CatSprites/sp_badge_{number}_0";

    /// <summary>Where a cat's badge sits from its picture's pivot, in world units, the cat facing right.</summary>
    public static Vector2 BadgeOffset(CatFactory.CatTypes species, int level) =>
        // Found by laying out the cat's whole figure, and asked for by every cat made: worked out once per look.
        BadgeOffsets.GetOrAdd((species, level), look => CatPortrait.BadgeOffset(CatLooks.For(look.Species, look.Level).Build, Height(look.Species, look.Level), PixelsPerUnit));

    /// <summary>Every species with every level it comes in.</summary>
    public static IEnumerable<(CatFactory.CatTypes Species, int Level)> All =>
        Enum.GetValues<CatFactory.CatTypes>().SelectMany(species => Enumerable.Range(0, CatSpecies.TopLevel(species) + 1).Select(level => (species, level)));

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
                new CatPortrait(CatLooks.For(species, level), CatAccessories.For(level, CatSpecies.TopLevel(species)), Height(species, level), PixelsPerUnit)
                    .ToSprite(name, PixelsPerUnit));
        }

        for (var number = 1; number <= LevelBadge.TopNumber; number++)
        {
            var name = BadgeSpriteName(number);
            var shown = number;
            sprites.AddLazy(name, () => LevelBadge.ToSprite(shown, name, PixelsPerUnit));
        }
    }
}
