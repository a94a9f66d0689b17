/// <summary>The autofusion-limit levels.</summary>
public class UpgradeMagnetMaxConfigSheet : UpgradeConfigSheet<UpgradeMagnetMaxConfigItem>
{
}
