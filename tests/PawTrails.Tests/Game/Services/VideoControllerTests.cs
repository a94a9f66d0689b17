/*
 * Feeds rewarded video events by name into VideoController and checks what it logs, which
 * listeners it tells and when AdvertisementManager stops watching. A close that follows onRewarded
 * counts as shown, and a close without it as failed. The listeners are told on a following step,
 * not inside the event call, so the tests step the host before they count.
 */
using PawTrails.Engine.Logging;
using PawTrails.Tests.Game.Reserves;

namespace PawTrails.Tests.Game.Services;

public sealed class VideoControllerTests : IDisposable
{
    private readonly ParkScene _park = new();
    /// <summary>
    /// xUnit builds a new instance for each case, so both counters start from zero.
    /// </summary>
    private int _shown;
    private int _failed;

    public VideoControllerTests()
    {
        _park.Host.Step();
        VideoController.ShownSuccessfully += () => _shown++;
        VideoController.Failed += () => _failed++;
    }

    private static VideoController Bridge => VideoController.Instance!;

    public void Dispose() => _park.Dispose();

    /// <summary>
    /// Names are matched with their capitals: "OnAdClosed" is unknown, and an unknown event warns
    /// and also ends the video, as "onAdClicked" does. "onRewarded" alone ends nothing; it only
    /// decides how a later close counts.
    /// </summary>
    [Theory]
    [InlineData("onAdLoaded", false, false)]
    [InlineData("onRewardedVideoStarted", false, false)]
    [InlineData("onRewardedVideoCompleted", false, false)]
    [InlineData("onRewarded", false, false)]
    [InlineData("onAdClosed", true, false)]
    [InlineData("onAdFailedToLoad", true, false)]
    [InlineData("onAdClicked", true, true)]
    [InlineData("OnAdClosed", true, true)]
    public void Each_event_is_logged_and_only_closing_or_unknown_ones_close_the_video(string eventName, bool closes, bool warns)
    {
        // Set by hand because no onAdOpened is sent here; otherwise the check that some events
        // leave it raised could not hold.
        AdvertisementManager.AdvertisementManagerInstance!.IsWatchingAVideo = true;

        Bridge.OnRewardedVideoEvent(eventName, "msg");
        _park.Host.Step();

        Assert.Contains(_park.Host.LogLines, line => line.Message == $"[VideoController: admob OnRewardedVideoEvent({eventName})  rewarded: msg]");
        Assert.Equal(warns, _park.Host.LogLines.Any(line => line.Type == LogType.Warning
            && line.Message == $"[VideoController.OnRewardedVideoEvent : Uncaught eventname ({eventName}) Video(msg)]"));
        Assert.Equal(closes ? 1 : 0, _failed);
        Assert.Equal(0, _shown);
        Assert.Equal(!closes, AdvertisementManager.AdvertisementManagerInstance.IsWatchingAVideo);
    }

    [Fact]
    public void A_rewarded_video_that_closes_tells_the_shown_listeners_once_after_a_physics_step()
    {
        Bridge.OnRewardedVideoEvent("onAdOpened", string.Empty);
        Assert.True(AdvertisementManager.AdvertisementManagerInstance!.IsWatchingAVideo);
        Bridge.OnRewardedVideoEvent("onRewarded", "1");
        Bridge.OnRewardedVideoEvent("onAdClosed", "1");
        // The close has been received but not yet told; the step below delivers it.
        Assert.Equal(0, _shown);

        _park.Host.Step();

        Assert.Equal((1, 0), (_shown, _failed));
        Assert.False(AdvertisementManager.AdvertisementManagerInstance.IsWatchingAVideo);
        Assert.False(((ReserveOverviewInputMode)_park.Input.CurrentInputMode!).IsPaused);
    }
}
