/*
 * Sends rewarded video requests through AdvertisementManager in a headless park and checks what
 * the player gets for each outcome. A request raises IsWatchingAVideo and brings up a notice or,
 * once activation is stored, a clip; Settle then plays out the chosen outcome, and the tests look
 * at cats, dialogs and the park's pause. Closing the notice earns the reward just as watching
 * does, while a clip closed early earns the failure dialog. Notice and clip come and go during a
 * test, so the properties look them up at each use.
 */
using Mallow;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Reserves;
using PawTrails.Tests.TestBed;

namespace PawTrails.Tests.Game.Services;

public sealed class RewardedVideoTests : IDisposable
{
    // A level-2 house cat is known already, so that a bettered cat brings no new-breed dialog.
    private readonly ParkScene _park = new(prepare: data => data.ResetAchievements["Cat2"] = 1);

    public void Dispose() => _park.Dispose();

    private AdvertisementManager Ads => AdvertisementManager.AdvertisementManagerInstance!;

    private ReserveOverviewInputMode Park => (ReserveOverviewInputMode)ModuleManager.GetModule<IInputModule>()!.CurrentInputMode!;

    private MallowVideoAdHandler? Notice => MallowVideoAdHandler.Instance;

    private RewardClip? Clip => _park.World.FindComponent<RewardClip>();

