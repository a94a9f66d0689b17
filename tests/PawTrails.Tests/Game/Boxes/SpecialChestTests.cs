/*
 * Checks a special chest from the tap that opens its dialog to the cat it leaves in the house
 * reserve. ParkWithAChest waits until a chest lies on the field, OpenChest taps it and redraws its
 * cat at a wanted level, and the tests then click a button and run frames until the chest is
 * destroyed. The park has to be built first, since the dialog is reached through PopupManager's
 * static instance.
 */
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Boxes;

public sealed class SpecialChestTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_tapped_chest_unveils_its_cat_and_taking_it_empties_the_chest_off_the_field(int level)
    {
        using var park = ParkWithAChest(out var chest);
        var dialog = OpenChest(park, chest, level);
        var picture = dialog.FindDescendant(SpecialChest.CatImageName, includeInactive: true)!.GetComponent<Image>()!;

        // OpenChest has let half a second pass since the draw and the picture is still fully
        // transparent; 1.1 seconds more bring it to full opacity.
        Assert.Equal(0f, picture.Color.A);
        // Level 5 is the top level, so there is no better cat to offer and the button is off; at
        // level 1 it is on.
        Assert.Equal(level < 5, VideoButton(dialog).Interactable);
        park.Host.RunSeconds(1.1f);
        Assert.Equal(1f, picture.Color.A);

        park.Click(ProgressionButton(dialog, "ConfirmButton"));
        Assert.True(park.Host.RunUntil(() => chest.IsDestroyed && park.HouseCats.Count == 1, 90), "The chest did not open");

        Assert.Equal(level, Assert.Single(park.Data.Reserves![0].Cats).Level);
        Assert.DoesNotContain(chest, park.Boxes.Boxes);
        Assert.Equal(0, park.Data.Reserves[0].Boxes);
        Assert.False(dialog.ActiveSelf);
        // Holds for level 5 too, where the button was off above: the closed dialog must not keep
        // that state for the next chest.
        Assert.True(VideoButton(dialog).Interactable);
        park.AssertQuietLog();
    }

    [Fact]
    public void Asking_for_a_better_cat_opens_the_chest_with_a_cat_one_level_up()
    {
        using var park = ParkWithAChest(out var chest);
        var dialog = OpenChest(park, chest, 2);

        park.Click(VideoButton(dialog));
        park.CloseVideoNotice();
        Assert.True(park.Host.RunUntil(() => chest.IsDestroyed && park.HouseCats.Count == 1, 90), "The chest did not open");

        Assert.Equal(3, park.HouseCats.Single().Level);
        Assert.Empty(park.Boxes.Boxes);
    }

    [Fact]
    public void The_cat_of_a_chest_is_of_level_1_to_5_each_time()
    {
        using var park = ParkWithAChest(out var chest);
        var dialog = PopupManager.PopupManagerInstance!.Show(PopupManager.SpecialChestDialog).GetComponent<SpecialChest>()!;

        // The query is lazy, so the draws run while the assertion walks it. With five equally
        // likely levels, a given one stays away from 300 draws with a chance of about 1e-29.
        var levels = Enumerable.Range(0, 300).Select(_ =>
        {
            dialog.ChangeCatSprite(chest);
            return dialog.CatInside!.Level;
        }).Distinct().Order();

        Assert.Equal([1, 2, 3, 4, 5], levels);
    }

    /// <summary>A park past its first boxes whose next box is sure to be a special chest, lying on the field.</summary>
    private static ParkScene ParkWithAChest(out SceneObject chest)
    {
        var park = new ParkScene(prepare: data => data.TutorialStep = 2);
        // Has to be set before the wait below, so that the box which lands there is drawn with
        // this chance.
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeSpecialChestConfigSheet, UpgradeSpecialChestConfigItem>((int)ConfigSheetIds.UpgradeSpecialChest)!.ConfigItems[0].Chance = 1f;
        chest = park.WaitForLyingBox();
        return park;
    }

    /// <summary>Taps the chest and fills its dialog again with a cat of the given level, drawn from a seed that yields it.</summary>
    private static SceneObject OpenChest(ParkScene park, SceneObject chest, int level)
    {
        park.Host.Click(park.ScreenOf(chest));
        var dialog = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.SpecialChestDialog];
        Assert.True(dialog.ActiveSelf, "The chest's dialog did not open");
        // Tries seeds with the same Range call that yields the chest's level; the upper bound is
        // exclusive, hence the + 1. This works only while the level is the first number
        // ChangeCatSprite draws from World.Random.
        var seed = Enumerable.Range(1, 1000).First(candidate =>
        {
            park.World.Random.Reseed(candidate);
            return park.World.Random.Range(SpecialChest.LowestLevel, SpecialChest.HighestLevel + 1) == level;
        });
        // The search has used up the seed's first number, so the seed is set again to make the
        // dialog draw that same number.
        park.World.Random.Reseed(seed);
        dialog.GetComponent<SpecialChest>()!.ChangeCatSprite(chest);
        Assert.Equal(level, dialog.GetComponent<SpecialChest>()!.CatInside!.Level);
        // The panel springs up first; its buttons stand still after that.
        park.Host.RunSeconds(0.5f);
        return dialog;
    }

    private static Button VideoButton(SceneObject dialog) => ProgressionButton(dialog, SpecialChest.WatchVideoButtonName);

    private static Button ProgressionButton(SceneObject dialog, string name) => dialog.FindDescendant(name, includeInactive: true)!.GetComponent<Button>()!;
}
