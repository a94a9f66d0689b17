public partial class AdvertisementManager
{
    /// <summary>The choice after a new start: eight house cats of random levels, then the offer of one more lion.</summary>
    public void ShowRewardedForRandomCats() =>
        ShowVideo(CategoriesAds.RandomCats, () =>
        {
            VideoController.Instance?.OnAdClosed(foreign: true);
            IsWatchingAVideo = false;
            VideoRewards.GrantRandomCats(PopupManager.PopupManagerInstance!);
        });
}
