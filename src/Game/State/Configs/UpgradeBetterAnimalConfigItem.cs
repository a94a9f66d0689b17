/// <summary>A better-box level: the price of the next level and the chances the shop shows.</summary>
public class UpgradeBetterAnimalConfigItem : UpgradeConfigItem
{
    public int Diamonds;
    public int Chance2;
    public int Chance3;
    public int Chance4;
}
