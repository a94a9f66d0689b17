using System.Collections;
using Mallow;
using PawTrails.Engine.Routines;
using PawTrails.Engine.Scene;

/// <summary>
/// Takes the game's rewarded-video requests. Each request puts up the video-ad notice: closing it grants the request's
/// reward at once; activating video ads (now or before) plays the reward clip, and a clip reported as rewarded grants
/// the reward through the same steps, while one closed early tells the player no video could be shown. A reward is
/// granted exactly once per request.
/// </summary>
public partial class AdvertisementManager : Component
{
    public const string NoticeTemplate = "MallowVideoAdNotification/MallowVideoAdNotification";

    private CategoriesAds _videoType;
    private Action? _reward;
    private Action? _afterFailure;
    private MallowVideoAdHandler? _notice;

    public enum CategoriesAds
    {
        BetterCat = 0,
        Customerwish = 1,
        RandomCats = 2,
        OfflineCash = 3,
    }

    public static AdvertisementManager? AdvertisementManagerInstance { get; private set; }

    /// <summary>
    /// A video request is under way. While it is, the game manager does not open the offline earnings; it is cleared
    /// when the reward is handled and when a video closes.
    /// </summary>
    public bool IsWatchingAVideo { get; set; }

    /// <summary>Set false at each request; nothing sets it true.</summary>
    public bool VideoDeclined { get; private set; }

    /// <summary>The category of the request under way.</summary>
    public CategoriesAds VideoType => _videoType;

    /// <summary>Grants the reward of the request under way, if it has not been granted yet.</summary>
    public void ShowNoVideo()
    {
        var reward = _reward;
        _reward = null;
        StopListening();
        reward?.Invoke();
    }

    protected override void OnCreate() => AdvertisementManagerInstance = this;

    protected override void OnDestroy()
    {
        StopListening();
        if (AdvertisementManagerInstance == this)
        {
            AdvertisementManagerInstance = null;
        }
    }

    /// <summary>
    /// Starts a request of a category whose reward <paramref name="reward"/> grants; when no video could be shown,
    /// <paramref name="afterFailure"/> runs once the player has been told.
    /// </summary>
    private void ShowVideo(CategoriesAds category, Action reward, Action? afterFailure = null)
    {
        IsWatchingAVideo = true;
        _videoType = category;
        VideoDeclined = false;
        _reward = reward;
        _afterFailure = afterFailure;
        World.Instantiate(NoticeTemplate).Transform.SetAsLastSibling();
        if (MallowVideoAdHandler.AdsActivated(World.Preferences))
        {
            Show();
            return;
        }

        StopListening();
        _notice = MallowVideoAdHandler.Instance;
        if (_notice == null)
        {
            World.Log.Warning("No video-ad notice could be shown; the reward is granted at once");
            ShowNoVideo();
            return;
        }

        _notice.Activated += Show;
        _notice.Closed += ShowNoVideo;
    }

    /// <summary>Video ads are on: the reward clip plays, and its outcome decides.</summary>
    private void Show()
    {
        World.Log.Info("show");
        StopListening();
        var bridge = VideoController.Instance;
        if (bridge == null)
        {
            World.Log.Warning("No video bridge in the scene; the reward is granted at once");
            ShowNoVideo();
            return;
        }

        VideoController.ShownSuccessfully += ShowNoVideo;
        VideoController.Failed += VideoFailed;
        bridge.ShowRewardedVideo();
    }

    private void VideoFailed()
    {
        StopListening();
        _reward = null;
        IsWatchingAVideo = false;
        var afterFailure = _afterFailure;
        _afterFailure = null;
        StartRoutine(TellVideoFailed(afterFailure));
    }

    // The video's closing gives the park its input back after telling its outcome, so the dialog comes a frame later.
    private IEnumerator TellVideoFailed(Action? afterFailure)
    {
        yield return WaitNextFrame.Instance;
        if (PopupManager.PopupManagerInstance?.Dialogs.GetValueOrDefault(PopupManager.VideoFailedDialog) is { } dialog
            && dialog.GetComponent<DialogVideoFailed>() is { } failed)
        {
            PopupManager.PopupManagerInstance.Show(PopupManager.VideoFailedDialog);
            failed.ThenRun(afterFailure);
        }
        else
        {
            afterFailure?.Invoke();
        }
    }

    private void StopListening()
    {
        if (_notice != null)
        {
            _notice.Activated -= Show;
            _notice.Closed -= ShowNoVideo;
            _notice = null;
        }

        VideoController.ShownSuccessfully -= ShowNoVideo;
        VideoController.Failed -= VideoFailed;
    }
}
