/*
 * Holds the fixed price list the shop screen and the automatic-fusion display work from. The
 * static initializer runs Build once, which pairs each upgrade with its savegame accessors and,
 * boosters aside, a sheet, and then indexes the result by upgrade key. ShopManager walks Entries
 * to create the visible list, while UpgradeAutofusion calls Get for its limit and interval.
 * Nothing here stores a level: the accessors take the PlayerData they are to read or write. Static
 * fields initialize in the order they are written, so moving one can change what Build sees.
 */
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;

/// <summary>
/// Every upgrade the shop sells, in the order of the list: the two boosters, the park's upgrades, then one larger
/// area per reserve (entry "ReserveUpgrade" + i is the area of the species whose reserve has index i).
/// </summary>
public static class ShopCatalogue
{
    /// <summary>
    /// Ends in a slash because PicturePath simply joins the picture name on, giving for example
    /// "ShopPrefabs/Images/sp_shop_cagesize_0_0".
    /// </summary>
    public const string PictureFolder = "ShopPrefabs/Images/";
    /// <summary>
    /// Joined with the bare index, without padding, both in Build and in
    /// ShopManager.ShowOpenReserves, which looks entries up by that name; reserve 10 is
    /// "ReserveUpgrade10" in both places.
    /// </summary>
    public const string ReserveEntryPrefix = "ReserveUpgrade";
    /// <summary>
    /// An object name, not an upgrade key, so Get does not accept it. ShopManager finds the entry
    /// by this name with First, which throws if no line of the catalogue carries it.
    /// </summary>
    public const string CoinsFusionEntry = "CoinsFusionUpgrade";
    /// <summary>
    /// ShopManager hides the entry of this name on every build and shows it again only if the
    /// automatic-fusion limit has a level above 0.
    /// </summary>
    public const string TimeAutofusionEntry = "TimeAutofusionUpgrade";
    public const string GoldBoosterKey = "CatsGoldBoost";
    public const string CustomerBoosterKey = "CustomerBoost";
    public const string BetterAnimalKey = "UpgradeBetterAnimal";
    public const string SpecialChestKey = "UpgradeSpecialChest";
    /// <summary>
    /// UpgradeAutofusion reads its limit through this key and, with the next one, its interval. It
    /// uses the entry's Sheet without a null check, so both lines must keep a sheet.
    /// </summary>
    public const string AutofusionLimitKey = "UpgradeMaxCatAutofusion";
    public const string AutofusionTimeKey = "UpgradeTimeAutofusion";
    public const string FusionStarKey = "UpgradeFusionStar";

    /// <summary>Where the coins-fusion entry stands once the tutorial no longer needs it on top.</summary>
    public const int CoinsFusionPlace = 2;

    /// <summary>Reserves 6 and up share the largest cage picture.</summary>
    private const int LargestCagePicture = 6;

    /// <summary>
    /// This and the next field must stay above Entries. Build copies their values, and a field not
    /// yet initialized would read as 0, leaving those entries with ShopOffers.None.
    /// </summary>
    private static readonly ShopOffers NotesAndDiamonds = ShopOffers.Notes | ShopOffers.Diamonds;
    private static readonly ShopOffers CoinsAndDiamonds = ShopOffers.Coins | ShopOffers.Diamonds;

