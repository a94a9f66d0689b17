/// <summary>The autofusion-interval levels.</summary>
public class UpgradeAutofusionConfigSheet : UpgradeConfigSheet<UpgradeAutofusionConfigItem>
{
}