    [Theory]
    [InlineData(VideoOutcome.NoticeClosed, true)]
    [InlineData(VideoOutcome.ActivatedAndWatched, true)]
    [InlineData(VideoOutcome.ActivatedBeforeAndWatched, true)]
    [InlineData(VideoOutcome.ClipClosedEarly, false)]
    public void A_better_cat_request_grants_its_cat_once_for_every_outcome_but_a_clip_closed_early(VideoOutcome outcome, bool granted)
    {
        var box = StartWithABox();
        if (outcome == VideoOutcome.ActivatedBeforeAndWatched)
        {
            _park.World.Preferences.SetString(MallowVideoAdHandler.PlayerPrefsKeyActivated, "true");
        }

        // The request names a level 1 cat and the count is of level 2, because the granted cat is
        // one level better than the one in the chest.
        var before = HouseCats(2);

        Ads.ShowRewardedAdBetterCat(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        Assert.True(Ads.IsWatchingAVideo);
        _park.Settle(outcome);
        _park.Host.RunSeconds(3);

        Assert.Equal(before + (granted ? 1 : 0), HouseCats(2));
        Assert.False(Ads.IsWatchingAVideo);
        Assert.Equal(!granted, PopupManager.PopupManagerInstance!.Dialogs[PopupManager.VideoFailedDialog].ActiveSelf);
        // After a failure the chest is still there, and its dialog has to be confirmed before the
        // pause check below can hold for both outcomes.
        if (!granted)
        {
            Assert.True(box.ActiveSelf);
            Click("ConfirmButton", PopupManager.PopupManagerInstance!.Dialogs[PopupManager.VideoFailedDialog]);
            _park.Host.RunSeconds(1);
        }

        Assert.False(Park.IsPaused);
        Assert.Null(Notice);
        Assert.Null(Clip);
        // The request is over by now, so a further call must not pay out again: the count stays at
        // before + 1 after a grant and at before after a failure.
        Ads.ShowNoVideo();
        _park.Host.RunSeconds(3);
        Assert.Equal(before + (granted ? 1 : 0), HouseCats(2));
    }

    [Theory]
    [InlineData(VideoOutcome.NoticeClosed, true)]
    [InlineData(VideoOutcome.ActivatedAndWatched, true)]
    [InlineData(VideoOutcome.ClipClosedEarly, false)]
    public void Random_cats_after_a_new_start_come_eight_at_once_then_the_lion_offer_holds_the_park_and_without_a_video_the_choice_comes_back(VideoOutcome outcome, bool granted)
    {
        _park.Host.Step();
        var before = _park.Data.Reserves![0].Cats.Count;

        Ads.ShowRewardedForRandomCats();
        _park.Settle(outcome);
        _park.Host.RunSeconds(2);

        Assert.Equal(before + (granted ? 8 : 0), _park.Data.Reserves[0].Cats.Count);
        // New cats are appended, so skipping the first ones leaves just the eight granted. Without
        // a grant nothing is left and the check passes on an empty list.
        Assert.All(_park.Data.Reserves[0].Cats.Skip(before), cat => Assert.InRange(cat.Level, 0, CatFactory.TopHouseCatLevel));
        Assert.False(Ads.IsWatchingAVideo);
        Assert.Equal(granted, PopupManager.PopupManagerInstance!.Dialogs[PopupManager.AdditionalLionDialog].ActiveSelf);
        Assert.Equal(!granted, PopupManager.PopupManagerInstance.Dialogs[PopupManager.VideoFailedDialog].ActiveSelf);
        // The park is held in both cases, by the lion offer after a grant and by the failure
        // dialog otherwise.
        Assert.True(Park.IsPaused);
        if (!granted)
        {
            // A new park has nothing to go on with: once told, the player chooses again.
            Click("ConfirmButton", PopupManager.PopupManagerInstance.Dialogs[PopupManager.VideoFailedDialog]);
            _park.Host.RunSeconds(1);
            Assert.True(PopupManager.PopupManagerInstance.Dialogs[PopupManager.RandomCatsAfterResetDialog].ActiveSelf);
            Assert.True(Park.IsPaused);
            // The shop button is locked too, so the player cannot leave the choice by way of the
            // shop.
            Assert.False(PopupManager.PopupManagerInstance.ShopButton!.IsInteractable);
        }
    }

    [Fact]
    public void A_chest_cat_above_level_4_cannot_be_bettered_and_the_chest_stays()
    {
        var box = StartWithABox();
        var cats = _park.Data.Reserves![0].Cats.Count;

        // The same outcome grants a cat for a level 1 request, so the refusal here comes from
        // level 5. All cats of the reserve are counted, which also catches one granted at another
        // level.
        Ads.ShowRewardedAdBetterCat(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = 5 });
        _park.Settle(VideoOutcome.NoticeClosed);
        _park.Host.RunSeconds(3);

        Assert.Equal(cats, _park.Data.Reserves![0].Cats.Count);
        Assert.True(box.ActiveSelf);
        Assert.False(Ads.IsWatchingAVideo);
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("True")]
    [InlineData("")]
    public void A_stored_activation_that_is_not_exactly_true_still_asks(string stored)
    {
        var box = StartWithABox();
        _park.World.Preferences.SetString(MallowVideoAdHandler.PlayerPrefsKeyActivated, stored);

        Ads.ShowRewardedAdBetterCat(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        _park.Host.Step();

        // The stored text is compared exactly, capitals included: "True" brings the notice again,
        // where "true" would start the clip directly.
        Assert.NotNull(Notice);
        Assert.Null(Clip);
    }

    [Fact]
    public void A_second_request_while_the_notice_is_up_makes_no_second_notice_and_grants_only_the_last()
    {
        var box = StartWithABox();
        var before = HouseCats(2);

        // The second request takes the place of the first and shares its notice, so one closing
        // grants one cat and the count rises by 1, not 2.
        Ads.ShowRewardedAdBetterCat(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        Ads.ShowRewardedAdBetterCat(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        _park.Host.Step();
        Assert.Single(_park.World.FindAllComponents<MallowVideoAdHandler>());
        _park.Settle(VideoOutcome.NoticeClosed);
        _park.Host.RunSeconds(3);

        Assert.Equal(before + 1, HouseCats(2));
    }

    [Fact]
    public void The_clip_plays_about_ten_seconds_of_the_parks_own_cats_with_its_progress()
    {
        var box = StartWithABox();
        _park.World.Preferences.SetString(MallowVideoAdHandler.PlayerPrefsKeyActivated, "true");
        // The lion goes into the second reserve, so that finding it at the head of the cast below
        // shows the clip does not draw on the first reserve alone.
        _park.Data.Reserves![1].Cats.Add(new CatData { Type = CatFactory.CatTypes.Lion, Level = 3 });

        Ads.ShowRewardedAdBetterCat(box, new CatData { Type = CatFactory.CatTypes.Cat, Level = 1 });
        _park.Host.RunSeconds(5);

        Assert.NotNull(Clip);
        // Five of about ten seconds should give 0.5; the margin of 0.1 either way leaves room for
        // the steps it takes the clip to start.
        Assert.InRange(Clip.Progress, 0.4f, 0.6f);
        Assert.True(Park.IsPaused);
        Assert.Equal(CatFactory.CatTypes.Lion, RewardClip.Cast(_park.Data)[0].Type);
        Assert.Contains(_park.Host.LogLines, line => line.Message == "[VideoController: admob OnRewardedVideoEvent(onAdOpened)  rewarded: ]");
        // Eleven seconds in all, just past the clip's length, so it has ended by itself and
        // reported its reward through VideoController.
        _park.Host.RunSeconds(6);
        Assert.Null(Clip);
        Assert.Contains(_park.Host.LogLines, line => line.Message == "[VideoController: admob OnRewardedVideoEvent(onRewarded)  rewarded: 1]");
    }

    private SceneObject StartWithABox()
    {
        // The requests need a box that already lies in the park, since it is passed along as the
        // chest and is expected to survive a refusal or a failure.
        var box = _park.WaitForLyingBox();
        _park.Host.RunSeconds(1);
        return box;
    }

    private void Click(string name, SceneObject? within = null)
    {
        // Several dialogs have a button called ConfirmButton, so pass the dialog as within;
        // without it the first match in the whole world is clicked. A name without a Button
        // component is passed over, and First throws if nothing matches.
        var button = (within?.SelfAndDescendants() ?? _park.World.AllObjects()).First(each => each.Name == name && each.GetComponent<Button>() != null);
        _park.Host.Click(button.GetComponent<UiRect>()!.Rect.Center);
    }

    private int HouseCats(int level) => _park.Data.Reserves![0].Cats.Count(cat => cat.Level == level);
}