    /// <summary>Reserve i's area: its upgrade key and its savegame level.</summary>
    private static readonly (string Key, Func<PlayerData, int> Get, Action<PlayerData, int> Set)[] ReserveAreas =
    [
        ("UpgradeLargerAreaCats", data => data.UpgradeLargerAreaCats, (data, level) => data.UpgradeLargerAreaCats = level),
        ("UpgradeLargerAreaLions", data => data.UpgradeLargerAreaLions, (data, level) => data.UpgradeLargerAreaLions = level),
        ("UpgradeLargerAreaTigers", data => data.UpgradeLargerAreaTigers, (data, level) => data.UpgradeLargerAreaTigers = level),
        ("UpgradeLargerAreaSnowleos", data => data.UpgradeLargerAreaSnowleos, (data, level) => data.UpgradeLargerAreaSnowleos = level),
        ("UpgradeLargerAreaBlackLions", data => data.UpgradeLargerAreaBlackLions, (data, level) => data.UpgradeLargerAreaBlackLions = level),
        ("UpgradeLargerAreaCheetahs", data => data.UpgradeLargerAreaCheetahs, (data, level) => data.UpgradeLargerAreaCheetahs = level),
        ("UpgradeLargerAreaWhiteLynxs", data => data.UpgradeLargerAreaWhiteLynxs, (data, level) => data.UpgradeLargerAreaWhiteLynxs = level),
        ("UpgradeLargerAreaPanthers", data => data.UpgradeLargerAreaPanthers, (data, level) => data.UpgradeLargerAreaPanthers = level),
        ("UpgradeLargerAreaWhiteCheetahs", data => data.UpgradeLargerAreaWhiteCheetahs, (data, level) => data.UpgradeLargerAreaWhiteCheetahs = level),
        ("UpgradeLargerAreaLynxs", data => data.UpgradeLargerAreaLynxs, (data, level) => data.UpgradeLargerAreaLynxs = level),
        ("UpgradeLargerAreaTigerSnowleo", data => data.UpgradeLargerAreaTigerSnowleopards, (data, level) => data.UpgradeLargerAreaTigerSnowleopards = level),
        ("UpgradeLargerAreaWhiteTigers", data => data.UpgradeLargerAreaWhiteTigers, (data, level) => data.UpgradeLargerAreaWhiteTigers = level),
        ("UpgradeLargerAreaBlackCheetahs", data => data.UpgradeLargerAreaBlackCheetahs, (data, level) => data.UpgradeLargerAreaBlackCheetahs = level),
        ("UpgradeLargerAreaWhiteLions", data => data.UpgradeLargerAreaWhiteLions, (data, level) => data.UpgradeLargerAreaWhiteLions = level),
        ("UpgradeLargerAreaLigers", data => data.UpgradeLargerAreaLigers, (data, level) => data.UpgradeLargerAreaLigers = level),
    ];

    /// <summary>
    /// One sheet serves every reserve, so equal levels give the same cat amount and prices whatever
    /// the species; only the level is kept per reserve. It must stand above Entries, or Build would
    /// store null in each reserve entry.
    /// </summary>
    private static readonly IUpgradeSheet AreaSheet = new UpgradeSheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(
        ConfigSheetIds.UpgradeLargerArea, row => row.CatAmount, row => row.Notes, row => row.Diamonds);

    /// <summary>
    /// The order of this list is the order in which ShopManager creates the entries, before it
    /// moves the coins-fusion entry.
    /// </summary>
    public static IReadOnlyList<ShopCatalogueEntry> Entries { get; } = Build();

    /// <summary>
    /// Must follow Entries, which it reads. It is keyed by upgrade key, not entry name:
    /// "UpgradeMoreIncome" is found, "MoreIncomeUpgrade" is not. Two lines with the same key make
    /// ToDictionary throw, and the whole class then fails to initialize.
    /// </summary>
    private static readonly Dictionary<string, ShopCatalogueEntry> ByKey = Entries.ToDictionary(entry => entry.UpgradeKey);

    /// <summary>The catalogue line of an upgrade key.</summary>
    /// <exception cref="ArgumentException">No upgrade goes by that key.</exception>
    public static ShopCatalogueEntry Get(string upgradeKey) =>
        ByKey.TryGetValue(upgradeKey, out var entry) ? entry : throw new ArgumentException($"The shop sells no upgrade \"{upgradeKey}\"", nameof(upgradeKey));

    /// <summary>The picture of reserve i's area.</summary>
    public static string CagePicture(int reserve) => "sp_shop_cagesize_" + System.Math.Min(reserve, LargestCagePicture) + "_0";

