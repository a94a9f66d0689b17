/*
 * Checks TextureCombine, which draws an overlay into a background texture in place, and
 * TextureScale, which returns a scaled texture with its filter set. The tests fill small textures
 * with plain colours, run one operation and compare exact pixels. Version tells whether a change
 * was announced, separately from whether pixels were written.
 */
using Mallow.Extensions;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Framework.Util;

public sealed class TextureActionsTests
{
    private static readonly Rgba32 Blue = new(0, 0, 255, 255);
    private static readonly Rgba32 Red = new(255, 0, 0, 255);
    private static readonly Rgba32 HalfRed = new(255, 0, 0, 128);
    private static readonly Rgba32 Clear = new(0, 0, 0, 0);

    [Theory]
    [InlineData(true, 128, 0, 127, 191)]
    [InlineData(false, 255, 0, 0, 128)]
    public void A_half_transparent_overlay_pixel_blends_with_the_background_only_when_asked(bool merge, int r, int g, int b, int a)
    {
        var background = Filled(3, 3, Blue);
        var overlay = Filled(1, 1, HalfRed);

        TextureActions.TextureCombine.Combine(background, overlay, 1, 1, merge, applyChanges: true);

        // Merging weighs all four channels by the overlay's alpha, 128 / 255 or about 0.502: blue
        // falls to 127 and alpha becomes 0.502 * 128 + 0.498 * 255, about 191. Without merging the
        // overlay pixel is copied whole, alpha included.
        Assert.Equal(new Rgba32((byte)r, (byte)g, (byte)b, (byte)a), background.GetPixel(1, 1));
        Assert.Equal(HalfRed, overlay.GetPixel(0, 0));
    }

    [Fact]
    public void The_overlay_lands_at_the_truncated_offset_and_covers_only_its_block()
    {
        var background = Filled(4, 3, Blue);
        var overlay = Filled(2, 1, Red);
        overlay.SetPixel(1, 0, Clear);

        // The offset is cut to (1, 2). Rounding would give (2, 3), which lies outside a background
        // 3 rows high.
        var result = TextureActions.TextureCombine.Combine(background, overlay, 1.9f, 2.7f, mergeAlphaPixel: true, applyChanges: false);

        Assert.Same(background, result);
        Assert.Equal(Red, background.GetPixel(1, 2));
        Assert.Equal(Blue, background.GetPixel(2, 2));
        // Of 12 pixels just one turned red; the overlay's clear pixel left the blue at (2, 2) as
        // it was.
        Assert.Equal(11, background.Pixels.Count(pixel => pixel == Blue));
        Assert.Equal(0, background.Version);
    }

    [Fact]
    public void Combining_marks_the_background_changed_when_asked()
    {
        var background = Filled(2, 2, Blue);

        TextureActions.TextureCombine.Combine(background, Filled(1, 1, Red), 0, 0, mergeAlphaPixel: false, applyChanges: true);

        Assert.Equal(1, background.Version);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 0f)]
    [InlineData(0f, 3f)]
    public void An_overlay_that_does_not_fit_is_refused_and_the_background_stays(float x, float y)
    {
        var background = Filled(3, 3, Blue);

        // The overlay is 2 wide and 1 high on a 3 by 3 background: x = 2 would need column 3, and
        // y = 3 is one past the last row.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            TextureActions.TextureCombine.Combine(background, Filled(2, 1, Red), x, y, mergeAlphaPixel: false, applyChanges: true));
        // The fit must be checked before the first write, or x = 2 would leave column 2 red before
        // failing.
        Assert.All(background.Pixels, pixel => Assert.Equal(Blue, pixel));
    }

    [Fact]
    public void Point_scaling_repeats_or_skips_whole_pixels()
    {
        var source = new Texture2D(2, 2);
        source.SetPixel(0, 0, Red);
        source.SetPixel(1, 0, Blue);
        source.SetPixel(0, 1, Clear);
        source.SetPixel(1, 1, HalfRed);

        var larger = TextureActions.TextureScale.ScalePoint(source, 4, 4);
        var smaller = TextureActions.TextureScale.ScalePoint(source, 1, 1);

        // Target x reads source x * 2 / 4 rounded down, giving columns 0, 0, 1, 1; rows follow the
        // same rule.
        Assert.Equal([Red, Red, Blue, Blue], Row(larger, 0));
        Assert.Equal([Red, Red, Blue, Blue], Row(larger, 1));
        Assert.Equal([Clear, Clear, HalfRed, HalfRed], Row(larger, 3));
        Assert.Equal(Red, smaller.GetPixel(0, 0));
        Assert.Equal((TextureFilter.Point, 4, 4), (larger.Filter, larger.Width, larger.Height));
    }

    [Fact]
    public void Bilinear_scaling_blends_neighbours_and_holds_the_edges()
    {
        var source = new Texture2D(2, 1);
        source.SetPixel(0, 0, new Rgba32(0, 0, 0, 255));
        source.SetPixel(1, 0, new Rgba32(255, 255, 255, 255));

        var scaled = TextureActions.TextureScale.ScaleBilinear(source, 4, 1);

        // These values fit source positions x * 2 / 4 - 0.5, that is -0.5, 0, 0.5 and 1. The first
        // is held at the edge, and the third is halfway, 127.5 rounded to 128.
        Assert.Equal(new byte[] { 0, 0, 128, 255 }, Row(scaled, 0).Select(pixel => pixel.R));
        Assert.All(Row(scaled, 0), pixel => Assert.Equal(255, pixel.A));
        Assert.Equal(TextureFilter.Bilinear, scaled.Filter);
    }

    [Fact]
    public void Bilinear_scaling_keeps_an_even_colour()
    {
        // Going from 3 by 2 to 7 by 5 gives uneven weights, so weights that do not add up to one,
        // or rounding drift, would change the colour.
        var scaled = TextureActions.TextureScale.ScaleBilinear(Filled(3, 2, HalfRed), 7, 5);

        Assert.Equal((7, 5), (scaled.Width, scaled.Height));
        Assert.All(scaled.Pixels, pixel => Assert.Equal(HalfRed, pixel));
    }

    private static Texture2D Filled(int width, int height, Rgba32 colour)
    {
        var texture = new Texture2D(width, height);
        // Writing straight into the pixel array leaves Version at 0, which the tests that compare
        // Version rely on.
        Array.Fill(texture.Pixels, colour);
        return texture;
    }

    private static Rgba32[] Row(Texture2D texture, int y) => Enumerable.Range(0, texture.Width).Select(x => texture.GetPixel(x, y)).ToArray();
}
