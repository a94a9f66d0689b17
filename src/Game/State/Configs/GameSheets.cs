/// <summary>The thirteen game sheets, in the order the loading scene loads them.</summary>
public static class GameSheets
{
    /// <summary>
    /// List position is not the id: StartValues stands second but has id 6, so look an entry up by
    /// its Id, not by indexing with it. Each name also forms the resource path, such as
    /// "Configs/CatValues", so renaming an entry changes which resource is loaded. The two
    /// row-count checks look only at the number of rows, not at their order or content.
    /// </summary>
    public static IReadOnlyList<GameSheet> All { get; } =
    [
        GameSheet.Of<CatConfigSheet, CatConfigItem>("CatValues", ConfigSheetIds.CatValues, sheet => SheetHoles.RowsAtLeast(sheet, CatConfigSheet.RowCount)),
        GameSheet.Of<StartValuesConfigSheet, StartValueConfigItem>("StartValues", ConfigSheetIds.StartValues, sheet => SheetHoles.RowsAtLeast(sheet, StartValuesConfigSheet.RowCount)),
        Upgrade<UpgradeFusionstarConfigSheet, UpgradeFusionstarConfigItem>("UpgradeFusionStar", ConfigSheetIds.UpgradeFusionStar),
        Upgrade<UpgradeMoreIncomeConfigSheet, UpgradeMoreIncomeConfigItem>("UpgradeMoreIncome", ConfigSheetIds.UpgradeMoreIncome),
        Upgrade<UpgradeFasterCustomerConfigSheet, UpgradeFasterCustomerConfigItem>("UpgradeFasterCustomer", ConfigSheetIds.UpgradeFasterCustomer),
        Upgrade<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>("UpgradeCoinsFusion", ConfigSheetIds.UpgradeCoinsFusion),
        Upgrade<UpgradeMagnetMaxConfigSheet, UpgradeMagnetMaxConfigItem>("UpgradeMagnetMaxUpgrade", ConfigSheetIds.UpgradeMagnetMaxUpgrade),
        Upgrade<UpgradeAutofusionConfigSheet, UpgradeAutofusionConfigItem>("UpgradeAutofusion", ConfigSheetIds.UpgradeAutofusion),
        Upgrade<UpgradeBetterAnimalConfigSheet, UpgradeBetterAnimalConfigItem>("UpgradeBetterAnimal", ConfigSheetIds.UpgradeBetterAnimal),
        Upgrade<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>("UpgradeLargerArea", ConfigSheetIds.UpgradeLargerArea),
        Upgrade<UpgradeOfflineCashConfigShet, UpgradeOfflineCashConfigItem>("UpgradeOfflineCash", ConfigSheetIds.UpgradeOfflineCash),
        Upgrade<UpgradeSpecialChestConfigSheet, UpgradeSpecialChestConfigItem>("UpgradeSpecialChest", ConfigSheetIds.UpgradeSpecialChest),
        GameSheet.Of<QuestsConfigSheet, QuestsConfigItem>("Quests", ConfigSheetIds.Quests, SheetHoles.InQuests),
    ];

    /// <summary>
    /// Ties an upgrade sheet to the check that row n holds level n. UpgradeSheet picks rows by
    /// level and GetMaxValue reads the last row's level, so both rely on it: levels 0, 1, 3 are
    /// reported as "row 2 is level 3, not level 2". InLevels takes the base sheet type, which a
    /// delegate over the derived TSheet accepts.
    /// </summary>
    private static GameSheet Upgrade<TSheet, TItem>(string name, ConfigSheetIds id)
        where TSheet : UpgradeConfigSheet<TItem>, new()
        where TItem : UpgradeConfigItem =>
        GameSheet.Of<TSheet, TItem>(name, id, SheetHoles.InLevels<TItem>);
}
