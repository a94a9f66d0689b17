using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;

/// <summary>
/// The balance values the visitors and the economy read: the wish delay and its upgrade factor, the notes a cat
/// fetches, the notes factor, the delay between video offers, the box-package terms and the offline hours.
/// </summary>
public static class CustomerSheets
{
    /// <summary>Seconds until a visitor may wish: the base delay times the faster-visitors factor of the player's level.</summary>
    public static float WishDelay(PlayerData player) =>
        StartValues.GetValue(StartValuesConfigSheet.WishDelayRow)
        * Sheet<UpgradeFasterCustomerConfigSheet, UpgradeFasterCustomerConfigItem>(ConfigSheetIds.UpgradeFasterCustomer).ConfigItems[player.UpgradeFasterCustomer].TimeReduction;

    public static int NotesFromCustomer(CatFactory.CatTypes type, int level) =>
        Sheet<CatConfigSheet, CatConfigItem>(ConfigSheetIds.CatValues).GetRow(type, level).NotesFromCustomer;

    public static decimal FactorNotes(PlayerData player) =>
        Sheet<UpgradeMoreIncomeConfigSheet, UpgradeMoreIncomeConfigItem>(ConfigSheetIds.UpgradeMoreIncome).ConfigItems[player.UpgradeMoreIncome].FactorNotes;

    public static float VideoOfferDelay() => StartValues.GetValue(StartValuesConfigSheet.VideoOfferDelayRow);

    public static PackagePrice PackagePriceTerms() => new(
        StartValues.GetValue(StartValuesConfigSheet.PackagePriceFactorRow),
        StartValues.GetValue(StartValuesConfigSheet.PackagePriceBaseRow),
        StartValues.GetValue(StartValuesConfigSheet.PackagePriceExponentRow));

    public static int OfflineHours(PlayerData player) =>
        Sheet<UpgradeOfflineCashConfigShet, UpgradeOfflineCashConfigItem>(ConfigSheetIds.UpgradeOfflineCash).ConfigItems[player.UpgradeOfflineCash].Hours;

    private static StartValuesConfigSheet StartValues => Sheet<StartValuesConfigSheet, StartValueConfigItem>(ConfigSheetIds.StartValues);

    private static TSheet Sheet<TSheet, TItem>(ConfigSheetIds id)
        where TSheet : ConfigSheet<TItem>
        where TItem : ConfigItem =>
        ModuleManager.GetModule<IConfigModule>()?.GetSheet<TSheet, TItem>((int)id)
        ?? throw new InvalidOperationException($"The sheet {id} is not loaded");
}
