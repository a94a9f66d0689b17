/// <summary>A faster-visitors level: the price of the next level and the factor on the wish delay.</summary>
public class UpgradeFasterCustomerConfigItem : UpgradeConfigItem
{
    public int Diamonds;
    public float TimeReduction;
}