    private static List<ShopCatalogueEntry> Build()
    {
        // Coins fusion stands at index 2, the same number as CoinsFusionPlace, so a line inserted
        // before it means changing that constant too. The row lambdas are only handed over here;
        // WishDelay, for instance, reads the start values when a faster-visitors value is asked
        // for, not while the list is built.
        List<ShopCatalogueEntry> entries =
        [
            Booster(GoldBoosterKey, GoldBoosterKey, "sp_shop_fusiongold_0", ShopBooster.Gold),
            Booster(CustomerBoosterKey, CustomerBoosterKey, "sp_visitor_5_0", ShopBooster.Customer),
            new(CoinsFusionEntry, "UpgradeCoinsFusion", "sp_shop_fusiongold_0", ShopEntryKind.Plain, CoinsAndDiamonds,
                data => data.UpgradeCoinsFusion, (data, level) => data.UpgradeCoinsFusion = level,
                new UpgradeSheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(
                    ConfigSheetIds.UpgradeCoinsFusion, row => row.givesCoins, row => row.Coins, row => row.Diamonds)),
            new("FusionstarUpgrade", FusionStarKey, "sp_shop_magicstar_0", ShopEntryKind.Plain, NotesAndDiamonds,
                data => data.UpgradeFusionStar, (data, level) => data.UpgradeFusionStar = level,
                new UpgradeSheet<UpgradeFusionstarConfigSheet, UpgradeFusionstarConfigItem>(
                    ConfigSheetIds.UpgradeFusionStar, row => row.Duration, row => row.Notes, row => row.Diamonds)),
            new("MoreIncomeUpgrade", "UpgradeMoreIncome", "sp_shop_visitormoney_0", ShopEntryKind.Plain, CoinsAndDiamonds,
                data => data.UpgradeMoreIncome, (data, level) => data.UpgradeMoreIncome = level,
                new UpgradeSheet<UpgradeMoreIncomeConfigSheet, UpgradeMoreIncomeConfigItem>(
                    ConfigSheetIds.UpgradeMoreIncome, row => Truncated(row.FactorNotes * 100m), row => row.Coins, row => row.Diamonds)),
            new("FasterCustomerUpgrade", "UpgradeFasterCustomers", "sp_visitor_5_0", ShopEntryKind.Plain, ShopOffers.Diamonds,
                data => data.UpgradeFasterCustomer, (data, level) => data.UpgradeFasterCustomer = level,
                new UpgradeSheet<UpgradeFasterCustomerConfigSheet, UpgradeFasterCustomerConfigItem>(
                    ConfigSheetIds.UpgradeFasterCustomer, row => Truncated((decimal)WishDelay() * (decimal)row.TimeReduction), NoInGamePrice, row => row.Diamonds)),
            new("MaxCatAutofusionUpgrade", AutofusionLimitKey, "sp_shop_autofusionlevel_0", ShopEntryKind.AutofusionLimit, NotesAndDiamonds,
                data => data.UpgradeMaxCatAutofusion, (data, level) => data.UpgradeMaxCatAutofusion = level,
                new UpgradeSheet<UpgradeMagnetMaxConfigSheet, UpgradeMagnetMaxConfigItem>(
                    ConfigSheetIds.UpgradeMagnetMaxUpgrade, row => row.MaxUpgrade, row => row.Notes, row => row.Diamonds)),
            new(TimeAutofusionEntry, AutofusionTimeKey, "sp_shop_autofusion_1", ShopEntryKind.Plain, CoinsAndDiamonds,
                data => data.UpgradeTimeAutofusion, (data, level) => data.UpgradeTimeAutofusion = level,
                new UpgradeSheet<UpgradeAutofusionConfigSheet, UpgradeAutofusionConfigItem>(
                    ConfigSheetIds.UpgradeAutofusion, row => row.Timer, row => row.Coins, row => row.Diamonds)),
            new("OfflinecashUpgrade", "UpgradeOfflineCash", "sp_icon_gold_0", ShopEntryKind.Plain, ShopOffers.Diamonds,
                data => data.UpgradeOfflineCash, (data, level) => data.UpgradeOfflineCash = level,
                new UpgradeSheet<UpgradeOfflineCashConfigShet, UpgradeOfflineCashConfigItem>(
                    ConfigSheetIds.UpgradeOfflineCash, row => row.Hours, NoInGamePrice, row => row.Diamonds)),
            new("BetterAnimalUpgrade", BetterAnimalKey, "sp_shop_catquality_0", ShopEntryKind.BetterAnimal, ShopOffers.Diamonds,
                data => data.UpgradeBetterAnimal, (data, level) => data.UpgradeBetterAnimal = level,
                new UpgradeSheet<UpgradeBetterAnimalConfigSheet, UpgradeBetterAnimalConfigItem>(
                    ConfigSheetIds.UpgradeBetterAnimal, row => row.Upgrade + 1, NoInGamePrice, row => row.Diamonds)),
            new("SpecialChestUpgrade", SpecialChestKey, "special_closed", ShopEntryKind.Plain, ShopOffers.Diamonds,
                data => data.UpgradeSpecialChest, (data, level) => data.UpgradeSpecialChest = level,
                new UpgradeSheet<UpgradeSpecialChestConfigSheet, UpgradeSpecialChestConfigItem>(
                    ConfigSheetIds.UpgradeSpecialChest, row => Truncated((decimal)row.Chance * 100m), NoInGamePrice, row => row.Diamonds)),
        ];

        // The position in ReserveAreas is the reserve's index and goes into the name, picture and
        // ReserveIndex, so the table must keep the order of the reserves. Eleven lines come
        // before, which puts reserve i at index 11 + i.
        for (var reserve = 0; reserve < ReserveAreas.Length; reserve++)
        {
            // Key and accessors are listed side by side rather than derived from each other,
            // because they can differ: index 10 has the key "UpgradeLargerAreaTigerSnowleo" but
            // the field UpgradeLargerAreaTigerSnowleopards.
            var (key, get, set) = ReserveAreas[reserve];
            // Reserve 3 gets the picture "sp_shop_cagesize_3_0", while reserve 9 gets
            // "sp_shop_cagesize_6_0" through the cap.
            entries.Add(new(ReserveEntryPrefix + reserve, key, CagePicture(reserve), ShopEntryKind.Reserve, NotesAndDiamonds, get, set, AreaSheet, ReserveIndex: reserve));
        }

        return entries;
    }

