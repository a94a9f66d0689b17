/*
 * Drives both boosters through a CatPark whose clock starts at a fixed time, buying with
 * ShopScreen or loading a savegame, and then compares the saved fields, the game's active flags,
 * the shop's offers and the booster's clock text. Time moves in two steps: Clock.Advance jumps it,
 * and Host.Step or RunSeconds runs the frames in which the game notices. A restart is played by
 * handing one park's savegame text to a second park.
 */
using PawTrails.Tests.Game.Cats;

namespace PawTrails.Tests.Game.Shop;

/// <summary>The two timed boosters: bought for diamonds, counted down on their clock, kept over a restart, off at their end.</summary>
public sealed class BoosterTests
{
    private static readonly DateTime HalfPastEleven = new(2026, 1, 1, 23, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5, hence 01:02:05. 360000 seconds are exactly 100 hours, so the
    /// hours grow to three digits and do not roll over into days.
    /// </summary>
    [Theory]
    [InlineData(3725L, "01:02:05")]
    [InlineData(360000L, "100:00:00")]
    [InlineData(59L, "00:00:59")]
    [InlineData(0L, "00:00:00")]
    public void The_clock_shows_hours_minutes_and_seconds_with_two_digits_at_least(long seconds, string shown) =>
        Assert.Equal(shown, InstantiateShopUpgrade.GetTimeFormatHoursMinSec(seconds));

    [Fact]
    public void A_gold_booster_bought_at_half_past_eleven_for_two_hours_ends_at_half_past_one_the_next_day()
    {
        using var park = new CatPark(data => data.Premium = 30, now: HalfPastEleven);
        var shop = new ShopScreen(park);

        shop.Buy(ShopCatalogue.GoldBoosterKey, ShopScreen.Diamonds);

        Assert.Equal(new DateTime(2026, 1, 2, 1, 30, 0), park.Data.EndGoldBooster);
        // The unspecified kind is what keeps a "Z" or an offset out of the saved text checked on
        // the next line.
        Assert.Equal(DateTimeKind.Unspecified, park.Data.EndGoldBooster.Kind);
        Assert.Contains("\"EndGoldBooster\":\"2026-01-02T01:30:00\"", park.Data.ToSavegameText());
        Assert.Equal((0L, 1), (park.Data.Premium, park.Data.CatsGoldBoost));
        Assert.True(park.Game.GoldBoosterActive);
        Assert.False(shop.Offers(ShopCatalogue.GoldBoosterKey, ShopScreen.Diamonds));
        // The prefix accepts 01:59:50 to 01:59:59, so the frames spent on scrolling and pressing
        // may use up a few seconds of the two hours.
        Assert.StartsWith("01:59:5", Clock(park, ShopBooster.Gold));
    }

    [Fact]
    public void A_booster_resumes_its_countdown_after_a_restart_before_its_end_and_is_off_and_for_sale_after_it()
    {
        string saved;
        using (var first = new CatPark(data => data.Premium = 20, now: HalfPastEleven))
        {
            new ShopScreen(first).Buy(ShopCatalogue.CustomerBoosterKey, ShopScreen.Diamonds);
            saved = first.Data.ToSavegameText();
        }

        using var park = new CatPark(savegame: saved, now: HalfPastEleven.AddHours(1));
        var shop = new ShopScreen(park);
        park.Host.Step();

        Assert.True(park.Game.CustomerBoosterActive);
        Assert.Equal(1, park.Data.CustomerBoost);
        Assert.False(shop.Offers(ShopCatalogue.CustomerBoosterKey, ShopScreen.Diamonds));
        Assert.StartsWith("00:59:5", Clock(park, ShopBooster.Customer));

        // The second park began at 00:30, so one more hour reaches the end at 01:30, and the two
        // seconds of frames let the game switch the booster off.
        park.Clock.Advance(TimeSpan.FromHours(1));
        park.Host.RunSeconds(2);

        Assert.False(park.Game.CustomerBoosterActive);
        Assert.Equal(0, park.Data.CustomerBoost);
        Assert.True(shop.Offers(ShopCatalogue.CustomerBoosterKey, ShopScreen.Diamonds));
        Assert.Equal("20", shop.Price(ShopCatalogue.CustomerBoosterKey, ShopScreen.Diamonds));
    }

    [Fact]
    public void A_booster_whose_end_passed_while_the_game_was_closed_is_off_at_the_start_and_for_sale()
    {
        // The save still says the booster is on, but its end lies one second before the start time
        // below, so the start itself has to clear the flag.
        var saved = CatPark.NewPark(data => (data.CatsGoldBoost, data.EndGoldBooster) = (1, new DateTime(2026, 1, 2, 1, 30, 0)));

        using var park = new CatPark(savegame: saved, now: new DateTime(2026, 1, 2, 1, 30, 1, DateTimeKind.Utc));
        var shop = new ShopScreen(park);

        Assert.Equal(0, park.Data.CatsGoldBoost);
        Assert.False(park.Game.GoldBoosterActive);
        Assert.True(shop.Offers(ShopCatalogue.GoldBoosterKey, ShopScreen.Diamonds));
    }

    private static string Clock(CatPark park, ShopBooster booster) =>
        park.World.Find(booster.ClockName)!.GetComponentInChildren<PawTrails.Engine.UI.Text>()!.Value;
}
