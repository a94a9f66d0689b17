/*
 * Presses the shop's real buttons through ShopScreen.Buy and checks what follows: the currency
 * taken, the level in the savegame data, the entry's new texts, and the effect on merges, boxes,
 * tutorial and price hint. The starting currency is usually the exact price or one short of it, so
 * a changed price in the config sheets shows up here. Buy ends with one stepped frame, so whatever
 * the game works out per frame is already up to date when the checks begin.
 */
using System.Numerics;
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Shop;

/// <summary>Buying through the shop's buttons: the price taken, the level raised, and the park behaving differently at once.</summary>
public sealed class ShopPurchaseTests
{
    [Fact]
    public void Gold_for_every_merge_bought_with_gold_pays_the_next_levels_merge_gold()
    {
        using var park = new CatPark(data => data.Money = 800);
        var shop = new ShopScreen(park);

        shop.Buy(ShopCatalogue.CoinsFusionEntry, ShopScreen.Coins);

        Assert.Equal(1, park.Data.UpgradeCoinsFusion);
        Assert.Equal(0m, park.Data.Money);
        Assert.Equal("Level 1", shop.Text(ShopCatalogue.CoinsFusionEntry, ShopUpgradeTemplate.LevelName));
        Assert.Equal(park.GoldPerMerge(1) + " gold", shop.Text(ShopCatalogue.CoinsFusionEntry, ShopUpgradeTemplate.CurrentValueName));
        // The price on the button has moved on to the second level: 800 was paid, 2500 is asked
        // next.
        Assert.Equal(park.Game.FormatCash(2500), shop.Price(ShopCatalogue.CoinsFusionEntry, ShopScreen.Coins));
        var target = park.MakeResting(CatFactory.CatTypes.Cat, 0, new Vector2(1f, 1f));
        var dropped = park.MakeResting(CatFactory.CatTypes.Cat, 0, new Vector2(-1f, 1f));
        // The balance is read just before the merge, so the last check sees only what the merge
        // pays and not what the park earned earlier.
        var gold = park.Data.Money;
        CatPark.Factory(CatFactory.CatTypes.Cat).Cat_EventMerge(target, dropped);
        Assert.Equal(gold + park.GoldPerMerge(1), park.Data.Money);
    }

    [Fact]
    public void Better_boxes_bought_with_diamonds_let_boxes_hold_level_one_kittens()
    {
        using var park = new CatPark(data => data.Premium = 10);
        var shop = new ShopScreen(park);
        var input = UserInput.UserInputInstance!;
        // The level is drawn anew at each call, so one call would prove little; 200 draws must all
        // give 0 before the purchase.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal(0, input.CalculateCatLevel()));

        shop.Buy("BetterAnimalUpgrade", ShopScreen.Diamonds);

        Assert.Equal((1, 0L), (park.Data.UpgradeBetterAnimal, park.Data.Premium));
        // 400 draws are reduced to their sorted distinct values, which must be exactly 0 and 1:
        // the new level does turn up, the old one stays possible, and nothing higher appears.
        var levels = Enumerable.Range(0, 400).Select(_ => input.CalculateCatLevel()).Distinct().Order();
        Assert.Equal([0, 1], levels);
        Assert.Equal("2 lvl", shop.Text("BetterAnimalUpgrade", ShopUpgradeTemplate.CurrentValueName));
    }

    [Fact]
    public void A_larger_house_cat_field_bought_with_notes_lets_another_box_land_on_a_full_field()
    {
        using var park = new CatPark(data =>
        {
            data.Notes = 60;
            data.RemainingBoxes = 5;
        });
        var shop = new ShopScreen(park);
        // Fills the field to one below its capacity, so that just one box still fits. The levels
        // run 0 to 4 and start again, and the cats stand half a unit apart.
        for (var cat = 0; cat < park.CatAmount(0) - 1; cat++)
        {
            park.MakeResting(CatFactory.CatTypes.Cat, cat % 5, new Vector2(-2f + cat * 0.5f, 1f));
        }

        var boxes = GenerateBoxes.InstanceBoxes!;
        park.Host.RunSeconds(6);
        Assert.Single(boxes.Boxes);
        // Eight more seconds bring no second box, because the cats and the waiting box together
        // fill the field. The same eight seconds after the purchase do bring one, so the lack of
        // space was the cause and not the timing.
        park.Host.RunSeconds(8);
        Assert.Single(boxes.Boxes);

        shop.Buy("ReserveUpgrade0", ShopScreen.Notes);
        park.Host.RunSeconds(8);

        Assert.Equal((1, 0m), (park.Data.UpgradeLargerAreaCats, park.Data.Notes));
        Assert.Equal(2, boxes.Boxes.Count);
    }

