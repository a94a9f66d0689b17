/// <summary>What a visitor shows while it carries a video offer: the video icon in its bubble and the reward beside it.</summary>
public partial class Customer
{
    public const string VideoIconSprite = "Customers/icn_watchAd";

    /// <summary>The reward of the offer this visitor carries.</summary>
    public CustomerManager.VideoRewardType OfferedReward { get; set; }

    public void ShowVideoIcon()
    {
        if (WishSprite == null)
        {
            return;
        }

        var icon = World.Sprites.Get(VideoIconSprite);
        WishSprite.Sprite = icon;
        WishSprite.Transform.LocalPosition = VisitorTemplates.VideoIconPosition;
        WishSprite.Transform.LocalScale = VisitorTemplates.FitIntoBubble(icon, VisitorTemplates.VideoIconSize);
    }

    /// <summary>Shows the icon of one reward and hides the other two; null hides all three.</summary>
    public void ShowRewardIcon(CustomerManager.VideoRewardType? reward)
    {
        GoldRewards?.SetActive(reward == CustomerManager.VideoRewardType.Gold);
        NoteRewards?.SetActive(reward == CustomerManager.VideoRewardType.Notes);
        DiamondRewards?.SetActive(reward == CustomerManager.VideoRewardType.Diamonds);
    }
}
