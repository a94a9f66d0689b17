/// <summary>The ids under which the thirteen game sheets are kept by the configuration module.</summary>
public enum ConfigSheetIds
{
    CatValues = 0,
    UpgradeFusionStar = 1,
    UpgradeMoreIncome = 2,
    UpgradeCoinsFusion = 3,
    UpgradeMagnetMaxUpgrade = 4,
    UpgradeLargerArea = 5,
    StartValues = 6,
    UpgradeAutofusion = 7,
    UpgradeBetterAnimal = 8,
    UpgradeFasterCustomer = 9,
    UpgradeOfflineCash = 10,
    UpgradeSpecialChest = 11,
    Quests = 12,
}
