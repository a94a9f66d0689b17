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
        Read(world, "CatValues", bigCat ? level + CatConfigSheet.BigCatRowOffset : level, static row => Sheet<CatConfigSheet, CatConfigItem>(ConfigSheetIds.CatValues)
            .ConfigItems[row].CoinsPerSec);

    public static int CatAmount(World world, int areaLevel) =>
        Read(world, "UpgradeLargerArea", areaLevel, static row => Sheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(ConfigSheetIds.UpgradeLargerArea)
            .ConfigItems[row].CatAmount);

    public static int GoldPerMerge(World world, int coinsFusionLevel) =>
        Read(world, "UpgradeCoinsFusion", coinsFusionLevel, static row => Sheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(ConfigSheetIds.UpgradeCoinsFusion)
            .ConfigItems[row].givesCoins);

    private static TSheet Sheet<TSheet, TItem>(ConfigSheetIds id)
        where TSheet : ConfigSheet<TItem>
        where TItem : ConfigItem =>
        ModuleManager.GetModule<IConfigModule>()?.GetSheet<TSheet, TItem>((int)id)
        ?? throw new InvalidOperationException("the sheet is not loaded");

    // The row is passed in rather than captured: the field's room is asked every frame while it is full.
    private static int Read(World world, string sheet, int row, Func<int, int> read)
    {
        try
        {
            return read(row);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentOutOfRangeException)
        {
            world.Log.Warning($"Reading {sheet} failed: {failure.Message}");
            return 0;
        }
    }
}
