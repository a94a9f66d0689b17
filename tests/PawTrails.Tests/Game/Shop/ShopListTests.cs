/*
 * Reads the built shop list through ShopScreen and checks it against the park's data: order and
 * visibility of entries, their texts, the hint on the shop button, the look of a button and the
 * scrolling. Each test sets the savegame data first, because the entries take their levels and
 * values from it when they are built. Where the data changes afterwards, either a frame is stepped
 * or InstantiateUpgrades is called before the result is read.
 */
using System.Numerics;
using PawTrails.Engine.Math;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Shop;

/// <summary>The shop's list as it is built: which entries show and in what order, what each says, and how it scrolls.</summary>
public sealed class ShopListTests
{
    /// <summary>
    /// Index 0 needs both conditions, an unfinished tutorial and an income percent of 0. Changing
    /// either one alone, as the second and third rows do, puts the entry at index 2.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 0, 2)]
    [InlineData(false, 10, 2)]
    public void The_gold_per_merge_entry_tops_the_list_only_for_a_first_time_player_in_the_tutorial(bool tutorialFinished, int incomePercent, int place)
    {
        using var park = new CatPark(data => (data.TutorialFinished, data.CurrentGoldIncomePercent) = (tutorialFinished, incomePercent));

        Assert.Equal(place, new ShopScreen(park).ShownEntries.ToList().IndexOf(ShopCatalogue.CoinsFusionEntry));
    }

    [Fact]
    public void A_new_park_lists_its_first_two_reserves_and_those_opened_since_but_not_the_interval_of_an_autofusion_it_lacks()
    {
        using var park = new CatPark(data => data.Reserves![5].Unlocked = true);
        var shop = new ShopScreen(park);

        var shown = shop.ShownEntries.ToList();

        // AllShopUpgrades also holds the entries that are built but inactive: 26 exist here, while
        // 13 are shown at the end of the test.
        Assert.Equal(26, shop.Shop.AllShopUpgrades.Count);
        Assert.Equal(15, shop.Shop.Upgrades.Count);
        // Only reserve 5 is opened by the test; 0 and 1 show without it.
        Assert.Equal(["ReserveUpgrade0", "ReserveUpgrade1", "ReserveUpgrade5"], shown.Where(name => name.StartsWith(ShopCatalogue.ReserveEntryPrefix, StringComparison.Ordinal)));
        Assert.DoesNotContain(ShopCatalogue.TimeAutofusionEntry, shown);
        // The eleven upgrades of the park less the interval, and three reserves.
        Assert.Equal(13, shown.Count);
    }

    [Theory]
    [InlineData("FusionstarUpgrade", "300 sec", "240 sec")]
    [InlineData("MoreIncomeUpgrade", "100 %", "110 %")]
    [InlineData("FasterCustomerUpgrade", "40 sec", "36 sec")]
    [InlineData("OfflinecashUpgrade", "2 h", "3 h")]
    [InlineData("BetterAnimalUpgrade", "1 lvl", "2 lvl")]
    [InlineData("SpecialChestUpgrade", "2 %", "5 %")]
    [InlineData("ReserveUpgrade1", "8 cats", "9 cats")]
    [InlineData(ShopCatalogue.CoinsFusionEntry, "5 gold", "25 gold")]
    public void Each_entry_shows_what_its_level_gives_now_and_after_the_next_purchase_with_its_unit(string entry, string now, string next)
    {
        using var park = new CatPark();
        var shop = new ShopScreen(park);

        Assert.Equal((now, next), (shop.Text(entry, ShopUpgradeTemplate.CurrentValueName), shop.Text(entry, ShopUpgradeTemplate.NextValueName)));
        Assert.Equal("Level 0", shop.Text(entry, ShopUpgradeTemplate.LevelName));
        Assert.NotNull(shop.Entry(entry).FindDescendant(ShopUpgradeTemplate.PictureName)!.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The prices to reach are 800 gold, 40 notes and 5 diamonds. The second row is one short in
    /// all three and must not pulse; the others show that reaching one price is enough, with
    /// nothing of the other currencies.
    /// </summary>
    [Theory]
    [InlineData(800, 0, 0, true)]
    [InlineData(799, 39, 4, false)]
    [InlineData(0, 40, 0, true)]
    [InlineData(0, 0, 5, true)]
    public void The_shop_button_pulses_once_the_cheapest_offered_price_of_a_currency_is_in_hand(int gold, int notes, int diamonds, bool pulses)
    {
        using var park = new CatPark(data => (data.Money, data.Notes, data.Premium) = (gold, notes, diamonds));
        // The cheapest prices and the hint are worked out in a frame, so one has to run before
        // they are read.
        park.Host.Step();

        Assert.Equal((800L, 40L, 5L), (park.Game.CheapestUpgradeGold, park.Game.CheapestUpgradeNotes, park.Game.CheapestUpgradeDiamonds));
        Assert.Equal(pulses, park.Game.UpgradeAvailable);
    }

    [Fact]
    public void A_button_the_player_cannot_afford_looks_greyed_and_brightens_once_the_money_is_there()
    {
        // One gold below the price of 800, so the single coin added below is what turns the button
        // white.
        using var park = new CatPark(data => data.Money = 799);
        var shop = new ShopScreen(park);
        shop.Open();
        var face = shop.Entry(ShopCatalogue.CoinsFusionEntry).FindDescendant(ShopScreen.Coins)!.GetComponent<Image>()!;
        Assert.NotEqual(Color.White, face.Color);

        park.Data.Money = 800;
        park.Host.Step();

        Assert.Equal(Color.White, face.Color);
    }

    [Fact]
    public void A_drag_on_the_list_moves_it_up_to_show_what_lies_below()
    {
        using var park = new CatPark();
        var shop = new ShopScreen(park);
        shop.Open();
        var content = shop.List.Content!;
        var start = content.AnchoredPosition.Y;
        var view = shop.List.GetComponent<UiRect>()!.Rect;

        // The pointer goes from 200 below the middle of the view to 200 above it, 400 in all. The
        // check asks for more than 300, which leaves room for a part of the drag that does not
        // move the list.
        park.Host.Drag(view.Center - new Vector2(0f, 200f), view.Center + new Vector2(0f, 200f), frames: 8);
        park.Host.RunSeconds(1);

        Assert.True(content.AnchoredPosition.Y > start + 300f, $"the list moved from {start} to {content.AnchoredPosition.Y}");
    }

    [Fact]
    public void Building_the_list_again_replaces_its_entries_at_once()
    {
        using var park = new CatPark();
        var shop = new ShopScreen(park);
        var first = shop.Shop.AllShopUpgrades.ToList();

        // The level is written straight into the data, without a purchase, so "Level 2" below can
        // only come from the rebuilt entry reading it.
        park.Data.UpgradeFusionStar = 2;
        shop.Shop.InstantiateUpgrades();

        Assert.Equal(26, shop.Shop.AllShopUpgrades.Count);
        Assert.Empty(shop.Shop.AllShopUpgrades.Intersect(first));
        // ShownEntries walks the children in the scene while AllShopUpgrades is the shop's own
        // list. An old entry still attached and active would make the two counts differ.
        Assert.Equal(shop.Shop.AllShopUpgrades.Count(entry => entry.ActiveSelf), shop.ShownEntries.Count());
        Assert.Equal("Level 2", shop.Text("FusionstarUpgrade", ShopUpgradeTemplate.LevelName));
        // The old entries must be out of the list at once, but they are checked as destroyed only
        // after a frame has passed.
        park.Host.Step();
        Assert.All(first, entry => Assert.True(entry.IsDestroyed));
    }
}
