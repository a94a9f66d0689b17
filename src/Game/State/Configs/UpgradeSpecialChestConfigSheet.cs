/// <summary>The special-chest levels.</summary>
public class UpgradeSpecialChestConfigSheet : UpgradeConfigSheet<UpgradeSpecialChestConfigItem>
{
}
