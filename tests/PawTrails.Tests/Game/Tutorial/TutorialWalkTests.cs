using System.Numerics;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Progression;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Tutorial;

/// <summary>A new player led by the hints, by taps, drags, a purchase and swipes, with the usable buttons checked at each step.</summary>
public sealed class TutorialWalkTests
{
    private static readonly string[] OnTheWayToTheShop = [TutorialManager.ShopButtonName, TutorialManager.SettingsButtonName, TutorialManager.NewParkButtonName];

    /// <summary>Seeds that bring boxes, beds and visitors to quite different places.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(13)]
    public void A_new_park_is_led_from_the_first_box_through_every_hint_to_the_end_of_the_tutorial_and_never_leaves_the_player_without_a_button_to_press(int seed)
    {
        using var player = new NewPlayer(seed);
        PlayTheTutorial(player);
    }

    [Fact]
    public void A_new_player_plays_on_past_the_first_quest_and_the_first_new_start_to_the_choice_after_it()
    {
        using var player = new NewPlayer();
        var park = player.Park;
        PlayTheTutorial(player);

        // The lion grows to the top: two more lions of the level below merge with a drag.
        var lions = (Dropped: park.Make(CatFactory.CatTypes.Lion, TopLevel - 1, Vector2.Zero), Target: park.Make(CatFactory.CatTypes.Lion, TopLevel - 1, Vector2.Zero));
        park.Host.Step();
        player.Merge(lions.Dropped, lions.Target);
        var topLion = ParkScene.Factory(CatFactory.CatTypes.Lion).Cats.Single(cat => !cat.SceneObject.IsDestroyed && cat.Data.Level == TopLevel);
        player.Until("the new-breed dialog of the top lion to end", () => !park.NewBreedDialog.ActiveSelf, 10f);

        // The tiger reserve's quest: the top lion and its gold, which the park is given here.
        var quest = QuestManager.QuestInstance!.Quests[0];
        player.Data.Money = QuestGold(park, 0);
        player.SwipeOn("the slide to the tiger reserve");
        player.Until("the tiger reserve's quest", () => quest.ActiveInHierarchy, 2f);
        player.Click(InstantiateQuest.DonateButtonName, quest);
        player.Until("the quest to be handed in", () => player.Data.Reserves![2].Unlocked && !quest.ActiveInHierarchy, 3f);
        Assert.True(topLion.SceneObject.IsDestroyed);
        // Paid; what is left is what the cats earned while the panel was open.
        Assert.True(player.Data.Money < QuestGold(park, 0) / 100, $"{player.Data.Money} gold left");
        Assert.Equal(player.AllButtons, player.UsableButtons);

        // On to the odd reserve behind it: the offer of a new start, accepted.
        player.SwipeOn("the slide to the reserve behind the tiger's");
        player.Until("the offer of a new start", () => ProgressionPark.ResetOffer(park) != null, 3f);
        player.Click("ConfirmButton", ProgressionPark.ResetOffer(park));
        var choice = park.Dialog(PopupManager.RandomCatsAfterResetDialog);
        player.Until("the choice after the new start", () => choice.ActiveSelf, 2f);
        Assert.Equal((0, 1, TutorialSteps.AfterNewStart), (park.Reserves.CurrentReserveIndex, player.Data.AmountReset, player.Data.TutorialStep));
        Assert.Empty(CatFactory.AllCats());
        Assert.Empty(CustomerManager.CustomerManagerInstance!.Customers);
        Assert.True(player.Data.Reserves![2].Unlocked);

        // The boxes are chosen: thirty come, the menu works again and the first box opens as before, with no hint.
        player.Click("DeclineButton", choice);
        Assert.True(park.RunUntilHidden(choice), "The choice after the new start did not close");
        Assert.Equal(DialogBuyBoxes.BoxesInAPackage, player.Data.RemainingBoxes);
        Assert.Equal(player.AllButtons, player.UsableButtons);
        var kitten = player.OpenNextBox("the first box after the new start");
        Assert.Equal(0, kitten.Data.Level);
        Assert.Null(player.Hint);
        park.AssertQuietLog();
    }

