/*
 * Lets a ParkBot play in real park scenes and checks what its taps lead to. Each test first
 * prepares the park, then sets the bot's Feed as the host's input, and runs the host for some
 * seconds or until a condition holds. Several tests work in two halves: the bot must first hold
 * back, then act once the one thing in its way has changed, which shows that it was waiting and
 * not idle.
 */
using System.Numerics;
using Mallow;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Simulation;
using PawTrails.Tests.Game.Cats;
using PawTrails.Tests.Game.Reserves;
using PawTrails.Tests.Game.Visitors;

namespace PawTrails.Tests.Window;

/// <summary>The simulation's player at the pointer of a real park: what it does with the star, the chests and the boosters.</summary>
public sealed class ParkBotTests
{
    private const CatFactory.CatTypes House = CatFactory.CatTypes.Cat;

    [Fact]
    public void The_bot_taps_the_magic_star_once_a_cat_is_there_for_it_to_lift()
    {
        using var park = new CatPark(recordInput: false);
        park.Clock.Advance(TimeSpan.FromSeconds(301));
        park.Host.InputFeed = new ParkBot(park.World).Feed;
        park.Host.RunSeconds(3);
        // The star is still there after three seconds with the bot, since no cat has come yet for
        // it to lift.
        Assert.Single(park.Named(UpgradeFusionstar.StarName));

        park.MakeResting(House, 1, new Vector2(-1.5f, -1f));
        park.Host.RunSeconds(3);

        Assert.Empty(park.Named(UpgradeFusionstar.StarName));
        Assert.Equal(2, Assert.Single(CatPark.Factory(House).Cats).Level);
    }

    /// <summary>Seeds 4 and 6 unveil a level-1 and a top house cat.</summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void The_bot_asks_a_special_chests_video_for_a_cat_a_level_better_and_takes_a_top_cat_as_it_is(int seed)
    {
        using var park = new ParkScene(seed: seed, prepare: data => data.TutorialStep = 2);
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeSpecialChestConfigSheet, UpgradeSpecialChestConfigItem>((int)ConfigSheetIds.UpgradeSpecialChest)!
            .ConfigItems[0].Chance = 1f;
        park.Host.InputFeed = new ParkBot(park.World).Feed;

        SpecialChest? chest = null;
        // The condition also stores the chest it finds, so the lines below can use it once the run
        // has stopped.
        Assert.True(park.Host.RunUntil(() => (chest = park.World.AllObjects().Select(each => each.GetComponent<SpecialChest>()).FirstOrDefault(found => found?.CatInside != null)) != null, maxFrames: 30 * 60), "No special chest was opened");
        // Taken before the host runs on, while the cat is still inside the chest.
        var offered = chest!.CatInside!.Level;
        Assert.True(park.Host.RunUntil(() => CatPark.Factory(House).Cats.Any(cat => !cat.IsDestroyed), maxFrames: 30 * 30), "The chest gave no cat");

        // An offered level 1 must come out as 2; a cat already at HighestLevel stays there.
        Assert.Equal(System.Math.Min(offered + 1, SpecialChest.HighestLevel), CatPark.Factory(House).Cats.First(cat => !cat.IsDestroyed).Level);
    }

    /// <summary>
    /// All rows start with 52 in Premium. With better boxes at 3 the bot takes both boosters; from
    /// 1 it raises them to 3 first and takes none; with a billion notes and 30 boxes left it has
    /// nothing to wait for and takes none either.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 3, 1, 1)]
    [InlineData(1, 0, 0, 3, 0, 0)]
    [InlineData(3, 1_000_000_000, 30, 3, 0, 0)]
    public void Boosters_come_after_the_better_boxes_and_only_for_the_gold_or_notes_the_bot_waits_for(
        int betterBoxes, int notes, int boxes, int betterBoxesAfter, int goldBooster, int visitorsBooster)
    {
        using var park = new CatPark(
            data => (data.UpgradeBetterAnimal, data.UpgradeSpecialChest, data.Premium, data.Notes, data.RemainingBoxes) = (betterBoxes, 8, 52, notes, boxes),
            recordInput: false);
        park.Host.InputFeed = new ParkBot(park.World).Feed;

        park.Host.RunSeconds(30);

        Assert.Equal((betterBoxesAfter, goldBooster, visitorsBooster), (park.Data.UpgradeBetterAnimal, park.Data.CatsGoldBoost, park.Data.CustomerBoost));
    }

