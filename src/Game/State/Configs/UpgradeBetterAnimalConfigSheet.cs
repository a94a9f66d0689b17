/// <summary>The better-box levels.</summary>
public class UpgradeBetterAnimalConfigSheet : UpgradeConfigSheet<UpgradeBetterAnimalConfigItem>
{
}
