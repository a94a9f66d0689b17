/*
 * These tests cover two gold dialogs: the offer for time spent away, and the purchase of a box
 * package when the stock is empty. LeftFor builds a park whose save says the player logged out a
 * given time before the clock's start, and Offline fetches the dialog that made the offer;
 * OutOfBoxes does the same job for the purchase, with no boxes left and a chosen amount of gold.
 * Further absences are played by pausing the host, moving the manual clock and resuming. Money
 * goes on growing while frames run, so payments are checked against a range rather than an exact
 * sum.
 */
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;
using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Visitors;

/// <summary>The gold earned while away, offered on the return, and the packages of boxes bought when the stock is empty.</summary>
public sealed class EconomyDialogTests
{
    /// <summary>Where a headless world's clock starts.</summary>
    private static readonly DateTime ParkStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    // The shipped sheets: level 5 of the offline upgrade pays 8 hours; house cats of levels 0, 1 and 2 earn 1, 3 and 7 a second.
    private const int EightHours = 5;

    /// <summary>
    /// The two cats earn 3 + 7 = 10 gold a second, so an offer without bonuses is the seconds away
    /// times 10. A negative time puts the logout after the clock's start. The edit runs last and
    /// can override anything set here, the upgrade level included.
    /// </summary>
    private static ParkScene LeftFor(TimeSpan away, Action<PlayerData>? edit = null) =>
        new(savegame: ParkScene.Saved(data =>
        {
            data.UpgradeOfflineCash = EightHours;
            data.LogoutTime = ParkStart - away;
            // The last save lies a minute before the logout. Counting from it instead of from
            // LogoutTime would add 60 × 10 = 600 gold and break the exact amounts.
            data.savedTime = ParkStart - away - TimeSpan.FromMinutes(1);
            data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
            data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 });
            edit?.Invoke(data);
        }));

    /// <summary>
    /// The dialog is inactive when there is nothing to offer, so the search has to include inactive
    /// objects for the test without the upgrade.
    /// </summary>
    private static UpgradeOfflineCash Offline(ParkScene park) =>
        park.Game.World.FindComponent<UpgradeOfflineCash>(includeInactive: true)!;

    /// <summary>
    /// Two hours are 7200 seconds and give 72000 gold. Ten hours exceed the eight the upgrade pays,
    /// so they count as 28800 seconds and give 288000. Half an hour gives 18000.
    /// </summary>
    public static TheoryData<double, long> Absences => new()
    {
        { 2, 7200L * 10 },
        { 10, 28800L * 10 },
        { 0.5, 1800L * 10 },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void Coming_back_offers_the_gold_of_the_time_away_up_to_the_hours_of_the_upgrade(double hours, long gold)
    {
        using var park = LeftFor(TimeSpan.FromHours(hours));
        var offline = Offline(park);

        Assert.True(offline.SceneObject.ActiveInHierarchy);
        Assert.Equal(gold, offline.OfferedCash);
        Assert.Equal(park.Game.FormatCash(gold), offline.SceneObject.FindDescendant(UpgradeOfflineCash.OfflineCashTextName)!.GetComponent<Text>()!.Value);
        // An open offer holds the park paused until it is collected.
        Assert.True(park.Input.CurrentInputMode is ReserveOverviewInputMode { IsPaused: true });
    }

    [Fact]
    public void Cats_of_a_locked_reserve_earn_nothing_and_the_income_bonus_adds_its_share()
    {
        // A hundred seconds at 10 gold make 1000, and the bonus of 0.1 adds 100. The cat put into
        // reserve 4 must not raise the 1100, because that reserve is locked.
        using var park = LeftFor(TimeSpan.FromSeconds(100), data =>
        {
            data.CurrentGoldIncomePercent = 0.1m;
            data.Reserves![4].Cats.Add(new CatData { Type = (CatFactory.CatTypes)4, Level = 3 });
        });

        Assert.Equal(1100L, Offline(park).OfferedCash);
    }

    /// <summary>
    /// The first number is when the booster ends, in hours from the return; the player left at -2.
    /// With an end at -1.5 the booster covers 1800 of the 7200 seconds, so 2 × 1800 + 5400 = 9000
    /// seconds count, which is 90000 gold.
    /// </summary>
    public static TheoryData<double, long> Boosters => new()
    {
        // Still running: the whole time is doubled.
        { 5, 2 * 7200L * 10 },
        // Ended half an hour after the player left: that half hour is doubled, the rest single.
        { -1.5, (2 * 1800L + 5400L) * 10 },
        // Ended before the player left: nothing is doubled.
        { -3, 7200L * 10 },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void The_gold_booster_doubles_the_part_of_the_time_away_it_covered(double boosterEndsInHours, long gold)
    {
        using var park = LeftFor(TimeSpan.FromHours(2), data =>
        {
            data.CatsGoldBoost = 1;
            data.EndGoldBooster = ParkStart + TimeSpan.FromHours(boosterEndsInHours);
        });

        Assert.Equal(gold, Offline(park).OfferedCash);
    }

    [Fact]
    public void A_clock_set_back_offers_nothing_rather_than_taking_gold()
    {
        // The logout lies three hours ahead of the clock, so the time away is -10800 seconds.
        // Without a floor at zero that would come to -108000 gold.
        using var park = LeftFor(TimeSpan.FromHours(-3));

        Assert.Equal(0L, Offline(park).OfferedCash);
    }

    [Fact]
    public void Leaving_again_before_collecting_adds_to_the_offer_and_collecting_pays_it_once()
    {
        using var park = LeftFor(TimeSpan.FromSeconds(100));
        var offline = Offline(park);
        // Pausing stamps a new LogoutTime and resuming works out the offer, so the stamp is read
        // after the pause and the clock is moved between the two calls.
        park.Host.Pause(true);
        var left = park.Data.LogoutTime;
        ((PawTrails.Engine.Timing.ManualClock)park.World.Clock).Advance(TimeSpan.FromSeconds(50));
        // The time away is measured from the stamp rather than taken as 50, and cut to whole
        // seconds, so the expected sum follows what the clock really shows.
        var away = (long)(park.World.Clock.UtcNow - left).TotalSeconds;
        park.Host.Pause(false);

        Assert.Equal(1000L + away * 10, offline.OfferedCash);
        // The balance is read after the second return and just before the click, so that only the
        // payment and the income during the animation lie in the difference.
        var before = park.Data.Money;
        park.Click(offline.SceneObject.FindDescendant(UpgradeOfflineCash.ConfirmButtonName)!.GetComponent<Button>()!);
        park.Host.RunSeconds(RewardParticles.AmountSeconds + 1);

        // Paid once, with what the two cats earned meanwhile (10 gold a second) on top.
        var paid = park.Data.Money - before - (1000m + away * 10);
        // Below zero, less than the offer was paid. The upper bound leaves room for the cats'
        // income over the seconds run, plus two.
        Assert.InRange(paid, 0m, 10m * ((decimal)RewardParticles.AmountSeconds + 2));
        Assert.Equal(0L, offline.calculatedOfflineCash);
        Assert.False(offline.SceneObject.ActiveSelf);
        Assert.True(park.Input.CurrentInputMode is ReserveOverviewInputMode { IsPaused: false });
    }

    /// <summary>
    /// The number is how many times the 1000 gold must be paid: twice when the notice is closed or
    /// the clip is watched to its end, once when the clip is closed early.
    /// </summary>
    [Theory]
    [InlineData(VideoOutcome.NoticeClosed, 2)]
    [InlineData(VideoOutcome.ActivatedAndWatched, 2)]
    [InlineData(VideoOutcome.ClipClosedEarly, 1)]
    public void The_video_doubles_the_earnings_and_without_one_the_plain_amount_is_still_there_to_collect(VideoOutcome outcome, int times)
    {
        using var park = LeftFor(TimeSpan.FromSeconds(100));
        var offline = Offline(park);
        Assert.Equal(1000L, offline.OfferedCash);
        var before = park.Data.Money;

        park.Click(offline.SceneObject.FindDescendant(UpgradeOfflineCash.DoubleCashButtonName)!.GetComponent<Button>()!);
        park.Settle(outcome);
        park.Host.RunSeconds(1);
        // Only the clip closed early goes through here. The doubled cases are already being paid,
        // while this one has to confirm the failure and then collect the plain amount by hand.
        if (times == 1)
        {
            // Told that no video came, the player is back at the earnings, which still hold the park.
            var failed = park.Popups.Dialogs[PopupManager.VideoFailedDialog];
            Assert.True(failed.ActiveSelf);
            park.Click("ConfirmButton", failed);
            park.Host.RunSeconds(1);
            Assert.True(offline.SceneObject.ActiveSelf);
            Assert.Equal(1000L, offline.calculatedOfflineCash);
            Assert.True(park.Input.CurrentInputMode is ReserveOverviewInputMode { IsPaused: true });
            park.Click(offline.SceneObject.FindDescendant(UpgradeOfflineCash.ConfirmButtonName)!.GetComponent<Button>()!);
        }

        park.Host.RunSeconds(RewardParticles.AmountSeconds + 1);

        // What the two cats earned meanwhile (10 gold a second, the clip's time included) comes on top.
        var paid = park.Data.Money - before - times * 1000m;
        // The range is wider than in the plain collection, because the cats also earn while the
        // clip runs.
        Assert.InRange(paid, 0m, 10m * ((decimal)(RewardClip.Length + RewardParticles.AmountSeconds) + 10m));
        Assert.Equal(0L, offline.calculatedOfflineCash);
        Assert.False(offline.SceneObject.ActiveSelf);
        Assert.False(AdvertisementManager.AdvertisementManagerInstance!.IsWatchingAVideo);
        Assert.True(park.Input.CurrentInputMode is ReserveOverviewInputMode { IsPaused: false });
    }

    [Fact]
    public void Doubling_an_amount_past_the_largest_count_pays_the_largest_count_instead_of_a_negative_one()
    {
        using var park = LeftFor(TimeSpan.FromSeconds(100));
        var before = park.Data.Money;

        // Half the largest long plus one, doubled, is 2^63, one more than a long can hold; plain
        // wrapping arithmetic would turn it into the most negative value.
        Offline(park).CollectDoubled((long.MaxValue / 2) + 1);
        park.Host.RunSeconds(RewardParticles.AmountSeconds + 1);

        // Money is a decimal, so it can go past the largest long, and the 1000 above it leaves
        // room for the cats' income.
        Assert.InRange(park.Data.Money - before, long.MaxValue, long.MaxValue + 1000m);
    }

    [Fact]
    public void Coming_back_while_the_doubling_video_plays_leaves_the_offer_alone_and_the_next_return_adds_to_it()
    {
        using var park = LeftFor(TimeSpan.FromSeconds(100));
        var offline = Offline(park);
        var clock = (PawTrails.Engine.Timing.ManualClock)park.World.Clock;
        // The preference has to be set before the click, so that a clip plays which can be
        // interrupted here and closed further down.
        park.World.Preferences.SetString(Mallow.MallowVideoAdHandler.PlayerPrefsKeyActivated, "true");
        park.Click(offline.SceneObject.FindDescendant(UpgradeOfflineCash.DoubleCashButtonName)!.GetComponent<Button>()!);
        park.Host.RunSeconds(2);

        // This absence falls inside the video. Its 50 seconds must not be added, so the offer
        // stays at 1000 and the video goes on.
        park.Host.Pause(true);
        clock.Advance(TimeSpan.FromSeconds(50));
        park.Host.Pause(false);

        Assert.Equal(1000L, offline.OfferedCash);
        Assert.True(AdvertisementManager.AdvertisementManagerInstance!.IsWatchingAVideo);
        // Closing the clip early brings up the failure dialog, and confirming that leads back to
        // the earnings with the offer still uncollected.
        park.Click("CloseButton", park.World.FindComponent<RewardClip>()!.SceneObject);
        park.Host.RunSeconds(1);
        park.Click("ConfirmButton", park.Popups.Dialogs[PopupManager.VideoFailedDialog]);
        park.Host.RunSeconds(1);

        // With the video over, an absence counts again. Only this one is added to the 1000; the
        // one during the clip is not made up for.
        park.Host.Pause(true);
        var left = park.Data.LogoutTime;
        clock.Advance(TimeSpan.FromSeconds(50));
        var away = (long)(park.World.Clock.UtcNow - left).TotalSeconds;
        park.Host.Pause(false);
        Assert.Equal(1000L + away * 10, offline.OfferedCash);
    }

    [Fact]
    public void Without_the_upgrade_no_offer_is_made()
    {
        // The edit runs after LeftFor has set level 5, so the level 0 given here is the one that
        // holds.
        using var park = LeftFor(TimeSpan.FromHours(2), data => data.UpgradeOfflineCash = 0);

        Assert.False(Offline(park).SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The package number is the n of the price formula, so with the default of 1 a package costs
    /// 6000.
    /// </summary>
    private static ParkScene OutOfBoxes(decimal gold, int packages = 1) => new(savegame: ParkScene.Saved(data =>
    {
        data.RemainingBoxes = 0;
        data.Money = gold;
        data.AmountChestPackages = packages;
    }));

    /// <summary>
    /// For n = 1 the price is 3000 + 3000 = 6000. For n = 2, 2^1.8 is about 3.4822, which gives
    /// 13446.6; the fraction is dropped, so 13446 is charged while the text shows 13400.
    /// </summary>
    [Theory]
    // The shipped terms: 3000 + 3000 × n^1.8.
    [InlineData(1, 6000, "6000")]
    [InlineData(2, 13446, "13400")]
    public void An_empty_stock_makes_the_box_button_offer_a_package_at_its_price_in_whole_hundreds(int packages, long price, string shown)
    {
        using var park = OutOfBoxes(0m, packages);

        park.Click(park.BuyBoxesButton);

        var dialog = park.World.FindComponent<DialogBuyBoxes>()!;
        Assert.True(dialog.SceneObject.ActiveInHierarchy);
        Assert.Equal(price, dialog.PackagePrice);
        Assert.Contains(shown, dialog.SceneObject.FindDescendant(DialogBuyBoxes.CostsTextName)!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Exactly_the_price_in_hand_buys_thirty_boxes_and_leaves_no_gold()
    {
        using var park = OutOfBoxes(6000m);
        park.Click(park.BuyBoxesButton);
        var dialog = park.World.FindComponent<DialogBuyBoxes>()!;

        park.Click(dialog.SceneObject.FindDescendant(DialogBuyBoxes.ConfirmButtonName)!.GetComponent<Button>()!);
        // The dialog closes some frames after the click, so the test waits up to 60 frames before
        // it reads the result.
        Assert.True(park.Host.RunUntil(() => !dialog.SceneObject.ActiveSelf, 60));

        Assert.Equal(0m, park.Data.Money);
        Assert.Equal(30, park.Data.RemainingBoxes);
        // The package number goes up with the purchase, which makes the next package dearer: 13446
        // instead of 6000.
        Assert.Equal(2, park.Data.AmountChestPackages);
        Assert.True(park.Input.CurrentInputMode is ReserveOverviewInputMode { IsPaused: false });
    }

    [Fact]
    public void Too_little_gold_shows_the_stop_sign_for_a_second_and_buys_nothing()
    {
        // One gold short of the 6000 is enough to be refused.
        using var park = OutOfBoxes(5999m);
        park.Click(park.BuyBoxesButton);
        var dialog = park.World.FindComponent<DialogBuyBoxes>()!;
        var buy = dialog.SceneObject.FindDescendant(DialogBuyBoxes.ConfirmButtonName)!;

        park.Click(buy.GetComponent<Button>()!);

        Assert.True(buy.FindDescendant(DialogBuyBoxes.StopImageName)!.ActiveSelf);
        park.Host.RunSeconds(DialogBuyBoxes.StopSeconds + 0.1);
        // The sign is hidden by now, so the search must include inactive objects to find it. The
        // extra 0.1 second above lets the timer run out first.
        Assert.False(buy.FindDescendant(DialogBuyBoxes.StopImageName, includeInactive: true)!.ActiveSelf);
        Assert.True(dialog.SceneObject.ActiveSelf);
        // Gold, boxes and package number are compared together: a refused purchase must leave all
        // three as they were, and the dialog stays open.
        Assert.Equal((5999m, 0, 1), (park.Data.Money, park.Data.RemainingBoxes, park.Data.AmountChestPackages));
    }

    [Fact]
    public void With_boxes_left_the_box_button_hurries_the_next_box_instead_of_selling()
    {
        // The same button has two uses, chosen by the stock. With 7 boxes left it must neither
        // open the purchase dialog nor change the stock at the moment of the click.
        using var park = new ParkScene(savegame: ParkScene.Saved(data => data.RemainingBoxes = 7));

        park.Click(park.BuyBoxesButton);

        Assert.False(park.World.FindComponent<DialogBuyBoxes>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.Equal(7, park.Data.RemainingBoxes);
    }
}
