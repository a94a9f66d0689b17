/*
 * Checks the strip of 15 reserves: which ones open with mist over them, which layout the screen
 * picks, and how swipes and arrow keys move from one reserve to the next. Most tests start a
 * ParkScene, send input through its host, let enough time pass for the slide and then compare
 * CurrentReserveIndex with StripX. The index names the chosen reserve, while StripX falls by
 * TallShift for each reserve to the right. Tests that move the strip freely first set tutorial
 * step 100 through FreePhase.
 */
using System.Numerics;
using PawTrails.Engine.Input;
using PawTrails.Engine.Physics;

namespace PawTrails.Tests.Game.Reserves;

public sealed class ReserveStripTests
{
    /// <summary>
    /// World units the strip slides per reserve in the tall layout, which the default 540 by 960
    /// screen gets.
    /// </summary>
    private const float TallShift = 5.467803f;

    [Fact]
    public void A_new_park_opens_the_first_two_reserves_and_lays_mist_over_the_other_thirteen()
    {
        using var park = new ParkScene();
        var saved = park.Data.Reserves!;

        Assert.Equal([true, true], saved.Take(2).Select(reserve => reserve.Unlocked));
        Assert.All(saved.Skip(2), reserve => Assert.False(reserve.Unlocked));
        Assert.Equal(13, park.Reserves.QuestGround.Count);
        Assert.Equal(Enumerable.Range(2, 13).Select(index => park.Reserves.BackgroundParents[index]), park.Reserves.QuestGround.Select(overlay => overlay.Transform.Parent!.SceneObject));
        // The reserve in the scene and its saved record hold separate Reset values: reserve 1 has
        // true here but false in the record checked next.
        Assert.All(park.Reserves.Reserves.Take(2), reserve => Assert.True(reserve.unlocked && reserve.Reset));
        Assert.Equal(Enumerable.Range(0, 15).Select(index => index % 2 == 0), saved.Select(reserve => reserve.Reset));
        park.AssertQuietLog();
    }

    [Fact]
    public void Every_start_lets_the_even_reserves_offer_their_quest_whatever_the_savegame_said()
    {
        using var again = new ParkScene(savegame: ParkScene.Saved(data => data.Reserves![3].Reset = true));

        // The even reserves are switched on at the start, and the saved true of reserve 3 survives
        // it, so the start adds flags without clearing others.
        Assert.Equal(Enumerable.Range(0, 15).Select(index => index % 2 == 0 || index == 3), again.Data.Reserves!.Select(reserve => reserve.Reset));
    }

    /// <summary>
    /// Only the ratio counts, not the pixel size: 540/960 and 1080/1920 are both 0.5625 and tall,
    /// while 600/1000 = 0.6 is already wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, true, 5.45f, -0.97f)]
    [InlineData(1080, 1920, true, 5.45f, -0.97f)]
    [InlineData(768, 1024, false, 7.2f, -0.16f)]
    [InlineData(1536, 2048, false, 7.2f, -0.16f)]
    [InlineData(600, 1000, false, 7.2f, -0.16f)]
    public void The_screen_ratio_at_the_start_picks_the_narrow_or_the_broad_fields(int width, int height, bool tall, float spacing, float overlayHeight)
    {
        using var park = new ParkScene(width, height);

        var reserves = park.Reserves;
        Assert.Equal(tall, reserves.Layout.IsTall);
        Assert.Equal(tall, reserves.CatFieldSmall != null);
        Assert.Equal(!tall, reserves.CatFieldBig != null);
        var field = reserves.BackgroundParents[0].Transform.GetChild(0).SceneObject;
        Assert.Equal(tall ? "catsAreaMobileSmallest(Clone)" : "catsAreaTablet(Clone)", field.Name);
        for (var index = 1; index < 15; index++)
        {
            Assert.Equal(spacing, reserves.Reserves[index].Transform.Position.X - reserves.Reserves[index - 1].Transform.Position.X, 3);
        }

        Assert.All(reserves.QuestGround, overlay => Assert.Equal(overlayHeight, overlay.Transform.LocalPosition.Y, 3));
        var spawnArea = reserves.Reserves[0].Transform.GetChild(1).GetChild(1).SceneObject.GetComponent<BoxCollider2D>()!;
        Assert.Equal(tall ? new Vector2(3.8f, 4.78f) : new Vector2(5.2f, 5f), spawnArea.Size);
    }

    /// <summary>
    /// Length is measured along the diagonal: (-70, -72) is about 100.4 pixels long and counts,
    /// though neither part reaches 100. A swipe of 150 straight along y is long enough but not
    /// sideways, and 160 to the right has no reserve to go to from the first one.
    /// </summary>
    [Theory]
    [InlineData(-99f, 0f, 0)]
    [InlineData(-100f, 0f, 1)]
    [InlineData(-70f, -72f, 1)]
    [InlineData(0f, 150f, 0)]
    [InlineData(160f, 0f, 0)]
    public void A_swipe_from_the_ground_slides_the_strip_only_when_it_is_at_least_100_pixels_long_and_sideways(float dx, float dy, int reserve)
    {
        using var park = new ParkScene(prepare: FreePhase);

        park.Swipe(dx, dy);
        park.Host.RunSeconds(1);

        Assert.Equal(reserve, park.Reserves.CurrentReserveIndex);
        Assert.Equal(-TallShift * reserve, park.StripX, 3);
    }