    /// <summary>
    /// A booster's level is its running flag, 0 or 1, and its Sheet stays null, so callers must
    /// check Kind or Booster before asking for a sheet value. SetLevel changes only the savegame
    /// flag; ShopBooster.Switch also sets the game manager's switch.
    /// </summary>
    private static ShopCatalogueEntry Booster(string entryName, string key, string picture, ShopBooster booster) =>
        new(entryName, key, picture, ShopEntryKind.Booster, ShopOffers.Diamonds,
            booster.Flag, booster.SetFlag, Booster: booster);

    /// <summary>
    /// Stands in the price column of upgrades sold for diamonds alone, whose Offers hold no other
    /// button. The largest long makes the price unreachable in practice, but adding to it would
    /// overflow. Being generic, it fits any sheet's row type.
    /// </summary>
    private static long NoInGamePrice<T>(T row) => long.MaxValue;

    /// <summary>
    /// Cut towards zero in decimal: a sheet's 0.29 read as a float is a hair below it, and multiplied as a float
    /// it would show 28 %.
    /// </summary>
    private static long Truncated(decimal value) => (long)decimal.Truncate(value);

    /// <summary>The seconds between two wishes before any faster-visitors level.</summary>
    private static float WishDelay() => StartValues().GetValue(StartValuesConfigSheet.WishDelayRow);

    /// <summary>
    /// A missing config module and a missing sheet both end as null and raise the same exception.
    /// The sheet is looked up on each call, not cached.
    /// </summary>
    public static StartValuesConfigSheet StartValues() =>
        ModuleManager.GetModule<IConfigModule>()?.GetSheet<StartValuesConfigSheet, StartValueConfigItem>((int)ConfigSheetIds.StartValues)
        ?? throw new InvalidOperationException("The sheet StartValues is not loaded");
}
