using Newtonsoft.Json;

/// <summary>
/// The whole state of one game, stored as JSON text under the preference "Savegame". Field order is the order of the
/// keys in that text, so new fields go where they belong, never just anywhere.
/// </summary>
public class PlayerData
{
    /// <summary>One reserve for each species.</summary>
    public const int ReserveCount = CatSpecies.Count;

    /// <summary>Reserves 0 (the house cats' field) and 1 (the first lions) are open from the start.</summary>
    public const int ReservesOpenAtStart = 2;

    public const string SoundOn = "On";
    public const string SoundOff = "Off";

    public long PlayerId;
    public bool Installed;
    public int Opened;
    public decimal CurrentGoldIncomePercent;
    public long AmountReset;
    public string? Sound;
    public decimal Money;
    public decimal Notes;
    public long Premium;
    public int AmountChestPackages;
    public int RemainingBoxes;
    public ReserveData[]? Reserves;
    public Dictionary<string, int> Achievements = new();
    public Dictionary<string, int> ResetAchievements = new();
    public List<CatData> CustomerWishes = new();
    public DateTime savedTime;
    public int UpgradeFusionStar;
    public int UpgradeMoreIncome;
    public int UpgradeFasterCustomer;
    public int UpgradeCoinsFusion;
    public int UpgradeMaxCatAutofusion;
    public int UpgradeLargerAreaCats;
    public int UpgradeLargerAreaLions;
    public int UpgradeLargerAreaTigers;
    public int UpgradeLargerAreaSnowleos;
    public int UpgradeLargerAreaPanthers;
    public int UpgradeLargerAreaCheetahs;
    public int UpgradeLargerAreaLynxs;
    public int UpgradeLargerAreaWhiteLions;
    public int UpgradeLargerAreaBlackLions;
    public int UpgradeLargerAreaWhiteTigers;
    public int UpgradeLargerAreaWhiteLynxs;
    public int UpgradeLargerAreaWhiteCheetahs;
    public int UpgradeLargerAreaBlackCheetahs;
    public int UpgradeLargerAreaTigerSnowleopards;
    public int UpgradeLargerAreaLigers;
    public int UpgradeTimeAutofusion;
    public int UpgradeBetterAnimal;
    public int UpgradeSpecialChest;
    public int CatsGoldBoost;
    public DateTime EndGoldBooster;
    public int CustomerBoost;
    public DateTime EndCustomerBooster;
    public int UpgradeOfflineCash;
    public DateTime LoginTime;
    public DateTime LogoutTime;
    public int TutorialStep;
    public bool TutorialFinished;
    public int FirstBox;
    public int SecondBox;
    public int FirstCustomer;
    public int FirstPackageOfChests;
    public int FirstLion;
    public bool RatedGame;

    /// <summary>One reserve of the strip; entry 0 is the house cats' field.</summary>
    public class ReserveData
    {
        public bool Unlocked;
        public bool Reset;
        public List<CatData> Cats = new();
        public int Boxes;
    }

    /// <summary>
    /// The record a new game starts with. The fifteen reserves are made here with the first two open, so that a new
    /// game saved at once already holds its whole strip.
    /// </summary>
    public static PlayerData NewGame(long playerId) => new()
    {
        PlayerId = playerId,
        CurrentGoldIncomePercent = 0.0m,
        Sound = SoundOn,
        AmountChestPackages = 1,
        Reserves = Enumerable.Range(0, ReserveCount)
            .Select(index => new ReserveData { Unlocked = index < ReservesOpenAtStart })
            .ToArray(),
    };

    /// <summary>The savegame text: one line, default writer settings.</summary>
    public string ToSavegameText() => JsonConvert.SerializeObject(this);
}
