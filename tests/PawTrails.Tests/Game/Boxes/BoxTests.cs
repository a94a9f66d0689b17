/*
 * Plays the life of boxes in a running park: falling from the stock, being tapped open, the gauge
 * for the next one, the area limit, an empty stock, special chests and a restart. Each test builds
 * a ParkScene, from prepared data or a savegame, waits for boxes and then compares the objects on
 * the field with the saved numbers. A box that falls moves one from RemainingBoxes to the
 * reserve's Boxes, and opening a plain box takes it off the reserve again. ChestChance changes the
 * loaded configuration, so it is called once the park exists and before the first box falls.
 */
using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Animation;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Boxes;

public sealed class BoxTests
{
    /// <summary>
    /// The upgrade raises the highest level one for one up to 3, so an upgrade of 5 still gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void A_box_falls_from_the_stock_and_a_tap_opens_it_into_a_house_cat_of_a_level_the_better_box_upgrade_allows(int betterAnimal, int highestLevel)
    {
        using var park = new ParkScene(prepare: data => data.UpgradeBetterAnimal = betterAnimal);

        var box = park.WaitForLyingBox();
        Assert.Equal(29, park.Data.RemainingBoxes);
        Assert.Equal(1, park.Data.Reserves![0].Boxes);
        var kitten = park.OpenBox(box);

        Assert.InRange(kitten.Data.Level, 0, highestLevel);
        // The reserve must hold the very object the cat on the field uses, so that changes to the
        // cat reach the savegame.
        Assert.Same(kitten.Data, Assert.Single(park.Data.Reserves[0].Cats));
        Assert.True(box.IsDestroyed);
        Assert.Empty(park.Boxes.Boxes);
        Assert.Equal(0, park.Data.Reserves[0].Boxes);
        Assert.Equal(1, park.Data.Achievements["boxes"]);
        park.AssertQuietLog();

        var input = UserInput.UserInputInstance!;
        var drawn = Enumerable.Range(0, 4000).Select(_ => input.CalculateCatLevel()).GroupBy(level => level).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(Enumerable.Range(0, highestLevel + 1), drawn.Keys.Order());
        // Every allowed level must come up about equally often, within 15 percent. With levels 0
        // to 3 the share is 1000 of 4000 draws, so 850 to 1150 pass, a margin wide enough that
        // chance alone hardly ever breaks it.
        Assert.All(drawn.Values, count => Assert.InRange(count, 4000 / (highestLevel + 1) * 0.85, 4000 / (highestLevel + 1) * 1.15));
    }

    [Fact]
    public void The_first_two_boxes_of_a_new_game_land_in_the_middle_and_later_ones_anywhere_low_on_the_field()
    {
        using var park = new ParkScene();

        park.WaitForLyingBox(3);

        // The two fixed landing places are compared in the parent's coordinates, the third box's
        // range in world coordinates.
        var landed = park.Boxes.Boxes.Select(box => box.Transform.LocalPosition).ToList();
        Assert.Equal(new Vector3(0f, -4f, 0f), landed[0]);
        Assert.Equal(new Vector3(0f, -3f, 0f), landed[1]);
        var third = park.Boxes.Boxes[2].Transform.Position;
        Assert.InRange(third.X, -2.4f, 2.4f);
        Assert.InRange(third.Y, -2.05f, 0.05f);
        Assert.Equal((1, 1), (park.Data.FirstBox, park.Data.SecondBox));
        Assert.Equal(Vector3.One, park.Boxes.Boxes[2].Transform.LocalScale);
        Assert.Equal((27, 3), (park.Data.RemainingBoxes, park.Data.Reserves![0].Boxes));
    }

