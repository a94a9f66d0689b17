/// <summary>A fusion-star level: the price in notes or diamonds of the next level, and the seconds between two stars.</summary>
public class UpgradeFusionstarConfigItem : UpgradeConfigItem
{
    public int Notes;
    public int Diamonds;
    public int Duration;
}
