/*
 * Checks the painted cats: which names are registered, where each picture stands on its pivot,
 * where its badge sits, and how sizes grow with the level. The theories take their rows from
 * CatArt.All and the CatTypes enum, so a cat added there is tested without a change here. Pictures
 * come from PaintedPictures, which paints them once and shares them between tests, so a test must
 * only read them. The last test joins contact sheets into one PNG in the temp folder for a person
 * to look at.
 */
using System.Numerics;
using System.Diagnostics;
using Mallow.Extensions;
using PawTrails.Engine.Rendering;
using Xunit.Abstractions;

namespace PawTrails.Tests.Game.Art.Cats;

public class CatArtTests(ITestOutputHelper output)
{
    public static TheoryData<string> CatNames() => new(CatArt.All.Select(cat => CatArt.SpriteName(cat.Species, cat.Level)));

    public static TheoryData<CatFactory.CatTypes> Species() => new(Enum.GetValues<CatFactory.CatTypes>());

    [Fact]
    public void House_cats_come_in_six_levels_and_big_cats_in_seven_with_a_badge_for_each_level()
    {
        var sprites = new SpriteLibrary();
        CatArt.Register(sprites);

        // Six house cats, 14 other species with seven levels each and seven badges make 111 names.
        Assert.Equal(6 + 14 * 7 + 7, sprites.Names.Count());
        // Levels in the names count from 0, so a house cat ends at 5 and a big cat at 6.
        Assert.True(sprites.Contains("CatSprites/sp_kitty_0_5_0"));
        Assert.False(sprites.Contains("CatSprites/sp_kitty_0_6_0"));
        Assert.True(sprites.Contains("CatSprites/sp_kitty_10_6_0"));
        Assert.False(sprites.Contains("CatSprites/sp_kitty_1_7_0"));
    }

    [Theory]
    [MemberData(nameof(CatNames))]
    public void Every_cat_picture_is_painted_under_its_own_name(string name)
    {
        var sprite = PaintedPictures.Get(name);

        Assert.Equal(name, sprite.Name);
        Assert.True(PaintedPictures.IsPainted(sprite), $"{name} is blank or flat");
        Assert.Equal(CatArt.PixelsPerUnit, sprite.PixelsPerUnit);
    }

    [Theory]
    [MemberData(nameof(CatNames))]
    public void Every_cat_stands_on_its_pivot_with_its_head_to_the_right(string name)
    {
        var sprite = PaintedPictures.Get(name);
        var rows = PaintedPictures.SolidRows(sprite).ToList();
        var pivotX = sprite.Pivot.X * sprite.Texture.Width;

        // Row 0 is the bottom of a picture, so rows[0] is the lowest solid row, where the paws
        // touch the ground. It may miss the pivot by 1.5 pixels.
        Assert.InRange(rows[0], PaintedPictures.PivotRow(sprite) - 1.5f, PaintedPictures.PivotRow(sprite) + 1.5f);
        Assert.InRange(sprite.Pivot.X, 0.2f, 0.8f);
        // Measures the upper third, where the head is: with solid rows 10 to 100 it starts at row
        // 70. The mean x there must lie right of the pivot.
        Assert.True(PaintedPictures.MeanSolidX(sprite, rows[^1] - (rows[^1] - rows[0]) / 3) > pivotX, $"{name} looks to the left");
    }

