/// <summary>An autofusion-interval level: the price of the next level and the seconds between two automatic merges.</summary>
public class UpgradeAutofusionConfigItem : UpgradeConfigItem
{
    public long Coins;
    public int Diamonds;
    public int Timer;
}
