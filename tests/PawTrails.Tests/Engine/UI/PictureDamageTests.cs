/*
 * Checks which areas PictureChangeTracker reports when one picture follows another. The hand-made
 * cases build variants of a small park, remember one through Showing and look at the damage of the
 * next. The random test keeps a pixel buffer as the window would: it draws the old picture,
 * redraws the damage alone and compares that with the new picture drawn whole. ReferenceRaster
 * supplies the pixels, so the comparison does not depend on the real renderer.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.Rendering;

namespace PawTrails.Tests.Engine.UI;

/// <summary>
/// The window redraws only where a picture differs from the one on show, into the picture it keeps. Whatever changed,
/// under still layers or over them, must lie inside those areas, and redrawing just them must give the new picture.
/// </summary>
public class PictureDamageTests
{
    private const int Width = 96;
    private const int Height = 80;

    private static readonly Rect Screen = new(0, 0, Width, Height);
    private static readonly Rect Cat = new(10, 10, 8, 8);
    /// <summary>
    /// No change in the table touches this corner, so damage reaching it would be more than needed.
    /// </summary>
    private static readonly Rect FarCorner = new(80, 64, 10, 10);
    private static readonly Color Grass = new(0.2f, 0.7f, 0.2f, 1f);
    private static readonly Color Fence = new(0.6f, 0.4f, 0.2f, 0.5f);

    /// <summary>A park in miniature: a lawn, a cat, a half-see-through fence over the cat, a clipped list and a label.</summary>
    private static DrawList Park(Action<DrawList>? cat = null, Rect? listClip = null, string label = "12", Texture2D? catPicture = null, bool catOnTop = false)
    {
        var picture = new DrawList { Background = Color.Black };
        picture.Rectangle(Screen, Grass);
        (cat ?? (list => list.Rectangle(Cat, Color.White, catPicture)))(picture);
        picture.Rectangle(new Rect(0, 12, Width, 3), Fence);
        picture.PushClip(listClip ?? new Rect(40, 30, 20, 20));
        // Taller than the clip, 20..60 against 30..50, so that a wider clip uncovers more of it:
        // growing to 25..55 shows a strip of 5 at each end.
        picture.Rectangle(new Rect(40, 20, 20, 40), Color.White);
        picture.PopClip();
        picture.Rectangle(FarCorner, Color.White);
        picture.Text(label, new Vector2(60, 10), 8f, Color.Black);
        if (catOnTop)
        {
            picture.Rectangle(Cat, Color.White);
        }

        return picture;
    }

    /// <summary>
    /// Shared by the shown and the changed picture, so that the texture's change mark is the sole
    /// difference in the repaint case.
    /// </summary>
    private static readonly Texture2D CatPicture = new(2, 2, "cat");

    /// <summary>
    /// The pictures are functions because the repaint must happen after the first picture was
    /// remembered; built early, the mark would already be part of it. A moved cat needs both its
    /// old and its new place redrawn.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, Rect[]> Changes => new()
    {
        { "the cat moved under the fence", () => Park(cat: list => list.Rectangle(Cat with { X = 20 }, Color.White)), [Cat, Cat with { X = 20 }] },
        { "the cat faded", () => Park(cat: list => list.Rectangle(Cat, Color.White.WithAlpha(0.5f))), [Cat] },
        { "the cat's picture repainted", () => { CatPicture.MarkChanged(); return Park(catPicture: CatPicture); }, [Cat] },
        { "a second cat came", () => Park(cat: list => { list.Rectangle(Cat, Color.White); list.Rectangle(Cat with { Y = 30 }, Color.White); }), [Cat with { Y = 30 }] },
        { "the cat left", () => Park(cat: _ => { }), [Cat] },
        { "the cat moved over the fence", () => Park(cat: _ => { }, catOnTop: true), [Cat] },
        { "the list's clip grew", () => Park(listClip: new Rect(40, 25, 20, 30)), [new Rect(40, 25, 20, 5), new Rect(40, 50, 20, 5)] },
        { "the label changed", () => Park(label: "13"), [new Rect(60, 2, 8, 8)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_inside_the_damage_and_a_still_corner_is_not(string change, Func<DrawList> changed, Rect[] mustRedraw)
    {
        // The shown cat wears CatPicture while most changed parks paint it plain, so the damage
        // may include the cat's place as well. The test allows this: it asks that the listed areas
        // are covered and the far corner is left alone.
        var shown = Showing(Park(catPicture: CatPicture));

        var damage = shown.Damage(changed(), Width, Height);

        foreach (var area in mustRedraw)
        {
            Assert.True(Covers(damage, area), $"{change}: {area} is not redrawn; damage {string.Join(", ", damage)}");
        }

        Assert.False(damage.Any(area => area.Overlaps(FarCorner)), $"{change}: the still corner is redrawn too");
    }

    [Fact]
    public void The_same_picture_has_no_damage_and_a_new_background_or_size_redraws_everything()
    {
        var shown = Showing(Park());

        Assert.Empty(shown.Damage(Park(), Width, Height));
        // A new height is answered with the whole of the new screen, 96 by 70, not of the
        // remembered one. The next question is still compared with the first Park, as nothing was
        // remembered in between.
        Assert.Equal(new[] { new Rect(0, 0, Width, Height - 10) }, shown.Damage(Park(), Width, Height - 10));
        var dusk = Park();
        dusk.Background = Color.White;
        Assert.Equal(new[] { Screen }, shown.Damage(dusk, Width, Height));
    }

    [Fact]
    public void Changes_over_most_of_the_screen_redraw_it_whole()
    {
        var shown = Showing(Park());
        var busy = Park(cat: list =>
        {
            for (var row = 0; row < 8; row++)
            {
                // Eight bars of 90 by 7 change 5040 of 7680 pixels, about two thirds. At that
                // share the answer must be one area, the full screen, and not a list of bars.
                list.Rectangle(new Rect(2, row * 10, 90, 7), Color.White);
            }
        });

        Assert.Equal(new[] { Screen }, shown.Damage(busy, Width, Height));
    }

    /// <summary>
    /// Random pictures and random edits (moves, fades, new and dropped steps, swapped order, repaints, clips), drawn by
    /// a tiny reference rasteriser: the old picture with only the damage redrawn equals the new picture drawn whole.
    /// </summary>
    [Fact]
    public void Redrawing_only_the_damage_gives_the_new_picture_exactly()
    {
        var random = new Random(14);
        var textures = new[] { new Texture2D(1, 1, "a"), new Texture2D(1, 1, "b") };
        var partial = 0;
        for (var trial = 0; trial < 400; trial++)
        {
            var steps = RandomSteps(random, textures);
            var tracker = new PictureChangeTracker(new EstimatedFontMetrics());
            var shownPicture = ToPicture(steps);
            tracker.Remember(shownPicture, Width, Height);
            // Drawn before the edits, because an edit may mark a texture as changed and the
            // reference shades by the texture's version. Drawn later, the kept pixels would
            // already show the new shade.
            var kept = Raster(shownPicture, [Screen]);
            for (var edit = random.Next(1, 4); edit > 0; edit--)
            {
                // Edits change the list of steps and the shared textures. The shown picture was
                // built from the list earlier, so moved, added or dropped steps do not reach it.
                Edit(random, steps, textures);
            }

            var newPicture = ToPicture(steps);
            var damage = tracker.Damage(newPicture, Width, Height);
            Redraw(kept, newPicture, damage);

            Assert.True(kept.SequenceEqual(Raster(newPicture, [Screen])), $"trial {trial}: the kept picture differs after redrawing {string.Join(", ", damage)}");
            // An area that equals its own overlap with the screen lies wholly inside it. Redraw
            // writes at y * Width + x, so an area beyond the side would spill into another row,
            // and one beyond the top would leave the buffer.
            Assert.All(damage, area => Assert.Equal(area, area.Intersect(Screen)));
            partial += damage.Count > 0 && damage[0] != Screen ? 1 : 0;
        }

        // A tracker that always asked for the full screen would pass the pixel comparison, so more
        // than half of the trials must get by with less.
        Assert.True(partial > 200, $"only {partial} of 400 edits were redrawn in part");
    }

    /// <summary>
    /// A new tracker must first ask for the whole screen; after that the picture is remembered as
    /// the one on show.
    /// </summary>
    private static PictureChangeTracker Showing(DrawList picture)
    {
        var tracker = new PictureChangeTracker(new EstimatedFontMetrics());
        Assert.Equal(new[] { Screen }, tracker.Damage(picture, Width, Height));
        tracker.Remember(picture, Width, Height);
        return tracker;
    }

    /// <summary>
    /// Tests the centre of each pixel, so several damage areas may cover one area together. An 8 by
    /// 8 area takes 64 points from 0.5 to 7.5 inside its edges.
    /// </summary>
    private static bool Covers(IReadOnlyList<Rect> damage, Rect area)
    {
        for (var y = area.Y + 0.5f; y < area.YMax; y++)
        {
            for (var x = area.X + 0.5f; x < area.XMax; x++)
            {
                var point = new Vector2(x, y);
                if (!damage.Any(region => region.Contains(point)))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Editable form of a draw command. Area is the quad for a Quad and the clip for a PushClip; a
    /// PopClip uses neither area, colour nor texture.
    /// </summary>
    private readonly record struct Step(DrawKind Kind, Rect Area, Color Color, Texture2D? Texture);

    private static List<Step> RandomSteps(Random random, Texture2D[] textures)
    {
        // The opaque lawn always comes first, and Edit leaves index 0 out of its choice.
        var steps = new List<Step> { new(DrawKind.Quad, Screen, Grass, null) };
        for (var count = random.Next(4, 20); count > 0; count--)
        {
            steps.Add(RandomStep(random, textures));
        }

        return steps;
    }

    private static Step RandomStep(Random random, Texture2D[] textures)
    {
        var area = new Rect(random.Next(-8, Width) + random.Next(2) * 0.5f, random.Next(-8, Height), random.Next(1, 24) + 0.5f, random.Next(1, 24));
        // One step in ten opens a clip and one in ten closes one. A close may come with no clip
        // open; ReferenceRaster then keeps the screen as its clip. The half pixels in the area put
        // edges through pixel centres, where rounding matters.
        return random.Next(10) switch
        {
            0 => new Step(DrawKind.PushClip, area, default, null),
            1 => new Step(DrawKind.PopClip, default, default, null),
            _ => new Step(DrawKind.Quad, area, new Color(random.Next(5) / 4f, random.Next(5) / 4f, 1f, random.Next(2) == 0 ? 1f : 0.5f),
                random.Next(3) == 0 ? textures[random.Next(textures.Length)] : null),
        };
    }

    private static void Edit(Random random, List<Step> steps, Texture2D[] textures)
    {
        // Starts at 1 to spare the lawn. The list begins with at least five steps and a trial
        // makes at most three edits, so even after two removals there are three steps to choose
        // from.
        var at = random.Next(1, steps.Count);
        switch (random.Next(6))
        {
            case 0:
                steps[at] = steps[at] with { Area = steps[at].Area with { X = steps[at].Area.X + random.Next(-6, 7), Y = steps[at].Area.Y + random.Next(-6, 7) } };
                break;
            case 1:
                steps[at] = steps[at] with { Color = steps[at].Color.WithAlpha(0.25f) };
                break;
            case 2:
                steps.Insert(at, RandomStep(random, textures));
                break;
            case 3:
                steps.RemoveAt(at);
                break;
            // The last step has no successor to swap with, so that choice falls to the default and
            // repaints a texture.
            case 4 when at + 1 < steps.Count:
                (steps[at], steps[at + 1]) = (steps[at + 1], steps[at]);
                break;
            default:
                textures[random.Next(textures.Length)].MarkChanged();
                break;
        }
    }

    private static DrawList ToPicture(List<Step> steps)
    {
        var picture = new DrawList { Background = Color.Black };
        foreach (var step in steps)
        {
            switch (step.Kind)
            {
                case DrawKind.PushClip:
                    picture.PushClip(step.Area);
                    break;
                case DrawKind.PopClip:
                    picture.PopClip();
                    break;
                default:
                    picture.Rectangle(step.Area, step.Color, step.Texture);
                    break;
            }
        }

        return picture;
    }

    /// <summary>Draws the picture into a fresh buffer, only inside the given areas.</summary>
    private static Vector3[] Raster(DrawList picture, IReadOnlyList<Rect> areas)
    {
        var pixels = new Vector3[Width * Height];
        Redraw(pixels, picture, areas);
        return pixels;
    }

    /// <summary>
    /// A reference of what the window does: in each area the background, then every step in order, quads covering
    /// the pixels whose centres they hold, clips holding whole pixels, a texture tinting by its version.
    /// </summary>
    private static void Redraw(Vector3[] pixels, DrawList picture, IReadOnlyList<Rect> areas)
    {
        foreach (var area in areas)
        {
            for (var y = (int)area.Y; y < (int)area.YMax; y++)
            {
                for (var x = (int)area.X; x < (int)area.XMax; x++)
                {
                    // The shade makes a repaint visible without real texels: version 0 gives 1/3,
                    // 1 gives 2/3, 2 gives 1, and 3 gives 1/3 again.
                    pixels[y * Width + x] = ReferenceRaster.Pixel(picture, Screen, x, y, from: 0, ReferenceRaster.Background(picture), texture => (texture.Version % 3 + 1) / 3f);
                }
            }
        }
    }
}
