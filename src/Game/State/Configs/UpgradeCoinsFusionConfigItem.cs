/// <summary>A coins-fusion level: the price of the next level and the gold paid for every merge.</summary>
public class UpgradeCoinsFusionConfigItem : UpgradeConfigItem
{
    public long Coins;
    public int Diamonds;
    public int givesCoins;
}