    /// <summary>The walk through every hint, by real input, with the usable buttons checked after each step.</summary>
    private static void PlayTheTutorial(NewPlayer player)
    {
        var park = player.Park;

        // Hint 0: open the box; nothing else can be pressed.
        Assert.Equal("tutorial_step_0", player.HintKey);
        Assert.Empty(player.UsableButtons);
        player.Until("the first box", () => park.LyingBoxes().Any());
        Assert.NotNull(park.LyingBoxes().First().FindDescendant("NoCanvasTutorialHand(Clone)"));
        player.OpenNextBox("the first box");
        Assert.Equal(TutorialSteps.Merge, player.Data.TutorialStep);
        player.Until("the box hint to go", () => player.Hint == null, 2f);

        // Hint 1 comes with the second kitten: merge them.
        player.OpenNextBox("the second box");
        Assert.Equal("tutorial_step_1", player.HintKey);
        Assert.Empty(player.UsableButtons);
        var kittens = player.EqualCats(0);
        player.Merge(kittens.Dropped, kittens.Target);
        Assert.Equal(TutorialSteps.GoToShop, player.Data.TutorialStep);
        player.Until("the merge hint to go", () => player.Hint == null, 2f);
        // The first level-1 kitten is a new breed; its dialog celebrates it first and keeps the menu as the step wants.
        player.Until("the new-breed dialog to end", () => !park.NewBreedDialog.ActiveSelf, 8f);
        Assert.Equal([TutorialManager.ShopButtonName], player.UsableButtons.DefaultIfEmpty(TutorialManager.ShopButtonName).Distinct());

        // Hint 2 waits for the gold of a first upgrade; the cats earn it in time, here it is given.
        player.Data.Money = 999;
        park.Host.Step();
        Assert.Null(player.Hint);
        player.Data.Money = TutorialManager.GoldForShopHint;
        park.Host.Step();
        Assert.Equal("tutorial_step_2", player.HintKey);
        Assert.Equal(OnTheWayToTheShop.Where(name => park.World.Find(name) != null).Order(), player.UsableButtons);
        Assert.NotNull(player.Tutorial.CurrentHand);
        player.Click(TutorialManager.ShopButtonName);

        // Hint 3: buy the gold-for-every-merge upgrade, even short of its price.
        player.Until("the shop to open", () => player.Data.TutorialStep == TutorialSteps.BuyUpgrade && player.HintKey == "tutorial_step_3", 2f);
        Assert.Equal([TutorialManager.ShopButtonName, TutorialManager.BuyWithGoldButtonName], player.UsableButtons);
        var buy = park.World.Find(TutorialManager.FirstUpgradeEntryName, includeInactive: true)!.FindDescendant(TutorialManager.BuyWithGoldButtonName)!;
        Assert.Same(buy.Transform, player.Tutorial.CurrentHand!.Transform.Parent);
        park.Click(buy.GetComponent<Button>()!);
        player.Until("the first upgrade", () => player.Data.UpgradeCoinsFusion == 1, 2f);

        // Hint 4, on the mirrored panel: back to the park.
        player.Until("the way back to the park", () => player.Hint?.Name == TutorialManager.FlippedPanelName, 2f);
        Assert.Equal(TutorialSteps.BackToPark, player.Data.TutorialStep);
        Assert.Equal([TutorialManager.HomeButtonName, TutorialManager.ShopButtonName], player.UsableButtons);
        player.Click(TutorialManager.HomeButtonName);

        // The free phase: every button works again.
        player.Until("the free phase", () => player.Data.TutorialStep == TutorialSteps.FreePhase && player.Hint == null, 2f);
        Assert.Equal(player.AllButtons, player.UsableButtons);

        // Hint 6 when the stock runs out: the paw on the buy-boxes button.
        player.Data.RemainingBoxes = 0;
        player.Until("the boxes hint", () => player.HintKey == "tutorial_step_6", 2f);
        Assert.Equal(-1, player.Data.FirstCustomer);
        Assert.Equal(TutorialManager.BuyBoxesButtonName, player.Tutorial.CurrentHand!.Transform.Parent!.SceneObject.Name);
        Assert.Equal(player.AllButtons, player.UsableButtons);

        // The box button opens the package dialog, which takes the hint and its paw away; the gold is given here.
        player.Click(TutorialManager.BuyBoxesButtonName);
        var boxDialog = park.Dialog(PopupManager.BuyBoxesDialog);
        player.Until("the box dialog to take the hint away", () => boxDialog.ActiveSelf && player.Hint == null && player.Tutorial.CurrentHand == null, 2f);
        player.Until("the paw to go", () => !park.Named("CanvasTutorialHand(Clone)").Any(), 2f);
        player.Data.Money = boxDialog.GetComponent<DialogBuyBoxes>()!.PackagePrice;
        player.Click(DialogBuyBoxes.ConfirmButtonName, boxDialog);
        player.Until("the package of boxes", () => player.Data.RemainingBoxes == DialogBuyBoxes.BoxesInAPackage, 2f);
        Assert.Equal((1, 0, 0m), (player.Data.FirstPackageOfChests, player.Data.FirstCustomer, player.Data.Money));
        Assert.True(park.RunUntilHidden(boxDialog), "The box dialog did not close");
        Assert.Equal(player.AllButtons, player.UsableButtons);

        // Hint 5 with the first wish, once a level-2 house cat has brought the visitors; a tap on the visitor sells.
        var levelOne = player.EqualCats(1, makeTheSecond: true);
        player.Merge(levelOne.Dropped, levelOne.Target);
        var wishing = player.WaitForFirstWish();
        Assert.Equal("tutorial_step_5", player.HintKey);
        Assert.Equal(player.AllButtons, player.UsableButtons);
        player.Sell(wishing);
        Assert.Equal((1, 1, 0), (player.Data.FirstCustomer, player.Data.FirstPackageOfChests, player.Data.FirstLion));
        Assert.False(player.Data.TutorialFinished);
        player.Until("the visitor hint to go by itself", () => player.Hint == null, TutorialManager.VisitorHintSeconds + 1f);
        Assert.Equal(player.AllButtons, player.UsableButtons);

        // The first lion: two top house cats merge into a caged lion; once it has arrived a swipe visits it.
        var top = (Dropped: TopHouseCat(), Target: TopHouseCat());
        player.Merge(top.Dropped, top.Target);
        player.Until("the rave for the lion", () => park.Raves == 1, 2f);
        var lionHint = park.Dialog(PopupManager.LionHintDialog);
        player.Until("the lion hint", () => lionHint.ActiveSelf, 15f);
        Assert.Equal(player.AllButtons, player.UsableButtons);
        player.SwipeOn("the visit to the lion");
        Assert.Equal(1, player.Data.FirstLion);
        Assert.False(lionHint.ActiveSelf);
        Assert.True(player.Data.TutorialFinished);
        player.Until("the lion hint to go", () => player.Hint == null, 2f);
        Assert.Equal(player.AllButtons, player.UsableButtons);
    }

