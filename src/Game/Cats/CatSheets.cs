using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Scene;

/// <summary>
/// The balance values the cats read: gold per second, the room of an area and the gold of a merge. A sheet that is
/// not loaded (or a row it lacks) is a warning and counts as nothing, so the park goes on without that income.
/// </summary>
public static class CatSheets
{
    public static int CoinsPerSec(World world, bool bigCat, int level) =>
        Read(world, "CatValues", () => Sheet<CatConfigSheet, CatConfigItem>(ConfigSheetIds.CatValues)
            .ConfigItems[bigCat ? level + CatConfigSheet.BigCatRowOffset : level].CoinsPerSec);

    public static int CatAmount(World world, int areaLevel) =>
        Read(world, "UpgradeLargerArea", () => Sheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(ConfigSheetIds.UpgradeLargerArea)
            .ConfigItems[areaLevel].CatAmount);

    public static int GoldPerMerge(World world, int coinsFusionLevel) =>
        Read(world, "UpgradeCoinsFusion", () => Sheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(ConfigSheetIds.UpgradeCoinsFusion)
            .ConfigItems[coinsFusionLevel].givesCoins);

    private static TSheet Sheet<TSheet, TItem>(ConfigSheetIds id)
        where TSheet : ConfigSheet<TItem>
        where TItem : ConfigItem =>
        ModuleManager.GetModule<IConfigModule>()?.GetSheet<TSheet, TItem>((int)id)
        ?? throw new InvalidOperationException("the sheet is not loaded");

    private static int Read(World world, string sheet, Func<int> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentOutOfRangeException)
        {
            world.Log.Warning($"Reading {sheet} failed: {failure.Message}");
            return 0;
        }
    }
}
