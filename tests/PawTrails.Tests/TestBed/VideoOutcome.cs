using Mallow;

namespace PawTrails.Tests.TestBed;

/// <summary>How a rewarded-video request ends, as the player (or the video) brings it about.</summary>
public enum VideoOutcome
{
    /// <summary>The video-ad notice closed without activating video ads: the reward comes at once.</summary>
    NoticeClosed,

    /// <summary>Video ads activated on the notice, and the clip watched to its end.</summary>
    ActivatedAndWatched,

    /// <summary>Video ads activated in an earlier request: no notice, the clip plays to its end.</summary>
    ActivatedBeforeAndWatched,

    /// <summary>The clip closed with its close button before its end.</summary>
    ClipClosedEarly,

    /// <summary>The video reports that it could not be loaded.</summary>
    FailedToLoad,

    /// <summary>The video reports an event the bridge does not know.</summary>
    UnknownReport,
}

public static class RewardedVideoSteps
{
    /// <summary>Ends the request under way as <paramref name="outcome"/> says, half a second after it was made.</summary>
    public static void Settle(this SceneBed bed, VideoOutcome outcome)
    {
        bed.Host.RunSeconds(0.5);
        switch (outcome)
        {
            case VideoOutcome.NoticeClosed:
                bed.Click("btn_Close");
                break;
            case VideoOutcome.ActivatedAndWatched:
                bed.Click("btn_Activate");
                bed.Host.RunSeconds(RewardClip.Length + 1);
                Assert.Equal("true", bed.World.Preferences.GetString(MallowVideoAdHandler.PlayerPrefsKeyActivated));
                break;
            case VideoOutcome.ActivatedBeforeAndWatched:
                bed.Host.RunSeconds(RewardClip.Length + 1);
                break;
            case VideoOutcome.ClipClosedEarly:
                bed.Click("btn_Activate");
                bed.Host.RunSeconds(3);
                bed.Click("CloseButton", Clip(bed).SceneObject);
                break;
            case VideoOutcome.FailedToLoad:
            case VideoOutcome.UnknownReport:
                // A video that goes wrong on its own side: it stops without a word of its own, and the bridge is told.
                bed.Click("btn_Activate");
                bed.Host.RunSeconds(1);
                bed.World.Destroy(Clip(bed).SceneObject);
                VideoController.Instance!.OnRewardedVideoEvent(outcome == VideoOutcome.FailedToLoad ? "onAdFailedToLoad" : "onAdLeftApplication", "0");
                break;
        }
    }

    private static RewardClip Clip(SceneBed bed) =>
        bed.World.FindComponent<RewardClip>() ?? throw new InvalidOperationException("No reward clip is playing");
}
