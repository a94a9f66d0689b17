/// <summary>
/// The video offers: now and then a visitor without a wish shows a video icon and one of three rewards. Until the
/// rewarded videos are in the game, a tap on the offer grants its reward at once and sends the visitor away.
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
        ActivateVideoWish(free);
        _videoTimer = CustomerSheets.VideoOfferDelay();
    }

    private void TakeVideoOffer(Customer customer)
    {
        customer.StartVideoRaycast = false;
        customer.Collider?.Enabled = false;
        GrantVideoReward(customer, _videoreward);
        DeactivateVideoWish(customer);
    }

    private void GrantVideoReward(Customer customer, VideoRewardType reward)
    {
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
}
