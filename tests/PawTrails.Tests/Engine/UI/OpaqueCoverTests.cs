/*
 * Tests which drawing step OpaqueCover picks as the last one that hides an area, given as an index
 * into the picture's commands, or -1 when no step does. A table of small pictures fixes the rules
 * for colour, texture, shape and clip, and a further test repaints a texture between two
 * questions. The random test then compares pixels computed by ReferenceRaster, once from the
 * background and once from the chosen step. Clip pushes and pops count as steps too, so they shift
 * the expected index.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.UI;

/// <summary>
/// The window starts redrawing an area at the last step that hides it completely. Only a step that paints every pixel
/// of the area opaquely may count: anything see-through there would let the skipped steps show.
/// </summary>
public class OpaqueCoverTests
{
    /// <summary>The screen, 64 by 48 pixels.</summary>
    private static readonly Rect Screen = new(0, 0, 64, 48);

    /// <summary>Where a cat moved, well inside the lawn.</summary>
    private static readonly Rect Area = new(20, 16, 8, 8);

    /// <summary>A 16x12 lawn picture stretched over the screen (4 screen pixels a texel), one texel see-through.</summary>
    private static Texture2D Lawn(int holeX = -1, int holeY = -1)
    {
        var lawn = new Texture2D(16, 12, "lawn");
        Array.Fill(lawn.Pixels, new Rgba32(40, 160, 40, 255));
        if (holeX >= 0)
        {
            lawn.SetPixel(holeX, holeY, new Rgba32(40, 160, 40, 200));
        }

        return lawn;
    }

    /// <summary>
    /// The area spans 20..28 by 16..24, so a lawn 27 wide or a clip ending at 24 leaves pixels
    /// bare. A push is step 0, which makes the lawn inside a wide clip step 1, and after a push and
    /// a pop it is step 2. The tilted quad does reach over the whole area, yet it must not count,
    /// as its edges are not straight. The sheet part from 0.25 to 0.75 uses texels 4..11 by 3..8,
    /// so its hole at 0, 0 is not shown.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, int> Pictures => new()
    {
        // The area spans texels 5..6 across and 4..5 up; filtering may read one more on each side.
        { "a flat lawn under a see-through fence", () => Picture(list => list.Rectangle(Screen, Color.White), Fence), 0 },
        { "an opaque lawn picture", () => Picture(list => list.Rectangle(Screen, Color.White, Lawn())), 0 },
        { "the later of two opaque layers", () => Picture(list => { list.Rectangle(Screen, Color.White); list.Rectangle(Screen, Color.White, Lawn()); }), 1 },
        { "a see-through texel under the area", () => Picture(list => list.Rectangle(Screen, Color.White, Lawn(holeX: 6, holeY: 5))), -1 },
        { "a see-through texel that filtering reaches", () => Picture(list => list.Rectangle(Screen, Color.White, Lawn(holeX: 4, holeY: 5))), -1 },
        { "a see-through texel out of reach", () => Picture(list => list.Rectangle(Screen, Color.White, Lawn(holeX: 9, holeY: 4))), 0 },
        { "a lawn faded a little", () => Picture(list => list.Rectangle(Screen, Color.White.WithAlpha(0.99f))), -1 },
        { "a lawn one pixel short of the area", () => Picture(list => list.Rectangle(new Rect(0, 0, 27, Screen.Height), Color.White)), -1 },
        { "a lawn exactly the area", () => Picture(list => list.Rectangle(Area, Color.White)), 0 },
        { "a tilted lawn", () => Picture(list => list.Quad(null, new Rect(0, 0, 1, 1), new Vector2(0, 0), new Vector2(Screen.Width, 2), Screen.Max, new Vector2(0, Screen.Height), Color.White)), -1 },
        { "a lawn inside a clip that cuts the area", () => Picture(list => { list.PushClip(new Rect(0, 0, 24, Screen.Height)); list.Rectangle(Screen, Color.White); list.PopClip(); }), -1 },
        { "a lawn inside a clip that holds the area", () => Picture(list => { list.PushClip(new Rect(10, 10, 30, 30)); list.Rectangle(Screen, Color.White); list.PopClip(); }), 1 },
        { "a lawn after a cutting clip ended", () => Picture(list => { list.PushClip(new Rect(0, 0, 24, Screen.Height)); list.PopClip(); list.Rectangle(Screen, Color.White); }), 2 },
        { "a part of an opaque sheet mapped over the area", () => Picture(list => list.Rectangle(Screen, Color.White, Lawn(holeX: 0, holeY: 0), new Rect(0.25f, 0.25f, 0.5f, 0.5f))), 0 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_last_step_hiding_the_area_completely_is_found(string picture, Func<DrawList> make, int expected)
    {
        // The picture's name serves as the failure message, since the bare numbers would not tell
        // which case broke.
        Assert.True(expected == new OpaqueCover().LastCoveringStep(make(), Area), picture);
    }

    [Fact]
    public void A_lawn_repainted_see_through_no_longer_covers()
    {
        var lawn = Lawn();
        var picture = Picture(list => list.Rectangle(Screen, Color.White, lawn));
        // One OpaqueCover answers both questions about the same picture. Whatever it may keep
        // about the lawn's pixels from the first answer must not outlive MarkChanged.
        var cover = new OpaqueCover();
        Assert.Equal(0, cover.LastCoveringStep(picture, Area));

        lawn.SetPixel(6, 5, new Rgba32(0, 0, 0, 0));
        lawn.MarkChanged();

        Assert.Equal(-1, cover.LastCoveringStep(picture, Area));
    }

    /// <summary>
    /// Random stacks of opaque and see-through rectangles under random clips, over a kept picture full of stale
    /// pixels: an area drawn from its cover onwards, without the background, equals the area drawn from the background.
    /// </summary>
    [Fact]
    public void Drawing_from_the_cover_gives_the_same_pixels_as_drawing_everything()
    {
        // The fixed seed makes a failing trial repeat with the same number.
        var random = new Random(41);
        var cover = new OpaqueCover();
        var covered = 0;
        for (var trial = 0; trial < 300; trial++)
        {
            var picture = new DrawList { Background = Color.Black };
            // Counts the open clips so that a pop is made only when one is open. With none open,
            // case 1 falls to the default and paints a rectangle instead. Clips may still be open
            // when the picture ends.
            var depth = 0;
            for (var count = random.Next(3, 16); count > 0; count--)
            {
                var rect = new Rect(random.Next(-10, 64), random.Next(-10, 48), random.Next(4, 50) + random.Next(2) * 0.5f, random.Next(4, 40));
                switch (random.Next(8))
                {
                    case 0:
                        picture.PushClip(rect);
                        depth++;
                        break;
                    case 1 when depth > 0:
                        picture.PopClip();
                        depth--;
                        break;
                    default:
                        picture.Rectangle(rect, new Color(random.Next(5) / 4f, random.Next(5) / 4f, 1f, random.Next(2) == 0 ? 1f : 0.5f));
                        break;
                }
            }

            // The area starts at most at 55, 39 and is at most 8 wide and high, so it stays within
            // the 64 by 48 screen.
            var area = new Rect(random.Next(0, 56), random.Next(0, 40), random.Next(1, 9), random.Next(1, 9));
            var first = cover.LastCoveringStep(picture, area);
            covered += first >= 0 ? 1 : 0;
            for (var y = (int)area.Y; y < (int)area.YMax; y++)
            {
                for (var x = (int)area.X; x < (int)area.XMax; x++)
                {
                    // Painted rectangles all have a blue of 1 over black, so a remainder of this
                    // colour shows up in the comparison.
                    var stale = new Vector3(0.3f, 0.9f, 0.1f);
                    var whole = ReferenceRaster.Pixel(picture, Screen, x, y, from: 0, ReferenceRaster.Background(picture));
                    // Skipping steps skips their quads, while ReferenceRaster still follows the
                    // clips from step 0, so a clip opened before the cover keeps its effect. With
                    // no cover, first is -1, every step is drawn and the start is the background,
                    // so both sides agree.
                    var fromCover = ReferenceRaster.Pixel(picture, Screen, x, y, first, first < 0 ? ReferenceRaster.Background(picture) : stale);
                    Assert.True(whole == fromCover,
                        $"trial {trial}: pixel {x},{y} of {area} differs when drawn from step {first}");
                }
            }
        }

        // An OpaqueCover that answered -1 each time would pass the pixel comparison, so enough
        // areas must really have had a cover.
        Assert.True(covered > 40, $"only {covered} of 300 areas had a cover");
    }

    private static readonly Color Fence = new(0.6f, 0.4f, 0.2f, 0.5f);

    /// <summary>
    /// The optional strip is drawn after the lawn at y 18..21, right across the area. Being
    /// see-through and later, it must leave the answer at the lawn's step.
    /// </summary>
    private static DrawList Picture(Action<DrawList> lawn, Color? over = null)
    {
        var picture = new DrawList { Background = Color.Black };
        lawn(picture);
        if (over is { } colour)
        {
            picture.Rectangle(new Rect(0, 18, Screen.Width, 3), colour);
        }

        return picture;
    }
}
