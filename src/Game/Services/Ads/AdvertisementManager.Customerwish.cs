public partial class AdvertisementManager
{
    /// <summary>
    /// A visitor's video offer: the visitor's gold, notes or diamonds. Its screen is the park's own, so no closing
    /// routine runs for it.
    /// </summary>
    public void ShowRewardedAdCustomerWish(Customer customer, CustomerManager.VideoRewardType reward) =>
        ShowVideo(CategoriesAds.Customerwish, () =>
        {
            IsWatchingAVideo = false;
            CustomerManager.CustomerManagerInstance?.GrantVideoReward(customer, reward);
        });
}
