using PawTrails.Engine.Scene;

public partial class AdvertisementManager
{
    /// <summary>The special chest's video button: the chest opens with a house cat one level above the one offered.</summary>
    public void ShowRewardedAdBetterCat(SceneObject box, CatData catdata) =>
        ShowVideo(CategoriesAds.BetterCat, () =>
        {
            VideoController.Instance?.OnAdClosed(foreign: true);
            IsWatchingAVideo = false;
            VideoRewards.GrantBetterCat(box, catdata);
        });
}
