/// <summary>A special-chest level: the price of the next level and the chance (0 to 1) that a new box is a special chest.</summary>
public class UpgradeSpecialChestConfigItem : UpgradeConfigItem
{
    public int Diamonds;
    public float Chance;
}