    [Fact]
    public void The_bot_asks_a_visitor_for_its_gift_only_where_no_other_visitor_stands_in_front_wishing_for_a_lion()
    {
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Lion, 0));
        var (giver, wisher) = TwoVisitorsHeldStill(park);
        (giver.HasVideoWish, giver.StartVideoRaycast) = (true, true);
        giver.Transform.Position = new Vector3(0f, -1f, 0f);
        // Only 0.05 apart, the wisher covers the giver and is drawn in front, so a tap meant for
        // the gift would reach the wisher and could cost the park its lion.
        WishesForTheLionAt(wisher, new Vector3(0f, -1.05f, 0f));
        park.Park.Host.InputFeed = new ParkBot(park.Park.World).Feed;

        park.Park.Host.RunSeconds(5);

        // The lion still being there shows that nothing was sold, and the missing video handler
        // that the gift was not asked for.
        Assert.Single(CatPark.Factory(CatFactory.CatTypes.Lion).Cats);
        Assert.Null(MallowVideoAdHandler.Instance);

        // Moving the wisher aside is the only change, so the request that follows shows what held
        // the bot back.
        wisher.Transform.Position = new Vector3(1.5f, -1.05f, 0f);
        Assert.True(park.Park.Host.RunUntil(() => MallowVideoAdHandler.Instance != null, maxFrames: 30 * 5), "The bot did not ask for the gift");
        Assert.Single(CatPark.Factory(CatFactory.CatTypes.Lion).Cats);
    }

    [Fact]
    public void The_bot_leaves_a_box_alone_while_a_visitor_wishing_for_a_lion_stands_over_it()
    {
        using var park = new VisitorPark(data => (data.RemainingBoxes, data.Reserves![1].Cats) = (1, [new CatData { Type = CatFactory.CatTypes.Lion, Level = 0 }]));
        var (wisher, other) = TwoVisitorsHeldStill(park);
        // Puts the second visitor out of the way, so that only the wisher can stand over the box.
        other.Transform.Position = new Vector3(2.5f, 3f, 0f);
        var box = park.Park.WaitForLyingBox();
        var feet = box.Transform.Position;
        // Feet a little below the box bring the visitor's body over it.
        WishesForTheLionAt(wisher, feet - new Vector3(0f, 0.3f, 0f));
        park.Park.Host.InputFeed = new ParkBot(park.Park.World).Feed;

        park.Park.Host.RunSeconds(5);

        Assert.False(box.IsDestroyed);
        Assert.Single(CatPark.Factory(CatFactory.CatTypes.Lion).Cats);

        // Two units to the side the visitor no longer covers the box; the bot may open it, and the
        // lion must still be there afterwards.
        wisher.Transform.Position = feet + new Vector3(2f, 0f, 0f);
        Assert.True(park.Park.Host.RunUntil(() => box.IsDestroyed, maxFrames: 30 * 5), "The bot did not open the box");
        Assert.Single(CatPark.Factory(CatFactory.CatTypes.Lion).Cats);
    }

    /// <summary>The first two visitors, held where the test puts them and drawn at the back, each ready for a tap.</summary>
    private static (Customer First, Customer Second) TwoVisitorsHeldStill(VisitorPark park)
    {
        Assert.True(park.Park.Host.RunUntil(() => park.Customers.Count >= 2, VisitorPark.FramesForTheFirstGroup), "No two visitors came");
        foreach (var visitor in park.Customers.Take(2))
        {
            // Switching the visitor off keeps it where the test puts it; its collider is switched
            // on separately so that a tap can still hit it.
            visitor.Enabled = false;
            visitor.Collider!.Enabled = true;
            visitor.Sorting!.SortingOrder = 0;
        }

        return (park.Customers[0], park.Customers[1]);
    }

    /// <summary>The visitor wishes for the park's lion, standing at the point and drawn in front of everyone.</summary>
    private static void WishesForTheLionAt(Customer visitor, Vector3 feet)
    {
        (visitor.HasWish, visitor.StartRaycast, visitor.WishData) = (true, true, new CatData { Type = CatFactory.CatTypes.Lion, Level = 0 });
        visitor.Transform.Position = feet;
        // Far above the 0 given to both held visitors, so this one is in front wherever they
        // overlap.
        visitor.Sorting!.SortingOrder = 1_000_000;
    }
}
