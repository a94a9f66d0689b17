/// <summary>The area levels; every species indexes the same rows with its own level.</summary>
public class UpgradeLargerAreaCatsConfigSheet : UpgradeConfigSheet<UpgradeLargerAreaCatsConfigItem>
{
}
