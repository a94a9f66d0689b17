/// <summary>Which upgrades a new start takes back: the park's earning, merging and area upgrades, all but the lions' area.</summary>
public static class ParkUpgrades
{
    /// <summary>
    /// Sets levels in the passed record only and does not save; Reset.ResetPark runs it before
    /// ShopManager's InstantiateUpgrades. A field not assigned here keeps its level, as
    /// UpgradeFasterCustomer and UpgradeOfflineCash do, so a newly added upgrade survives a new
    /// start unless it gets a line here.
    /// </summary>
    public static void ClearForNewStart(PlayerData data)
    {
        data.UpgradeFusionStar = 0;
        data.UpgradeMoreIncome = 0;
        data.UpgradeCoinsFusion = 0;
        data.UpgradeMaxCatAutofusion = 0;
        data.UpgradeLargerAreaCats = 0;
        // Only the boost values drop to 0; their end times, EndGoldBooster and EndCustomerBooster,
        // stay as they were.
        data.CatsGoldBoost = 0;
        data.CustomerBoost = 0;
        data.UpgradeLargerAreaTigers = 0;
        data.UpgradeLargerAreaSnowleos = 0;
        data.UpgradeLargerAreaPanthers = 0;
        data.UpgradeLargerAreaCheetahs = 0;
        data.UpgradeLargerAreaLynxs = 0;
        data.UpgradeLargerAreaWhiteLions = 0;
        data.UpgradeLargerAreaBlackLions = 0;
        data.UpgradeLargerAreaWhiteTigers = 0;
        data.UpgradeLargerAreaWhiteLynxs = 0;
        data.UpgradeLargerAreaWhiteCheetahs = 0;
        data.UpgradeLargerAreaBlackCheetahs = 0;
        data.UpgradeLargerAreaTigerSnowleopards = 0;
        data.UpgradeLargerAreaLigers = 0;
        data.UpgradeTimeAutofusion = 0;
    }
}
