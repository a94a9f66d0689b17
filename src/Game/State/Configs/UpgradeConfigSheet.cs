using Mallow.Modules.ConfigModule;

/// <summary>An upgrade sheet: one row per level, in level order from level 0.</summary>
public abstract class UpgradeConfigSheet<T> : ConfigSheet<T>
    where T : UpgradeConfigItem
{
    /// <summary>The highest level: the step to it is the last one the shop sells.</summary>
    /// <exception cref="InvalidOperationException">The sheet has no rows.</exception>
    public int GetMaxValue() =>
        ConfigItems.Count > 0 ? ConfigItems[^1].Upgrade : throw new InvalidOperationException(GetType().Name + " has no rows");
}