    [Fact]
    public void The_gauge_of_the_next_box_fills_smoothly_over_five_seconds()
    {
        using var park = new ParkScene();
        var gauge = park.Boxes.NextBoxImage!;
        var shown = new List<float>();

        // The condition runs once per frame, so it also records the gauge, up to and including the
        // frame in which the box appears.
        Assert.True(park.Host.RunUntil(() =>
        {
            shown.Add(gauge.FillAmount);
            return park.Boxes.Boxes.Count == 1;
        }, 30 * 6));

        Assert.InRange(shown.Count, 30 * 5 - 2, 30 * 5 + 2);
        Assert.True(shown.Max() >= 0.95f, $"The gauge only reached {shown.Max()}");
        var steps = shown.Zip(shown.Skip(1), (before, after) => after - before).ToList();
        // Filling in 150 frames takes about 0.0067 a frame, so a limit of 0.01 rules out jumps,
        // and 0 rules out falling back.
        Assert.All(steps, step => Assert.InRange(step, 0f, 0.01f));
        // The gauge has not yet dropped in the frame that brings the box, as the steps above show,
        // so one more frame runs before it is read.
        park.Host.Step();
        Assert.Equal(0f, gauge.FillAmount);
    }

    [Fact]
    public void Tapping_the_buy_boxes_button_hurries_the_next_box_and_opens_no_box_lying_under_it()
    {
        using var park = new ParkScene();
        var box = park.WaitForLyingBox();
        park.Host.RunSeconds(0.3);
        var button = park.BuyBoxesButton.GetComponent<UiRect>()!.Rect.Center;
        var under = park.Host.World.MainCamera!.ScreenToWorld(button);
        // The box is moved beneath the button's place on the screen, so a tap that passed through
        // the button would open it.
        box.Transform.Position = new Vector3(under.X, under.Y - 0.4f, 0f);
        var before = park.Boxes.NextBoxGauge;

        park.Host.Click(button);
        park.Host.Click(button);

        // The two taps together add 0.2 to the gauge.
        Assert.Equal(before + 0.2f, park.Boxes.NextBoxGauge, 4);
        Assert.False(box.IsDestroyed);
        Assert.True(box.ActiveSelf);
        Assert.Empty(park.HouseCats);
    }

    [Fact]
    public void The_area_limit_counts_the_boxes_on_the_field()
    {
        // Four cats and three saved boxes make seven on the field, one below the limit of eight.
        var savegame = ParkScene.Saved(data =>
        {
            data.Reserves![0].Cats.AddRange(Enumerable.Range(0, 4).Select(_ => new CatData()));
            data.Reserves[0].Boxes = 3;
        });
        using var park = new ParkScene(savegame: savegame);

        park.Host.RunSeconds(12);
        // Twelve seconds would be enough for two boxes, but only one finds room. The stock drops
        // from 30 to 29, so the three saved boxes came back without being taken from it again.
        Assert.Equal(4, park.Boxes.Boxes.Count);
        Assert.Equal(29, park.Data.RemainingBoxes);
        Assert.False(CatFactory.Instance!.CountCatAmount(CatFactory.Instance, CatFactory.CatTypes.Cat, Vector3.Zero));
        // While the area is full, hurrying the next box must leave the gauge at 0.
        park.Boxes.SmashBox();
        Assert.Equal(0f, park.Boxes.NextBoxGauge);

        park.World.Destroy(park.HouseCats[0].SceneObject);
        // One cat fewer makes room for one box, and 5.5 s is just over the five seconds the gauge
        // takes from empty.
        park.Host.RunSeconds(5.5);
        Assert.Equal(5, park.Boxes.Boxes.Count);
        Assert.Equal(28, park.Data.RemainingBoxes);
    }

