/// <summary>The more-income levels.</summary>
public class UpgradeMoreIncomeConfigSheet : UpgradeConfigSheet<UpgradeMoreIncomeConfigItem>
{
}
