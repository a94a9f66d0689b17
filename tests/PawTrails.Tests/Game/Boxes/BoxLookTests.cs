/*
 * Judges the look of a lying box and of the next-box gauge from their bounds and pixels. Each test
 * runs in its own GameBed, started in the constructor and disposed afterwards. The gauge test
 * first compares rectangles, then samples the fill and track textures with MiddleOfRing and
 * compares their lightness as seen over the grass colour.
 */
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Sprites;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Boxes;

public sealed class BoxLookTests : IDisposable
{
    private readonly GameBed _bed = new();

    public BoxLookTests() => _bed.Start();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_lying_box_casts_a_shadow_that_shows_beside_and_below_it()
    {
        var box = _bed.WaitForLyingBox();

        var picture = box.FindDescendant("Picture")!.GetComponent<SpriteRenderer>()!.WorldBounds!.Value;
        var shadow = box.FindDescendant(BoxAnimations.ShadowPath)!.GetComponent<SpriteRenderer>()!.WorldBounds!.Value;
        // The shadow has to stick out on both sides. Bounds that merely match the picture's would
        // leave it hidden, so the comparisons are strict.
        Assert.True(shadow.X < picture.X && shadow.XMax > picture.XMax, $"The shadow {shadow} hides behind the box {picture}");
        Assert.True(shadow.Y < picture.Y, $"The shadow {shadow} does not reach below the box {picture}");
    }

    [Fact]
    public void The_next_box_gauge_is_a_ring_round_the_button_whose_fill_stands_out_from_its_track()
    {
        var button = _bed.BuyBoxesButton.GetComponent<UiRect>()!.Rect;
        var gauge = _bed.Boxes.NextBoxImage!;
        var ring = gauge.GetComponent<UiRect>()!.Rect;
        Assert.True(ring.X < button.X && ring.XMax > button.XMax && ring.Y < button.Y && ring.YMax > button.YMax, $"The gauge {ring} lies under the button {button}");

        var fill = MiddleOfRing(gauge.Sprite!.Texture);
        var track = MiddleOfRing(_bed.World.Sprites.Get(ButtonArt.GaugeTrackSprite)!.Texture);
        Assert.True(fill.A > 240, $"The gauge's fill is see-through ({fill})");
        // Both colours are laid over the grass first, because a see-through track looks different
        // there from its stored colour.
        Assert.True(Lightness(OnGrass(fill)) - Lightness(OnGrass(track)) > 0.35f, $"The fill {fill} hardly differs from the track {track} on the grass");
    }

    /// <summary>The pixel half-way through the ring's width, straight above its centre.</summary>
    private static Rgba32 MiddleOfRing(Texture2D texture)
    {
        // Reads the middle column from row 0 and takes the first band with an alpha above 100. A
        // band from 10 to 29 gives first = 10 and last = 30, so pixel 20 is returned. Without such
        // a band, first is -1 and the second search throws.
        var column = Enumerable.Range(0, texture.Height).Select(y => texture.GetPixel(texture.Width / 2, y)).ToList();
        var first = column.FindIndex(pixel => pixel.A > 100);
        var last = column.FindIndex(first, pixel => pixel.A <= 100);
        return column[(first + last) / 2];
    }

    private static Rgba32 OnGrass(Rgba32 pixel)
    {
        var grass = ArtPalette.Grass;
        var alpha = pixel.A / 255f;
        // The pixel runs from 0 to 255 and the grass from 0 to 1, so only the grass is multiplied
        // by 255. At alpha 0.5, 200 over 0.4 gives 100 + 51 = 151.
        byte Mix(byte over, float under) => (byte)(over * alpha + under * 255f * (1f - alpha));
        return new Rgba32(Mix(pixel.R, grass.R), Mix(pixel.G, grass.G), Mix(pixel.B, grass.B), 255);
    }

    /// <summary>
    /// Weighs the channels by the Rec. 709 factors, which add up to 1, so the result runs from 0
    /// for black to 1 for white.
    /// </summary>
    private static float Lightness(Rgba32 pixel) => (0.2126f * pixel.R + 0.7152f * pixel.G + 0.0722f * pixel.B) / 255f;
}
