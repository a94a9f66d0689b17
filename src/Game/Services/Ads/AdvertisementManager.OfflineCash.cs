public partial class AdvertisementManager
{
    /// <summary>
    /// The offline earnings' video button: twice the amount offered, collected through the earnings dialog. Without a
    /// video the dialog still stands and holds the park, its plain amount there to be collected.
    /// </summary>
    public void ShowRewardedOfflineCash(long offlineCash) =>
        ShowVideo(
            CategoriesAds.OfflineCash,
            () =>
            {
                VideoController.Instance?.OnAdClosed(foreign: true);
                IsWatchingAVideo = false;
                UpgradeOfflineCash.OfflineCashInstance?.CollectDoubled(offlineCash);
            },
            afterFailure: () => UpgradeOfflineCash.OfflineCashInstance?.HoldPark());
}
