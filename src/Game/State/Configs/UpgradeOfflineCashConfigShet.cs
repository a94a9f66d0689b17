/// <summary>The offline-earnings levels.</summary>
public class UpgradeOfflineCashConfigShet : UpgradeConfigSheet<UpgradeOfflineCashConfigItem>
{
}
