using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Simulation;
using PawTrails.Tests.Game.Cats;
using PawTrails.Tests.Game.Reserves;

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
        Assert.True(park.Host.RunUntil(() => (chest = park.World.AllObjects().Select(each => each.GetComponent<SpecialChest>()).FirstOrDefault(found => found?.CatInside != null)) != null, maxFrames: 30 * 60), "No special chest was opened");
        var offered = chest!.CatInside!.Level;
        Assert.True(park.Host.RunUntil(() => CatPark.Factory(House).Cats.Any(cat => !cat.IsDestroyed), maxFrames: 30 * 30), "The chest gave no cat");

        Assert.Equal(System.Math.Min(offered + 1, SpecialChest.HighestLevel), CatPark.Factory(House).Cats.First(cat => !cat.IsDestroyed).Level);
    }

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
}
