/// <summary>The faster-visitors levels.</summary>
public class UpgradeFasterCustomerConfigSheet : UpgradeConfigSheet<UpgradeFasterCustomerConfigItem>
{
}
