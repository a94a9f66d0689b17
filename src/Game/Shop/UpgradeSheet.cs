using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;

/// <summary>
/// An upgrade sheet seen through the three columns a shop entry needs. The sheet is fetched from the configuration
/// module on every read, so a sheet loaded after the shop was built is the one used; a sheet that is not loaded is an
/// error, never a silent level 0.
/// </summary>
public sealed class UpgradeSheet<TSheet, TItem>(ConfigSheetIds id, Func<TItem, long> value, Func<TItem, long> inGamePrice, Func<TItem, int> diamondPrice) : IUpgradeSheet
    where TSheet : UpgradeConfigSheet<TItem>
    where TItem : UpgradeConfigItem
{
    public bool IsLoaded => ModuleManager.GetModule<IConfigModule>()?.GetSheet<TSheet, TItem>((int)id) is { ConfigItems.Count: > 0 };

    public int MaxLevel => Sheet.GetMaxValue();

    public long Value(int level) => value(Row(level));

    public long InGamePrice(int level) => inGamePrice(Row(level));

    public int DiamondPrice(int level) => diamondPrice(Row(level));

    private TSheet Sheet =>
        ModuleManager.GetModule<IConfigModule>()?.GetSheet<TSheet, TItem>((int)id)
        ?? throw new InvalidOperationException($"The sheet {id} is not loaded");

    private TItem Row(int level)
    {
        var rows = Sheet.ConfigItems;
        return level >= 0 && level < rows.Count
            ? rows[level]
            : throw new ArgumentOutOfRangeException(nameof(level), level, $"The sheet {id} has no level {level}");
    }
}
