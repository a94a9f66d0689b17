/// <summary>An autofusion-limit level: the price of the next level and the overall cat step below which automatic fusion merges.</summary>
public class UpgradeMagnetMaxConfigItem : UpgradeConfigItem
{
    public int Notes;
    public int Diamonds;
    public int MaxUpgrade;
}
