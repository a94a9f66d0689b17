/// <summary>The coins-fusion levels.</summary>
public class UpgradeCoinsFusionConfigSheet : UpgradeConfigSheet<UpgradeCoinsFusionConfigItem>
{
}
