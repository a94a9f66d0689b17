public partial class AdvertisementManager
{
    /// <summary>
    /// The choice after a new start: eight house cats of random levels, then the offer of one more lion. Without a
    /// video the choice comes back, since a new park has neither cats, boxes nor gold to go on with.
    /// </summary>
    public void ShowRewardedForRandomCats() =>
        ShowVideo(
            CategoriesAds.RandomCats,
            () =>
            {
                VideoController.Instance?.OnAdClosed(foreign: true);
                IsWatchingAVideo = false;
                VideoRewards.GrantRandomCats(PopupManager.PopupManagerInstance!);
            },
            afterFailure: () => PopupManager.PopupManagerInstance?.StartAfterResetWithRandomCats());
}