    /// <summary>
    /// Each row is one short of the price: 800 gold, 40 notes, 15 diamonds for the offline cash and
    /// 30 for the gold booster.
    /// </summary>
    [Theory]
    [InlineData(ShopCatalogue.CoinsFusionEntry, ShopScreen.Coins, 799, 0, 0)]
    [InlineData("FusionstarUpgrade", ShopScreen.Notes, 0, 39, 0)]
    [InlineData("OfflinecashUpgrade", ShopScreen.Diamonds, 0, 0, 14)]
    [InlineData(ShopCatalogue.GoldBoosterKey, ShopScreen.Diamonds, 0, 0, 29)]
    public void Short_of_the_price_a_purchase_shows_a_stop_sign_on_the_button_and_changes_nothing(string entry, string button, int gold, int notes, int diamonds)
    {
        using var park = new CatPark(data => (data.Money, data.Notes, data.Premium) = (gold, notes, diamonds));
        var shop = new ShopScreen(park);
        // The whole savegame text serves as the snapshot, so a change in any saved field would
        // fail the comparison below, not just one in price or level.
        var before = park.Data.ToSavegameText();

        shop.Buy(entry, button);

        var sign = Assert.Single(park.Named("StopSign(Clone)"));
        // The sign has to hang on the very button that was pressed, not merely somewhere in the
        // shop.
        Assert.Same(shop.Entry(entry).FindDescendant(button), sign.Transform.Parent!.SceneObject);
        park.Host.RunSeconds(1.5);
        Assert.Empty(park.Named("StopSign(Clone)"));
        Assert.Equal(before, park.Data.ToSavegameText());
        Assert.True(shop.Offers(entry, button));
        Assert.DoesNotContain(park.Host.LogLines, line => line.Type is PawTrails.Engine.Logging.LogType.Error or PawTrails.Engine.Logging.LogType.Exception);
    }

    [Fact]
    public void Short_of_diamonds_the_diamond_store_is_asked_for_half_a_second_later_and_once_closed_the_park_takes_taps_again()
    {
        using var park = new CatPark(recordInput: false);
        var shop = new ShopScreen(park);
        // The store is closed: it hands over to its notice at once.
        var notice = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.StoreClosedDialog];

        shop.Buy("OfflinecashUpgrade", ShopScreen.Diamonds);
        // The notice must still be hidden after 0.3 seconds and visible after 0.7, which brackets
        // the half second of delay.
        park.Host.RunSeconds(0.3);
        Assert.False(notice.ActiveSelf);
        park.Host.RunSeconds(0.4);
        Assert.True(notice.ActiveSelf);

        // Closes one dialog per turn, with a second for it to go away, and stops as soon as no
        // close button is found. The limit of three keeps a dialog that will not close from
        // looping for ever.
        for (var dialogs = 0; dialogs < 3 && park.World.Find("CloseButton") is { } close; dialogs++)
        {
            park.Host.Click(close.GetComponent<PawTrails.Engine.UI.UiRect>()!.Rect.Center);
            park.Host.RunSeconds(1);
        }

