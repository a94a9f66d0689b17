/*
 * Covers what visitors do besides buying: they celebrate new breeds together, offer rewards for a
 * video and hand out gold and diamonds. Most tests start from a VisitorPark, set off one event and
 * run the host to chosen moments of the animation that follows. The expected times come from the
 * constants of the animations themselves. The rewards are checked both in the player's data and in
 * what the screen shows.
 */
using System.Numerics;
using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Visitors;

/// <summary>The visitors' rave for a new cat, the video offers and the gifts they bring.</summary>
public sealed class RaveAndOfferTests
{
    private static int Raves(VisitorPark park) => park.Park.World.FindAllComponents<CustomerRave>().Count(rave => !rave.IsDestroyed);

    [Fact]
    public void Two_quick_discoveries_start_one_rave_and_the_visitors_come_back_with_their_wishes()
    {
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0, 0));
        // The wish and the visitor's place are noted before the rave, to prove afterwards that the
        // rave only interrupted them.
        var wishing = park.WaitForWish();
        var wish = (wishing.WishData!.Type, wishing.WishData.Level);
        var where = wishing.Transform.LocalPosition;

        // Two new breeds a frame apart, each celebrated by the new-breed dialog.
        CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 }, 0, true, true);
        // The frame between the two cats lets the first discovery start its rave, so the second
        // one meets a rave already running and must not add another.
        park.Park.Host.Step();
        CatFactory.Instance!.GenerateCat(Vector3.Zero, new CatData { Type = CatFactory.CatTypes.Cat, Level = 3 }, 0, true, true);
        park.Park.Host.Step();

        Assert.Equal(1, Raves(park));
        Assert.All(park.Customers, customer => Assert.False(customer.Figure!.Visible));
        park.Park.Host.RunSeconds(2);
        // Hidden visitors stand still; two seconds of strolling would have moved this one.
        Assert.Equal(where, wishing.Transform.LocalPosition);

        park.Park.World.Time.TimeScale = 3f;
        // The limit is the sum of the four phases in real seconds at thirty frames each, plus one
        // second, although the game runs at triple speed.
        var seconds = CustomerRave.OpeningSeconds + CustomerRave.CheeringSeconds + CustomerRave.TurningSeconds + CustomerRave.ClosingSeconds;
        Assert.True(park.Park.Host.RunUntil(() => Raves(park) == 0, (int)(seconds * 30) + 30), "The rave did not end");
        park.Park.World.Time.TimeScale = 1f;

        Assert.Null(park.Park.Game.LastBreed);
        // The visitor must get back its figure, its wish and its readiness to be tapped; the same
        // wish and renewed walking are checked below.
        Assert.True(wishing.Figure!.Visible && wishing.HasWish && wishing.StartRaycast);
        Assert.Equal(wish, (wishing.WishData!.Type, wishing.WishData.Level));
        park.Park.Host.RunSeconds(1);
        Assert.NotEqual(where, wishing.Transform.LocalPosition);
    }

    [Fact]
    public void The_cheering_lasts_its_three_and_a_half_seconds_of_real_time_whatever_the_game_speed()
    {
        using var park = new VisitorPark();
        // At fourfold speed, cheering measured in game time would be over after 3.5 / 4 = 0.875
        // seconds and fail the second check for jumping.
        park.Park.World.Time.TimeScale = 4f;
        var rave = EffectLayer.Instance!.StartRave()!.GetComponent<CustomerRave>()!;
        park.Park.Host.RunSeconds(CustomerRave.OpeningSeconds + 0.2);
        var jumping = rave.SceneObject.GetComponentsInChildren<RavingCustomer>().ToList();
        Assert.NotEmpty(jumping);
        Assert.All(jumping, raver => Assert.True(raver.IsJumping));

        // The opening and 0.2 second have passed. This brings the time to 0.3 second before the
        // end of the cheering, and the next half second to 0.2 second after it.
        park.Park.Host.RunSeconds(CustomerRave.CheeringSeconds - 0.5);
        Assert.All(jumping, raver => Assert.True(raver.IsJumping));
        park.Park.Host.RunSeconds(0.5);
        Assert.All(jumping, raver => Assert.False(raver.IsJumping));
        Assert.All(jumping, raver => Assert.Contains(raver.messageComponent!.Value, RavingCustomer.messages));
    }

    [Theory]
    [InlineData(VideoOutcome.NoticeClosed, true)]
    [InlineData(VideoOutcome.ActivatedAndWatched, true)]
    [InlineData(VideoOutcome.ClipClosedEarly, false)]
    [InlineData(VideoOutcome.FailedToLoad, false)]
    [InlineData(VideoOutcome.UnknownReport, false)]
    public void A_tapped_video_offer_ends_and_its_visitor_leaves_however_the_video_ends_with_the_reward_only_for_a_shown_one(VideoOutcome outcome, bool granted)
    {
        using var park = new VisitorPark(data => VisitorPark.Own(data, CatFactory.CatTypes.Cat, 0, 1));
        Assert.True(park.Park.Host.RunUntil(() => park.Customers.Any(customer => customer.HasVideoWish), 30 * 200), "No video offer was made");
        var offered = park.Customers.Single(customer => customer.HasVideoWish);
        Assert.False(offered.HasWish);
        // The order gold, notes, diamonds matters, since the reward is turned into an index into
        // this array below.
        var icons = new[] { offered.GoldRewards!, offered.NoteRewards!, offered.DiamondRewards! };
        Assert.Single(icons, icon => icon.ActiveSelf);
        var reward = offered.OfferedReward;
        Assert.True(icons[reward switch { CustomerManager.VideoRewardType.Gold => 0, CustomerManager.VideoRewardType.Notes => 1, _ => 2 }].ActiveSelf);
        // The gift and the balances are taken before the tap, because the reward changes them.
        var gift = UpdateGoldTextfield.CustomerGift(park.Data, park.Park.World);
        var before = (park.Data.Money, park.Data.Notes);
        var ads = AdvertisementManager.AdvertisementManagerInstance!;

        park.Tap(offered);
        Assert.True(ads.IsWatchingAVideo);
        // The visitor must stay while the video plays and may leave only once its outcome is
        // known.
        Assert.False(offered.AllowedToDestroy);
        park.Park.Settle(outcome);
        park.Park.Host.RunSeconds(3);

        // Three seconds may be enough for the visitor to be gone already, so either state counts
        // as leaving.
        Assert.True(offered.AllowedToDestroy || offered.IsDestroyed);
        Assert.False(offered.StartVideoRaycast);
        Assert.All(icons, icon => Assert.False(icon.ActiveSelf));
        Assert.False(ads.IsWatchingAVideo);
        Assert.Equal(granted && reward == CustomerManager.VideoRewardType.Notes, park.Data.Notes > before.Notes);
        Assert.Equal(granted && reward == CustomerManager.VideoRewardType.Diamonds ? UpdateDiamondTextfield.DiamondsGiven : 0, park.Data.Premium);
        // The cats go on earning, so the money is compared with the whole gift. House cats of
        // levels 0 and 1 earn 4 gold a second, far too little to reach the 2400 of a gift in this
        // time.
        Assert.Equal(granted && reward == CustomerManager.VideoRewardType.Gold, park.Data.Money >= before.Money + gift);
        var failed = park.Park.Popups.Dialogs[PopupManager.VideoFailedDialog];
        Assert.Equal(!granted, failed.ActiveSelf);
        // Without a reward the failure dialog is open and has to be confirmed, as the last check
        // expects a park that is not paused.
        if (!granted)
        {
            park.Park.Click("ConfirmButton", failed);
        }

        Assert.True(park.Park.Host.RunUntil(() => offered.IsDestroyed, 30 * 30));
        park.Park.Host.RunSeconds(5);
        Assert.DoesNotContain(park.Customers, customer => customer.HasVideoWish);
        Assert.True(park.Park.Input.CurrentInputMode is ReserveOverviewInputMode { IsPaused: false });
    }

    /// <summary>
    /// A tie goes to the even hundred: 12.5 hundreds become 12 and 13.5 become 14. Only the text is
    /// rounded; the credit below is the exact reward.
    /// </summary>
    [Theory]
    [InlineData(1250, "+1200")]
    [InlineData(1350, "+1400")]
    public void A_gold_reward_is_credited_in_full_once_and_shown_in_whole_hundreds(long reward, string shown)
    {
        using var park = new VisitorPark();
        var before = park.Data.Money;
        RewardAnimations.GoldReward(park.Park.World, UpdateGoldTextfield.AnimationType.OfflineCash, reward);

        park.Park.Host.RunSeconds(UpdateGoldTextfield.ParticlesAt + 0.1);

        var particles = RewardParticles.Instance!;
        Assert.Equal(shown, particles.RewardGold!.Value);
        park.Park.Host.RunSeconds(RewardParticles.AmountSeconds + RewardParticles.BurstSeconds + 1);
        // This park has no cats, so no income blurs the sum and it can be checked exactly.
        Assert.Equal(before + reward, park.Data.Money);
        Assert.False(particles.RewardGold.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_visitors_gold_gift_is_ten_minutes_of_the_income_of_the_cats_in_open_reserves()
    {
        // The gift is worked out from the player data handed in, not from the park's own: (1 + 3)
        // gold × 600 seconds = 2400, with the cat in reserve 7 left out.
        var player = PlayerData.NewGame(1);
        player.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 0 });
        player.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        player.Reserves![7].Cats.Add(new CatData { Type = (CatFactory.CatTypes)7, Level = 2 });
        using var park = new VisitorPark();

        // House cats of levels 0 and 1 earn 1 and 3 a second; reserve 7 is locked.
        Assert.Equal(2400L, UpdateGoldTextfield.CustomerGift(player, park.Park.World));
    }

    [Fact]
    public void A_diamond_reward_counts_its_diamonds_in_one_by_one()
    {
        using var park = new VisitorPark();
        RewardAnimations.FreeDiamonds(park.Park.World);

        // Half a beat after the first diamond only one may have arrived. Waiting as many beats as
        // there are diamonds then goes past the last one, and the total must stop at the number
        // given.
        park.Park.Host.RunSeconds(UpdateDiamondTextfield.FirstBeat + UpdateDiamondTextfield.Beat * 0.5);
        Assert.Equal(1, park.Data.Premium);
        park.Park.Host.RunSeconds(UpdateDiamondTextfield.Beat * UpdateDiamondTextfield.DiamondsGiven);

        Assert.Equal(UpdateDiamondTextfield.DiamondsGiven, park.Data.Premium);
    }
}
