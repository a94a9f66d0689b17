/*
 * Reads the middle row of each badge from the left edge inwards and checks the lightness of its
 * outer ring and rim, for the numbers 1 to LevelBadge.TopNumber.
 */
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Game.Art.Cats;

public sealed class LevelBadgeTests
{
    public static TheoryData<int> Numbers() => new(Enumerable.Range(1, LevelBadge.TopNumber));

    /// <summary>From the edge inwards along the middle row: first a dark ring, then a white rim, whatever the badge's colour.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Every_badge_has_a_dark_ring_around_a_white_rim_so_it_reads_on_light_and_dark_coats(int number)
    {
        var texture = PaintedPictures.Get(CatArt.BadgeSpriteName(number)).Texture;
        var row = Enumerable.Range(0, texture.Width).Select(x => texture.GetPixel(x, texture.Height / 2)).ToList();
        // An alpha above 200 skips the soft pixels at the edge; the result is -1 if none is solid.
        var edge = row.FindIndex(pixel => pixel.A > 200);

        Assert.True(edge >= 0, "The badge has no solid pixel on its middle row");
        Assert.True(Lightness(row[edge]) < 0.35f, $"The badge's outer ring is light ({row[edge]})");
        // The rim has to begin within six pixels, counting the edge itself.
        Assert.Contains(row.Skip(edge).Take(6), pixel => Lightness(pixel) > 0.9f);
    }

    /// <summary>
    /// Weighted for the eye, with green counting most: black gives 0 and white 1.
    /// </summary>
    private static float Lightness(Rgba32 pixel) => (0.2126f * pixel.R + 0.7152f * pixel.G + 0.0722f * pixel.B) / 255f;
}