    [Fact]
    public void When_the_stock_runs_out_the_buy_boxes_button_wiggles_until_boxes_come_again()
    {
        using var park = new ParkScene(savegame: ParkScene.Saved(data => data.RemainingBoxes = 1));

        park.WaitForLyingBox();
        park.Host.RunSeconds(10);

        Assert.Single(park.Boxes.Boxes);
        Assert.Equal(0, park.Data.RemainingBoxes);
        var wiggle = park.BuyBoxesArea.GetComponent<Animator>();
        Assert.NotNull(wiggle);
        Assert.Equal(BoxAnimations.WiggleState, wiggle.CurrentStateName);
        Assert.Equal("0", park.Boxes.NumberBoughtBoxes!.Value);

        park.Data.RemainingBoxes = 30;
        // The stock is changed in the data alone, so the button has to notice by itself within two
        // frames. Its rotation must also return to 0, or it would stay tilted where the wiggle
        // stopped.
        park.Host.RunFrames(2);
        Assert.Null(park.BuyBoxesArea.GetComponent<Animator>());
        Assert.Equal(0f, park.BuyBoxesArea.Transform.LocalRotation);
        Assert.Equal("30", park.Boxes.NumberBoughtBoxes.Value);
    }

    [Theory]
    [InlineData(0, GenerateBoxes.BoxTag, "closedBoxPrefab(Clone)")]
    [InlineData(1, GenerateBoxes.BoxTag, "closedBoxPrefab(Clone)")]
    [InlineData(2, GenerateBoxes.SpecialTag, "special_closedPrefab(Clone)")]
    public void A_special_chest_comes_only_once_the_tutorial_is_past_its_first_boxes(int tutorialStep, string tag, string name)
    {
        using var park = new ParkScene(prepare: data => data.TutorialStep = tutorialStep);
        // A chance of 1 makes the chest certain wherever it is allowed, so a plain box in the
        // first two rows is due to the tutorial step.
        ChestChance(1f);

        var box = park.WaitForLyingBox();

        Assert.Equal((tag, name), (box.Tag, box.Name));
    }

    [Fact]
    public void A_special_chest_is_tapped_once_and_counted_once()
    {
        using var park = new ParkScene(prepare: data => data.TutorialStep = 2);
        ChestChance(1f);
        var chest = park.WaitForLyingBox();

        park.Host.Click(park.ScreenOf(chest));
        // The second tap lands on the same chest, whose tag has changed to "Undefined", and must
        // not raise the achievement again.
        park.Host.Click(park.ScreenOf(chest));

        Assert.Equal("Undefined", chest.Tag);
        Assert.Equal(1, park.Data.Achievements["boxes"]);
        Assert.Empty(park.HouseCats);
    }

    [Fact]
    public void Saved_boxes_come_back_after_a_restart_as_plain_boxes()
    {
        string savegame;
        // The first park is disposed before the second starts, and just the savegame text is
        // carried over.
        using (var first = new ParkScene(prepare: data => data.TutorialStep = 2))
        {
            ChestChance(1f);
            first.WaitForLyingBox(2);
            first.Game.SaveGame();
            savegame = first.World.Preferences.GetString(SavegameStore.Key);
        }

        using var park = new ParkScene(savegame: savegame);
        var box = park.WaitForLyingBox(2);

        Assert.Equal(2, park.Boxes.Boxes.Count);
        // The reserve stores its boxes as a number, so two special chests return as two plain
        // boxes. The stock stays at 28, because returning boxes are not taken from it a second
        // time.
        Assert.All(park.Boxes.Boxes, each => Assert.Equal((GenerateBoxes.BoxTag, "closedBoxPrefab(Clone)"), (each.Tag, each.Name)));
        Assert.Equal((28, 2), (park.Data.RemainingBoxes, park.Data.Reserves![0].Boxes));

        park.OpenBox(box);
        Assert.Equal(1, park.Data.Reserves[0].Boxes);
        park.AssertQuietLog();
    }

    /// <summary>
    /// Writes to the first item of the loaded sheet itself, so later reads of that item see the new
    /// chance. The config module has to be registered by then.
    /// </summary>
    private static void ChestChance(float chance) =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeSpecialChestConfigSheet, UpgradeSpecialChestConfigItem>((int)ConfigSheetIds.UpgradeSpecialChest)!.ConfigItems[0].Chance = chance;
}
