/// <summary>
/// The video offers: now and then a visitor without a wish shows a video icon and one of three rewards. A tap on the
/// offer asks for a rewarded video; whatever the video comes to, the offer is over and the visitor walks out.
/// </summary>
public partial class CustomerManager
{
    public enum VideoRewardType
    {
        Gold = 0,
        Notes = 1,
        Diamonds = 2,
    }

    private float _videoTimer;
    private VideoRewardType _videoreward;

    /// <summary>The reward of the offer now on a visitor.</summary>
    public VideoRewardType OfferedVideoReward => _videoreward;

    /// <summary>Puts the video icon and a reward drawn 40 / 30 / 30 (gold, notes, diamonds) on a visitor.</summary>
    public void ActivateVideoWish(Customer customer)
    {
        customer.ShowVideoIcon();
        var draw = World.Random.Value;
        _videoreward = draw < 0.4f ? VideoRewardType.Gold : draw < 0.7f ? VideoRewardType.Notes : VideoRewardType.Diamonds;
        customer.OfferedReward = _videoreward;
        if (GameManager.Running.ActiveGame)
        {
            customer.ShowBubble(true);
            customer.ShowRewardIcon(_videoreward);
        }

        customer.StartVideoRaycast = true;
    }

    /// <summary>Takes the offer off a visitor, which then walks out and is replaced.</summary>
    public void DeactivateVideoWish(Customer customer)
    {
        customer.ShowBubble(false);
        customer.ShowRewardIcons(false);
        customer.StartVideoRaycast = false;
        customer.DestroyPoint = DestroyPointInCustomers;
        customer.AllowedToDestroy = true;
    }

    /// <summary>One offer at a time, the next no sooner than the delay after the last was placed and its visitor gone.</summary>
    private void OfferVideos()
    {
        foreach (var customer in _customers)
        {
            if (customer.HasVideoWish)
            {
                return;
            }
        }

        if (_videoTimer > 0f)
        {
            _videoTimer -= Time.DeltaTime;
            return;
        }

        var free = _customers.Find(customer => !customer.HasWish);
        if (free == null)
        {
            return;
        }

        free.Collider?.Enabled = true;
        free.HasVideoWish = true;
        free.StartVideoRaycast = true;
        ListenToVideos(true);
        ActivateVideoWish(free);
        _videoTimer = CustomerSheets.VideoOfferDelay();
    }

    private void TakeVideoOffer(Customer customer)
    {
        var ads = AdvertisementManager.AdvertisementManagerInstance!;
        ads.IsWatchingAVideo = true;
        ads.ShowRewardedAdCustomerWish(customer, _videoreward);
        customer.StartVideoRaycast = false;
        customer.Collider?.Enabled = false;
    }

    /// <summary>The reward of a video offer, once its request has ended; the offer is over and its visitor walks on.</summary>
    public void GrantVideoReward(Customer customer, VideoRewardType reward)
    {
        EndVideoOffer(customer);
        switch (reward)
        {
            case VideoRewardType.Gold:
                RewardAnimations.GoldReward(World, UpdateGoldTextfield.AnimationType.CustomerReward, 0);
                break;
            case VideoRewardType.Notes:
                customer.GenerateWishForReward();
                break;
            case VideoRewardType.Diamonds:
                RewardAnimations.FreeDiamonds(World);
                EffectLayer.Instance?.DiamondRain();
                break;
        }
    }

    // Any video reported while an offer stands ends it, a failed or shortened one as well: the visitor has had its turn.
    private void ShownSuccesfully()
    {
        ListenToVideos(false);
        if (_customers.Find(customer => customer.HasVideoWish) is { } offered)
        {
            DeactivateVideoWish(offered);
        }
    }

    private void EndVideoOffer(Customer customer)
    {
        ListenToVideos(false);
        DeactivateVideoWish(customer);
    }

    // Each subscription is taken away first, so that the manager never listens twice.
    private void ListenToVideos(bool listen)
    {
        VideoController.ShownSuccessfully -= ShownSuccesfully;
        VideoController.Failed -= ShownSuccesfully;
        if (listen)
        {
            VideoController.ShownSuccessfully += ShownSuccesfully;
            VideoController.Failed += ShownSuccesfully;
        }
    }
}