        // The purchase left the shop open, so the way back to the park comes before the look at
        // the input mode.
        park.Host.Click(park.World.Find("ButtonCatsHome")!.GetComponent<PawTrails.Engine.UI.UiRect>()!.Rect.Center);
        park.Host.Step();
        var mode = Mallow.Modules.Core.ModuleManager.GetModule<Mallow.Modules.Input.IInputModule>()!.CurrentInputMode;
        Assert.False(Assert.IsType<ReserveOverviewInputMode>(mode).IsPaused);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData(ShopCatalogue.CoinsFusionEntry, ShopScreen.Coins)]
    [InlineData("FusionstarUpgrade", ShopScreen.Notes)]
    [InlineData("SpecialChestUpgrade", ShopScreen.Diamonds)]
    public void Exactly_the_price_in_hand_buys_the_level_and_leaves_nothing(string entry, string button)
    {
        using var park = new CatPark();
        var shop = new ShopScreen(park);
        // The price is read from the entry itself, so the test holds for whatever the sheets say;
        // the last arm stands for diamonds.
        var price = button switch
        {
            ShopScreen.Coins => shop.Upgrade(entry).CoinPrice,
            ShopScreen.Notes => shop.Upgrade(entry).NotesPrice,
            _ => shop.Upgrade(entry).DiamondPrice,
        };
        (park.Data.Money, park.Data.Notes, park.Data.Premium) = (button == ShopScreen.Coins ? price : 0, button == ShopScreen.Notes ? price : 0, button == ShopScreen.Diamonds ? price : 0);

        shop.Buy(entry, button);

        // The two currencies that were not used began at zero and must still be there, so a price
        // taken from the wrong one would show as a negative amount.
        Assert.Equal((0m, 0m, 0L), (park.Data.Money, park.Data.Notes, park.Data.Premium));
        // The level is looked up by the upgrade's key, because entry names and keys differ:
        // "FusionstarUpgrade" belongs to "UpgradeFusionStar".
        Assert.Equal(1, ShopCatalogue.Get(shop.Upgrade(entry).Upgrade!.UpgradeKey).GetLevel(park.Data));
        Assert.Empty(park.Named("StopSign(Clone)"));
    }

    [Fact]
    public void Buying_the_last_level_leaves_a_display_of_its_value_without_buttons()
    {
        const string entry = "SpecialChestUpgrade";
        // Level 7 is the last but one, and 1000 diamonds are plenty, so the purchase reaches level
        // 8, where nothing is left to buy.
        using var park = new CatPark(data => (data.UpgradeSpecialChest, data.Premium) = (7, 1000));
        var shop = new ShopScreen(park);
        Assert.Equal("18 %", shop.Text(entry, ShopUpgradeTemplate.CurrentValueName));

        shop.Buy(entry, ShopScreen.Diamonds);

        Assert.Equal(8, park.Data.UpgradeSpecialChest);
        Assert.Equal("20 %", shop.Text(entry, ShopUpgradeTemplate.CurrentValueName));
        Assert.All([ShopScreen.Coins, ShopScreen.Notes, ShopScreen.Diamonds], button => Assert.False(shop.Offers(entry, button)));
        Assert.Null(shop.Entry(entry).FindDescendant(ShopUpgradeTemplate.ArrowName));
        Assert.Null(shop.Entry(entry).FindDescendant(ShopUpgradeTemplate.NextValueName));
    }

    [Fact]
    public void At_the_tutorials_purchase_step_the_gold_purchase_goes_through_and_the_tutorial_moves_on()
    {
        // A tutorial under way (in its free phase, with no hint to show) keeps the first purchase at the top.
        using var park = new CatPark(data => (data.Money, data.TutorialFinished, data.TutorialStep) = (1000, false, TutorialSteps.FreePhase));
        var shop = new ShopScreen(park);
        // The step is set only after the park is built, so the list was made in the free phase and
        // the purchase itself meets the tutorial's buying step.
        park.Data.TutorialStep = TutorialSteps.BuyUpgrade;
        // Counting the calls, instead of setting a flag, also catches an event raised twice for
        // one purchase.
        var told = 0;
        shop.Shop.TutorialUpgradeBought += () => told++;
        Assert.Equal(ShopCatalogue.CoinsFusionEntry, shop.ShownEntries.First());

        shop.Buy(ShopCatalogue.CoinsFusionEntry, ShopScreen.Coins);

        // 1000 gold less the price of 800 leaves 200.
        Assert.Equal((TutorialSteps.BackToPark, 200m, 1), (park.Data.TutorialStep, park.Data.Money, park.Data.UpgradeCoinsFusion));
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_purchase_clears_the_shop_hint_and_the_next_frame_looks_the_new_prices_up()
    {
        using var park = new CatPark(data => data.Money = 900);
        var shop = new ShopScreen(park);
        park.Host.Step();
        Assert.True(park.Game.UpgradeAvailable);
        Assert.Equal(800, park.Game.CheapestUpgradeGold);

        shop.Buy(ShopCatalogue.CoinsFusionEntry, ShopScreen.Coins);

        Assert.False(park.Game.UpgradeAvailable);
        // The bought entry now costs 2500, so the 1500 belongs to another entry. With 100 gold
        // left neither is in reach, and the hint goes out.
        Assert.Equal(1500, park.Game.CheapestUpgradeGold);
        Assert.Equal(GameManager.ShopIdleState, park.World.Find("ButtonShop")!.GetComponent<PawTrails.Engine.Animation.Animator>()!.CurrentStateName);
    }

    [Fact]
    public void An_entry_that_leaves_the_list_takes_its_price_out_of_the_hint_without_a_purchase()
    {
        using var park = new CatPark(data => data.Money = 900);
        var shop = new ShopScreen(park);
        park.Host.Step();
        Assert.True(park.Game.UpgradeAvailable);

        // Only the entry's active state changes, with no purchase to trigger a new look at the
        // prices, so the next frame has to find out by itself.
        shop.Entry(ShopCatalogue.CoinsFusionEntry).SetActive(false);
        park.Host.Step();

        // With the 800 entry hidden, the cheapest remaining gold price must lie above the 900 in
        // hand, or the hint would rightly stay on.
        Assert.True(park.Game.CheapestUpgradeGold > 900, $"the cheapest gold price is still {park.Game.CheapestUpgradeGold}");
        Assert.False(park.Game.UpgradeAvailable);

        shop.Entry(ShopCatalogue.CoinsFusionEntry).SetActive(true);
        park.Host.Step();

        Assert.Equal((800L, true), (park.Game.CheapestUpgradeGold, park.Game.UpgradeAvailable));
    }
}