    [Fact]
    public void A_slide_takes_half_a_second_and_ends_with_the_reserve_in_the_middle()
    {
        using var park = new ParkScene(prepare: FreePhase);

        park.Swipe(-200f);
        park.Host.RunSeconds(0.25);
        // Halfway through the half second the strip must be clearly under way, between 20 and 80
        // percent of one step. The next 0.3 seconds bring the total to 0.55, just past the end.
        Assert.InRange(park.StripX, -TallShift * 0.8f, -TallShift * 0.2f);
        park.Host.RunSeconds(0.3);
        Assert.Equal(-TallShift, park.StripX, 3);

        park.Swipe(200f);
        park.Host.RunSeconds(0.6);
        Assert.Equal(0f, park.StripX, 3);
        Assert.Equal(0, park.Reserves.CurrentReserveIndex);

        park.Reserves.Goto(1);
        park.Host.RunSeconds(0.25);
        // Turning back during a slide must start from where the strip is. One frame later it may
        // lie only between this point and 0, so it neither jumps nor goes on to the left.
        var turnedAt = park.StripX;
        park.Reserves.Goto(0);
        park.Host.Step();
        Assert.InRange(park.StripX, turnedAt, 0f);
        park.Host.RunSeconds(0.6);
        Assert.Equal(0f, park.StripX, 3);
    }

    /// <summary>
    /// With 0 seconds between moves, the next one arrives while the strip is still sliding; with 1
    /// second it has come to rest. The limits must hold in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    [InlineData(true, 0f)]
    public void The_strip_never_passes_the_first_locked_reserve_nor_goes_left_of_the_main_field(bool arrowKeys, float secondsBetween)
    {
        using var park = new ParkScene(prepare: FreePhase);

        for (var move = 0; move < 5; move++)
        {
            GoRight(park, arrowKeys);
            park.Host.RunSeconds(secondsBetween);
        }

        park.Host.RunSeconds(1);
        // Five moves are asked for but only two happen: reserves 0 and 1 are open, and 2, the
        // first locked one, can be visited but not passed.
        Assert.Equal(2, park.Reserves.CurrentReserveIndex);
        Assert.Equal(-TallShift * 2, park.StripX, 3);

        // The locked reserve offered its quest on arrival, which holds the park until it is closed.
        var quest = QuestManager.QuestInstance!.Quests[0];
        Assert.True(quest.ActiveSelf);
        park.Click(quest.FindDescendant("CloseButton")!.GetComponent<PawTrails.Engine.UI.Button>()!);
        park.Host.RunSeconds(1);

        // Five moves from reserve 2 are three too many, so the last ones test the left end.
        for (var move = 0; move < 5; move++)
        {
            GoLeft(park, arrowKeys);
            park.Host.RunSeconds(secondsBetween);
        }

        park.Host.RunSeconds(1);
        Assert.Equal(0, park.Reserves.CurrentReserveIndex);
        Assert.Equal(0f, park.StripX, 3);
    }

