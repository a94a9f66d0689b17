using Mallow.Modules.ConfigModule;

/// <summary>A row of an upgrade sheet: the state at level <see cref="Upgrade"/> and the price of the step to the next level.</summary>
public abstract class UpgradeConfigItem : ConfigItem
{
    public int Upgrade;
}
