using System.Collections;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// The bridge to the rewarded videos. On the desktop the video is the game's own reward clip, which reports its
/// events by name into <see cref="OnRewardedVideoEvent"/> as an ad network would; the bridge turns them into the
/// <see cref="ShownSuccessfully"/> or <see cref="Failed"/> call-backs and, when a video closes, gives the screen and
/// the park's input back.
/// </summary>
public class VideoController : Component
{
    public const string ClickProtectionName = "canvas_Clickprotection";
    public const string LoadingShineName = "img_Loading";

    /// <summary>Degrees the loading shine turns each frame while a video is under way.</summary>
    public const float ShineTurn = -0.33f;

    public enum Providers
    {
        None = 0,
        Admob = 1,
    }

    public static Providers CurrentProvider { get; set; } = Providers.Admob;

    /// <summary>Writes the bridge's events to the log.</summary>
    public static bool log = true;

    public static VideoController? Instance { get; private set; }

    public static event Action? ShownSuccessfully;

    public static event Action? Failed;

    public static bool RewardedVideoAvailable => true;

    public bool loaded { get; private set; }

    /// <summary>The video under way has granted its reward; each video starts without.</summary>
    public bool rewarded { get; private set; }

    /// <summary>Covers the screen while a video is under way, so that nothing below takes a press.</summary>
    public SceneObject? clickprotection { get; set; }

    public bool rotate { get; private set; }

    public SceneObject? shine { get; set; }

    public void OnRewardedVideoEvent(string eventName, string msg)
    {
        Log("[VideoController: admob OnRewardedVideoEvent(" + eventName + ")  rewarded: " + msg + "]");
        switch (eventName)
        {
            case "onAdLoaded":
                loaded = true;
                break;
            case "onAdOpened":
                AdvertisementManager.AdvertisementManagerInstance?.IsWatchingAVideo = true;
                break;
            case "onRewardedVideoStarted":
            case "onRewardedVideoCompleted":
                break;
            case "onRewarded":
                rewarded = true;
                break;
            case "onAdClosed":
            case "onAdFailedToLoad":
                OnAdClosed(foreign: false);
                break;
            default:
                World.Log.Warning("[VideoController.OnRewardedVideoEvent : Uncaught eventname (" + eventName + ") Video(" + msg + ")]");
                OnAdClosed(foreign: false);
                break;
        }
    }

    /// <summary>The closing routine: after the next physics step the screen is given back, and, for a video of ours, its outcome told.</summary>
    public void OnAdClosed(bool foreign) => StartRoutine(Closing(foreign));

    /// <summary>Starts the reward clip, the desktop's rewarded video.</summary>
    public void ShowRewardedVideo()
    {
        Log("ShowRewardedVideo");
        rewarded = false;
        clickprotection?.SetActive(true);
        rotate = true;
        ModuleManager.GetModule<IInputModule>()?.PauseCurrentMode();
        World.Instantiate(RewardClip.TemplatePath).Transform.SetAsLastSibling();
    }

    /// <summary>Interstitial videos are not shown in this game.</summary>
    public void OnInterstitialEvent(string eventName, string msg)
    {
    }

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false } other && other.World == World)
        {
            return;
        }

        // A new game scene: whoever listened to the last one's videos is gone with it.
        Instance = this;
        ShownSuccessfully = null;
        Failed = null;
        clickprotection ??= SceneObject.FindDescendant(ClickProtectionName, includeInactive: true);
        shine ??= SceneObject.FindDescendant(LoadingShineName, includeInactive: true);
        clickprotection?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (rotate && shine != null)
        {
            shine.Transform.LocalRotation += ShineTurn;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator Closing(bool foreign)
    {
        yield return WaitFixedStep.Instance;
        clickprotection?.SetActive(false);
        rotate = false;
        if (!foreign)
        {
            (rewarded ? ShownSuccessfully : Failed)?.Invoke();
        }

        AdvertisementManager.AdvertisementManagerInstance?.IsWatchingAVideo = false;
        ModuleManager.GetModule<IInputModule>()?.ContinueCurrentMode();
    }

    private void Log(string line)
    {
        if (log)
        {
            World.Log.Info(line);
        }
    }
}
