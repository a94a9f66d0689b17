/*
 * Checks what a window resize does to the strip of 15 reserves. Crossing between the tall and the
 * wide layout must replace the fields, spacing, overlays and spawn areas while the cats and the
 * chosen reserve are kept; staying tall must leave the field object alone. Each test starts a
 * ParkScene, resizes its screen, runs some frames and then compares the scene with the layout
 * expected.
 */
using System.Numerics;
using PawTrails.Engine.Physics;

namespace PawTrails.Tests.Game.Reserves;

public sealed class ReserveRelayoutTests
{
    /// <summary>
    /// How far the strip moves per reserve, in world units. This is not quite the distance between
    /// reserves, which is 5.45 when tall and 7.2 when wide.
    /// </summary>
    private const float TallShift = 5.467803f;
    private const float WideShift = 7.187807f;

    [Theory]
    [InlineData(540, 960, 768, 1024)]
    [InlineData(768, 1024, 540, 960)]
    [InlineData(400, 932, 675, 900)]
    public void Turning_the_window_from_tall_to_wide_or_back_lays_the_strip_out_again_around_the_reserve_on_screen(int width, int height, int newWidth, int newHeight)
    {
        using var park = new ParkScene(width, height, prepare: data => data.TutorialStep = 100);
        var wasTall = park.Reserves.Layout.IsTall;
        // The wide field gets its kittens 1.35 times further out, at -2.7, 0 and 2.7, so they are
        // spread over more of the field before it changes.
        var kittens = new[] { -2f, 0f, 2f }.Select(x => park.Make(CatFactory.CatTypes.Cat, 0, new Vector2(x * (wasTall ? 1f : 1.35f), -1f))).ToList();
        park.Reserves.Goto(1);
        park.Host.RunSeconds(1);
        park.Reserves.Goto(0);
        park.Host.RunSeconds(1);

        park.World.Screen.Resize(newWidth, newHeight);
        park.Host.RunSeconds(1);

        var reserves = park.Reserves;
        // Each row crosses the boundary, for example from 540/960 = 0.5625 (tall) to 768/1024 =
        // 0.75 (wide), so the expected layout is the opposite of the first.
        var tall = !wasTall;
        var layout = tall ? ReserveLayout.Tall : ReserveLayout.Wide;
        Assert.Equal(layout, reserves.Layout);
        Assert.Equal(tall, reserves.CatFieldSmall != null);
        Assert.Equal(!tall, reserves.CatFieldBig != null);
        var fieldName = tall ? "catsAreaMobileSmallest(Clone)" : "catsAreaTablet(Clone)";
        // Fields skips destroyed children, so this demands exactly one live field per background:
        // the old one gone and the new one made once.
        Assert.All(reserves.BackgroundParents, parent => Assert.Equal([fieldName], Fields(parent)));
        for (var index = 1; index < 15; index++)
        {
            Assert.Equal(layout.PlacementDistance, reserves.Reserves[index].Transform.Position.X - reserves.Reserves[index - 1].Transform.Position.X, 3);
        }

        Assert.Equal(13, reserves.QuestGround.Count);
        // Overlays must hang on backgrounds 2 to 14 in that order, since the list is compared by
        // position.
        Assert.Equal(Enumerable.Range(2, 13).Select(index => reserves.BackgroundParents[index]), reserves.QuestGround.Select(overlay => overlay.Transform.Parent!.SceneObject));
        Assert.All(reserves.QuestGround, overlay => Assert.False(overlay.IsDestroyed));
        Assert.All(reserves.QuestGround, overlay => Assert.Equal(layout.OverlayHeight, overlay.Transform.LocalPosition.Y, 3));
        // The count covers the whole world, so it also finds an old overlay left alive outside the
        // QuestGround list.
        Assert.Equal(13, park.World.AllObjects().Count(each => !each.IsDestroyed && each.Name.StartsWith("lockedField", StringComparison.Ordinal)));
        var spawnArea = reserves.Reserves[0].Transform.GetChild(1).GetChild(1).SceneObject.GetComponent<BoxCollider2D>()!;
        Assert.Equal(tall ? new Vector2(3.8f, 4.78f) : new Vector2(5.2f, 5f), spawnArea.Size);

        // Just one of the two fields is set, as asserted above. The kittens must point to its
        // collider, because the one they started with belonged to the replaced field.
        var area = (reserves.CatFieldSmall ?? reserves.CatFieldBig)!.GetComponent<BoxCollider2D>();
        Assert.All(kittens, kitten => Assert.Same(area, kitten.CatArea));
        Assert.All(kittens, kitten => Assert.InRange(park.ScreenOf(kitten).X, 0f, park.World.Screen.Width));

        // The strip still shows the main field, and slides on by the new layout's steps.
        Assert.Equal(0f, park.StripX, 3);
        park.Reserves.Goto(1);
        park.Host.RunSeconds(1);
        Assert.Equal(-(tall ? TallShift : WideShift), park.StripX, 3);
    }

    [Fact]
    public void A_relayout_half_way_through_a_slide_still_brings_the_strip_to_rest_on_the_reserve_it_was_heading_for()
    {
        using var park = new ParkScene(prepare: data => data.TutorialStep = 100);
        park.Reserves.Goto(1);
        // Seven frames leave the slide unfinished; the range below, about -4.37 to -1.09, proves
        // that the resize lands in the middle of it.
        park.Host.RunFrames(7);
        Assert.InRange(park.StripX, -TallShift * 0.8f, -TallShift * 0.2f);

        park.World.Screen.Resize(768, 1024);
        park.Host.RunSeconds(1);

        Assert.Equal(-WideShift, park.StripX, 3);
        var middle = park.Host.WorldToScreen(new Vector2(park.Reserves.Reserves[1].Transform.Position.X, 0f));
        // Placement and slide steps differ by design, so a far reserve rests a pixel or so off the middle.
        Assert.InRange(middle.X, park.World.Screen.Width / 2f - 3f, park.World.Screen.Width / 2f + 3f);
    }

    /// <summary>
    /// The ratios are about 0.545 and 0.429, both still tall.
    /// </summary>
    [Theory]
    [InlineData(600, 1100)]
    [InlineData(480, 1120)]
    public void A_resize_that_keeps_the_screen_tall_leaves_the_fields_as_they_are(int width, int height)
    {
        using var park = new ParkScene();
        var field = park.Reserves.CatFieldSmall;

        park.World.Screen.Resize(width, height);
        park.Host.RunFrames(2);

        // Comparing the object itself, not its name, shows that the field was not rebuilt as an
        // identical copy.
        Assert.Same(field, park.Reserves.CatFieldSmall);
        Assert.False(field!.IsDestroyed);
    }

    private static List<string> Fields(PawTrails.Engine.Scene.SceneObject parent) =>
        parent.Transform.Children.Select(child => child.SceneObject).Where(child => !child.IsDestroyed && child.Name.StartsWith("catsArea", StringComparison.Ordinal)).Select(child => child.Name).ToList();
}