    [Fact]
    public void With_every_reserve_open_the_strip_stops_at_the_last_one()
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data =>
        {
            FreePhase(data);
            foreach (var reserve in data.Reserves!)
            {
                reserve.Unlocked = true;
            }
        }));

        // Twenty taps exceed the 14 steps from the first reserve to the last. No time is run
        // between them, so the index has to stop at 14 even while the strip lags behind.
        for (var move = 0; move < 20; move++)
        {
            park.Host.TapKey(Key.Right);
        }

        park.Host.RunSeconds(1);
        Assert.Equal(14, park.Reserves.CurrentReserveIndex);
        Assert.Equal(-TallShift * 14, park.StripX, 3);
    }

    [Fact]
    public void While_the_tutorial_guides_the_player_the_strip_waits_for_the_first_lion()
    {
        using var park = new ParkScene();

        park.Swipe(-200f);
        park.Host.TapKey(Key.Right);
        park.Host.RunSeconds(1);
        Assert.Equal(0, park.Reserves.CurrentReserveIndex);
        Assert.Equal(0f, park.StripX, 3);

        // Adding the lion to the saved record of reserve 1 is enough to free the strip; the test
        // makes no cat in the scene.
        park.Data.Reserves![1].Cats.Add(new CatData { Type = CatFactory.CatTypes.Lion });
        park.Swipe(-200f);
        park.Host.RunSeconds(1);
        Assert.Equal(1, park.Reserves.CurrentReserveIndex);
    }

    [Fact]
    public void Dragging_a_cat_far_across_the_field_does_not_slide_the_strip()
    {
        using var park = new ParkScene(prepare: FreePhase);
        var cat = CatFactory.Instance!.GenerateCat(new Vector3(0f, -1f, 0f), new CatData(), 0, true, false);
        // A walking cat could leave the spot before the press lands on it, and the drag would then
        // start on bare ground.
        cat.AllowWalking = false;
        park.Host.Step();

        // At 260 pixels to the left this would be a valid swipe from the ground, so only the cat
        // under the pointer keeps the strip still.
        park.Host.Drag(park.ScreenOf(cat.SceneObject), park.ScreenOf(cat.SceneObject) + new Vector2(-260f, 0f));
        park.Host.RunSeconds(1);

        Assert.Equal(0, park.Reserves.CurrentReserveIndex);
        Assert.Equal(0f, park.StripX, 3);
    }

    [Fact]
    public void A_paused_park_forgets_its_swipe_takes_no_arrow_keys_and_lets_no_cat_be_dragged()
    {
        using var park = new ParkScene(prepare: FreePhase);
        var cat = CatFactory.Instance!.GenerateCat(new Vector3(0f, -1f, 0f), new CatData(), 0, true, false);
        park.Host.Step();
        var start = new Vector2(270f, 530f);

        // The press comes before the pause and the release after it. If the pause did not drop the
        // swipe, the 250 pixels dragged afterwards would slide the strip.
        park.Host.Press(start);
        park.Input.PauseCurrentMode();
        Assert.False(cat.DragHandle!.AllowDragging);
        // Tapped while paused, this must neither move the strip now nor be made up for once the
        // mode continues.
        park.Host.TapKey(Key.Right);
        park.Input.ContinueCurrentMode();
        Assert.True(cat.DragHandle.AllowDragging);
        park.Host.DragTo(start + new Vector2(-250f, 0f));
        park.Host.Release();
        park.Host.RunSeconds(1);

        Assert.Equal(0, park.Reserves.CurrentReserveIndex);
        Assert.Equal(0f, park.StripX, 3);
    }

    [Fact]
    public void Swiping_on_after_the_first_lion_reaches_the_tutorials_lion_goal_and_may_finish_the_tutorial()
    {
        // The record has every tutorial goal this test needs except FirstLion, which it leaves for
        // the swipe to set.
        using var park = new ParkScene(prepare: data =>
        {
            data.TutorialStep = 5;
            data.FirstCustomer = 1;
            data.FirstPackageOfChests = 1;
            data.Achievements["Lion0"] = 1;
            data.Reserves![1].Cats.Add(new CatData { Type = CatFactory.CatTypes.Lion });
        });

        park.Swipe(-200f);

        // No further time is run after the swipe, so the goal must not depend on the slide having
        // come to rest.
        Assert.Equal(1, park.Data.FirstLion);
        Assert.True(park.Data.TutorialFinished);
    }

    [Fact]
    public void Another_screen_hides_the_fields_flowers_and_boxes_and_the_park_comes_back_as_it_was()
    {
        using var park = new ParkScene(prepare: FreePhase);
        // The box, field and flowers are looked up while the park is showing, so the same objects
        // can be checked both hidden and shown again.
        var box = park.WaitForLyingBox();
        var field = park.Reserves.CatFieldSmall!;
        var flowers = park.Reserves.FlowerParents[0];

        park.Click(park.Button("ButtonShop"));
        // All three must be inactive, as a single active one makes the expression true; the check
        // after the return needs all three active.
        Assert.False(field.ActiveInHierarchy || flowers.ActiveInHierarchy || box.ActiveInHierarchy);
        Assert.False(park.Reserves.QuestGround[0].ActiveInHierarchy);
        Assert.False(park.Reserves.SwipeAllowed);
        Assert.Null(park.Input.CurrentInputMode);

        park.Click(park.Button("ButtonCatsHome"));
        Assert.True(field.ActiveInHierarchy && flowers.ActiveInHierarchy && box.ActiveInHierarchy);
        Assert.True(park.Reserves.QuestGround[0].ActiveInHierarchy);
        Assert.True(park.Reserves.SwipeAllowed);
        Assert.IsType<ReserveOverviewInputMode>(park.Input.CurrentInputMode);
        // An input mode of the right type might still not respond, so a real swipe proves that the
        // park takes input again.
        park.Swipe(-200f);
        Assert.Equal(1, park.Reserves.CurrentReserveIndex);
    }

    /// <summary>
    /// Without this step a new ParkScene holds the strip until reserve 1 has a lion, and swipes and
    /// arrow keys would do nothing.
    /// </summary>
    private static void FreePhase(PlayerData data) => data.TutorialStep = 100;

    private static void GoRight(ParkScene park, bool arrowKeys)
    {
        if (arrowKeys)
        {
            park.Host.TapKey(Key.Right);
        }
        else
        {
            // The strip follows the finger, so a swipe to the left brings the next reserve on the
            // right. Its 200 pixels are twice the length needed.
            park.Swipe(-200f);
        }
    }

    private static void GoLeft(ParkScene park, bool arrowKeys)
    {
        if (arrowKeys)
        {
            park.Host.TapKey(Key.Left);
        }
        else
        {
            park.Swipe(200f);
        }
    }
}
