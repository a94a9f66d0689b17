/// <summary>The fusion-star levels.</summary>
public class UpgradeFusionstarConfigSheet : UpgradeConfigSheet<UpgradeFusionstarConfigItem>
{
}
