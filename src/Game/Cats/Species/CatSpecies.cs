/// <summary>What belongs to each species: its cat class, its factory class and the player's area level for it.</summary>
public static class CatSpecies
{
    public const int Count = 15;

    /// <summary>The word "Level" in the player's language.</summary>
    public const string LevelWordKey = "shopupgrades_currentlevel";

    private static readonly Type[] CatClasses =
    [
        typeof(Cat), typeof(Lion), typeof(Tiger), typeof(Snowleopard), typeof(BlackLion), typeof(Cheetah), typeof(WhiteLynx),
        typeof(BlackPanther), typeof(WhiteCheetah), typeof(Lynx), typeof(TigerSnowleo), typeof(WhiteTiger), typeof(BlackCheetah),
        typeof(WhiteLion), typeof(Liger),
    ];

    private static readonly Type[] FactoryClasses =
    [
        typeof(CatFactory), typeof(LionFactory), typeof(TigerFactory), typeof(SnowleopardFactory), typeof(BlackLionFactory),
        typeof(CheetahFactory), typeof(WhiteLynxFactory), typeof(BlackPantherFactory), typeof(WhiteCheetahFactory),
        typeof(LynxFactory), typeof(TigerSnowleoFactory), typeof(WhiteTigerFactory), typeof(BlackCheetahFactory),
        typeof(WhiteLionFactory), typeof(LigerFactory),
    ];

    public static IEnumerable<CatFactory.CatTypes> All => Enumerable.Range(0, Count).Select(value => (CatFactory.CatTypes)value);

    public static bool IsBigCat(CatFactory.CatTypes type) => type != CatFactory.CatTypes.Cat;

    /// <summary>The highest level of a species: house cats end below the big cats.</summary>
    public static int TopLevel(CatFactory.CatTypes type) => IsBigCat(type) ? CatFactory.TopLevel : CatFactory.TopHouseCatLevel;

    /// <summary>The component class of a species' cats.</summary>
    public static Type CatClass(CatFactory.CatTypes type) => CatClasses[(int)type];

    public static Type FactoryClass(CatFactory.CatTypes type) => FactoryClasses[(int)type];

    /// <summary>The counter key of a cat: its species name followed by its level, such as "Lion0".</summary>
    public static string Key(CatFactory.CatTypes type, int level) => type + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A cat's level as the player reads it: counted from 1, as on the cat's badge.</summary>
    public static int ShownLevel(int level) => level + 1;

    /// <summary>What the player reads for a species at a level, such as "Lion · Level 3", in the words <paramref name="translate"/> gives.</summary>
    public static string Label(CatFactory.CatTypes type, int level, Func<string, string> translate) =>
        translate(type.ToString()) + " · " + translate(LevelWordKey) + " " + ShownLevel(level).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The player's area level of a species, the row of the area sheet it reads.</summary>
    public static int AreaLevel(PlayerData data, CatFactory.CatTypes type) => type switch
    {
        CatFactory.CatTypes.Cat => data.UpgradeLargerAreaCats,
        CatFactory.CatTypes.Lion => data.UpgradeLargerAreaLions,
        CatFactory.CatTypes.Tiger => data.UpgradeLargerAreaTigers,
        CatFactory.CatTypes.Snowleopard => data.UpgradeLargerAreaSnowleos,
        CatFactory.CatTypes.BlackLion => data.UpgradeLargerAreaBlackLions,
        CatFactory.CatTypes.Cheetah => data.UpgradeLargerAreaCheetahs,
        CatFactory.CatTypes.WhiteLynx => data.UpgradeLargerAreaWhiteLynxs,
        CatFactory.CatTypes.Panther => data.UpgradeLargerAreaPanthers,
        CatFactory.CatTypes.WhiteCheetah => data.UpgradeLargerAreaWhiteCheetahs,
        CatFactory.CatTypes.Lynx => data.UpgradeLargerAreaLynxs,
        CatFactory.CatTypes.TigerSnowleopard => data.UpgradeLargerAreaTigerSnowleopards,
        CatFactory.CatTypes.WhiteTiger => data.UpgradeLargerAreaWhiteTigers,
        CatFactory.CatTypes.BlackCheetah => data.UpgradeLargerAreaBlackCheetahs,
        CatFactory.CatTypes.WhiteLion => data.UpgradeLargerAreaWhiteLions,
        CatFactory.CatTypes.Liger => data.UpgradeLargerAreaLigers,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such species"),
    };
}