    [Fact]
    public void A_game_saved_on_the_way_back_to_the_park_goes_on_in_the_free_phase_without_a_hint()
    {
        using var player = new NewPlayer(savegame: ParkScene.Saved(data => (data.TutorialFinished, data.TutorialStep, data.UpgradeCoinsFusion) = (false, TutorialSteps.BackToPark, 1)));

        Assert.Equal(TutorialSteps.FreePhase, player.Data.TutorialStep);
        Assert.Null(player.Hint);
        Assert.Equal(player.AllButtons, player.UsableButtons);
    }

    [Fact]
    public void A_game_saved_with_a_wish_open_before_the_first_sale_shows_the_visitor_hint_again_and_it_goes_by_itself()
    {
        using var player = new NewPlayer(savegame: ParkScene.Saved(data =>
        {
            (data.TutorialFinished, data.TutorialStep, data.FirstPackageOfChests, data.FirstCustomer) = (false, TutorialSteps.FreePhase, 1, 0);
            data.CustomerWishes.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 });
        }));

        Assert.Equal("tutorial_step_5", player.HintKey);
        player.Until("the visitor hint to go by itself", () => player.Hint == null, TutorialManager.VisitorHintSeconds + 1f);
        Assert.Equal(player.AllButtons, player.UsableButtons);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_game_saved_on_the_way_to_the_shop_shows_the_way_again_once_the_gold_is_there(int gold, bool shown)
    {
        using var player = new NewPlayer(savegame: ParkScene.Saved(data => (data.TutorialFinished, data.TutorialStep, data.Money, data.RemainingBoxes) = (false, TutorialSteps.GoToShop, gold, 0)));

        Assert.Equal(shown, player.HintKey == "tutorial_step_2");
    }

    private const int TopLevel = CatFactory.TopLevel;

    private static decimal QuestGold(ParkScene park, int quest) =>
        park.Config.GetSheet<QuestsConfigSheet, QuestsConfigItem>((int)ConfigSheetIds.Quests)!.ConfigItems[quest].Gold;

    /// <summary>A top house cat, made as the game makes it.</summary>
    private static Cat TopHouseCat() =>
        CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 5 }, 0, true, false);
}