    [Theory]
    [MemberData(nameof(CatNames))]
    public void Every_cats_badge_is_painted_and_sits_on_its_picture(string name)
    {
        var (species, level) = CatArt.All.Single(cat => CatArt.SpriteName(cat.Species, cat.Level) == name);
        // Cat levels count from 0 and badge numbers from 1.
        var badge = PaintedPictures.Get(CatArt.BadgeSpriteName(level + 1));
        var picture = PaintedPictures.Get(name);
        // The pivot is a fraction of the texture and the badge offset is in world units, so both
        // are turned into pixels before they are added. The result is the badge's centre, because
        // its own pivot is (0.5, 0.5), as checked below.
        var spot = picture.Pivot * new Vector2(picture.Texture.Width, picture.Texture.Height) + CatArt.BadgeOffset(species, level) * CatArt.PixelsPerUnit;

        Assert.True(PaintedPictures.IsPainted(badge), $"{badge.Name} is blank or flat");
        Assert.Equal(new Vector2(0.5f, 0.5f), badge.Pivot);
        Assert.True(picture.Texture.GetPixel((int)spot.X, (int)spot.Y).A > 128, $"{name}'s badge sits off the cat");
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void Each_level_of_a_species_is_bigger_than_the_one_before(CatFactory.CatTypes species)
    {
        var areas = Enumerable.Range(0, CatSpecies.TopLevel(species) + 1)
            .Select(level => PaintedPictures.SolidArea(PaintedPictures.Get(CatArt.SpriteName(species, level)))).ToList();

        // Pairs each level with the next, (0, 1), (1, 2) and so on; equal areas fail too, and the
        // message lists all areas of the species.
        Assert.All(areas.Zip(areas.Skip(1)), pair => Assert.True(pair.Second > pair.First, $"{species}: {string.Join(", ", areas)}"));
    }

    [Fact]
    public void No_two_cats_share_a_picture()
    {
        // Groups the cats by a hash of their pixel bytes, so a group of two or more holds cats
        // with the same picture, and the failure shows which ones.
        var pictures = CatArt.All.Select(cat => PaintedPictures.Get(CatArt.SpriteName(cat.Species, cat.Level)))
            .GroupBy(sprite => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(sprite.Texture.Pixels.AsSpan()))))
            .Where(group => group.Count() > 1)
            .Select(group => string.Join(" = ", group));

        Assert.Empty(pictures);
    }

    [Fact]
    public void Crowned_top_level_cats_stay_under_one_and_three_quarter_units_tall()
    {
        foreach (var species in Enum.GetValues<CatFactory.CatTypes>())
        {
            var top = PaintedPictures.Get(CatArt.SpriteName(species, CatSpecies.TopLevel(species)));
            Assert.InRange(top.WorldSize.Y, 0.8f, 1.75f);
        }
    }

    [Fact]
    public void The_contact_sheet_of_cats_and_park_pieces_is_saved()
    {
        var watch = Stopwatch.StartNew();
        var cats = CatArt.All.Select(cat => PaintedPictures.Get(CatArt.SpriteName(cat.Species, cat.Level))).ToList();
        output.WriteLine($"{cats.Count} cats ready after {watch.ElapsedMilliseconds} ms (painted now unless another test did it first)");
        var park = PaintedPictures.Names.Where(name => !name.StartsWith("CatSprites/", StringComparison.Ordinal)).Select(PaintedPictures.Get).ToList();
        var small = park.Where(sprite => sprite.Region.Height <= 300f);
        // A contact sheet is 1200 pixels wide and sets its large pictures side by side in cells of
        // 300, so four fill one sheet.
        var large = park.Where(sprite => sprite.Region.Height > 300f).Chunk(4);
        var sheets = new[] { ContactSheet.Compose([.. cats, .. small]) }.Concat(large.Select(group => ContactSheet.Compose(group))).ToList();
        var path = Path.Combine(Path.GetTempPath(), "cats-sheet.png");

        // Overwrites the sheet of the previous run; the length check below only shows that the
        // file isn't nearly empty.
        File.WriteAllBytes(path, PngEncoder.Encode(Stack(sheets)));

        Assert.True(new FileInfo(path).Length > 10_000);
    }

    /// <summary>
    /// Puts the first sheet at the top. Rows count from the bottom, so the copy starts at the full
    /// height and moves down: sheets of 200 and 100 rows start at rows 100 and 0. A sheet narrower
    /// than the widest leaves the rest of its rows untouched.
    /// </summary>
    private static Texture2D Stack(IReadOnlyList<Texture2D> sheets)
    {
        var stacked = new Texture2D(sheets.Max(sheet => sheet.Width), sheets.Sum(sheet => sheet.Height), "cats-sheet");
        var bottom = stacked.Height;
        foreach (var sheet in sheets)
        {
            bottom -= sheet.Height;
            for (var y = 0; y < sheet.Height; y++)
            {
                Array.Copy(sheet.Pixels, y * sheet.Width, stacked.Pixels, (bottom + y) * stacked.Width, sheet.Width);
            }
        }

        return stacked;
    }
}
