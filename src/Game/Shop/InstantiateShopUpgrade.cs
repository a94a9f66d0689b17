using System.Globalization;
using Mallow.Modules.Translation;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// One entry of the shop list. <see cref="Setup"/> writes the upgrade's level into the savegame, fills the card from
/// the sheet row of that level and wires its buy buttons; a purchase calls it again with the next level, so the card,
/// the savegame and the game's behaviour change together.
/// </summary>
public partial class InstantiateShopUpgrade : Component
{
    private const string CurrentLevelKey = "shopupgrades_currentlevel";
    private const string EndingSuffix = "_ending";
    private const string HeaderSuffix = "_header";
    private const string NoAutofusionSuffix = "_noAutofusion";

    /// <summary>Prices of the next level as the buttons were last wired; the cheapest-upgrade search reads them.</summary>
    public long CoinPrice = long.MaxValue;
    public long DiamondPrice = long.MaxValue;
    public long NotesPrice = long.MaxValue;

    private bool _upgradableWithNotes;
    private bool _upgradableWithCoins = true;
    private bool _upgradableWithDiamonds;

    /// <summary>The catalogue line this entry was last set up for.</summary>
    public ShopCatalogueEntry? Upgrade { get; private set; }

    private static PlayerData Player => GameManager.Running.GamePlayerData;

    /// <summary>Fills the entry for an upgrade key at a level and stores that level in the savegame.</summary>
    public void Setup(string upgradeName, int upgradeNumber)
    {
        var entry = ShopCatalogue.Get(upgradeName);
        Upgrade = entry;
        DescriptionUpgrade(Translate(upgradeName));
        entry.SetLevel(Player, upgradeNumber);
        FindUpgradeSprite(entry.PicturePath);
        if (entry.Kind == ShopEntryKind.Booster)
        {
            SetupBooster(upgradeName, entry.Booster!, upgradeNumber);
            return;
        }

        CurrentLevel(upgradeNumber);
        ShowValues(entry, upgradeNumber);
        _upgradableWithNotes = entry.Offers.HasFlag(ShopOffers.Notes);
        _upgradableWithCoins = entry.Offers.HasFlag(ShopOffers.Coins);
        _upgradableWithDiamonds = entry.Offers.HasFlag(ShopOffers.Diamonds);
        var sheet = entry.Sheet!;
        GetButtons(sheet.InGamePrice(upgradeNumber), sheet.DiamondPrice(upgradeNumber), upgradeNumber, upgradeName);
        if (entry.Kind == ShopEntryKind.Reserve && entry.ReserveIndex >= PlayerData.ReservesOpenAtStart && !ReserveIsOpen(entry.ReserveIndex))
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Whether reserve i exists in the savegame and is open.</summary>
    public static bool ReserveIsOpen(int reserve) =>
        Player.Reserves is { } reserves && reserve < reserves.Length && reserves[reserve] is { Unlocked: true };

    protected override void OnEnable() => ShopManager.ShopManagerInstance?.NotifyPricesChanged();

    protected override void OnDisable() => ShopManager.ShopManagerInstance?.NotifyPricesChanged();

    private void ShowValues(ShopCatalogueEntry entry, int level)
    {
        var sheet = entry.Sheet!;
        var key = entry.UpgradeKey;
        var highest = sheet.MaxLevel;

        // A level bought after none leaves no "none yet" text behind.
        ChildText(ShopUpgradeTemplate.NoAutofusionTextIndex)?.Value = string.Empty;
        ChildText(ShopUpgradeTemplate.FirstAutofusionLevelTextIndex)?.Value = string.Empty;
        if (entry.Kind == ShopEntryKind.AutofusionLimit && level == 0 && level < highest)
        {
            NoAutofusionAvailable(Translate(key + NoAutofusionSuffix));
            NextUpgrade(sheet.Value(1), key);
            return;
        }

        if (level >= highest)
        {
            LastUpgrade(sheet.Value(level), key);
            return;
        }

        if (entry.Kind == ShopEntryKind.AutofusionLimit)
        {
            if (level == 1)
            {
                UpgradeAutofusion.CreateDisplay(World);
            }

            CurrentAndNextValue(sheet.Value(level), sheet.Value(level + 1), key);
            ShopManager.ShopManagerInstance?.ActivateUpgradeTimeAutofusion();
            return;
        }

        CurrentAndNextValue(sheet.Value(level), sheet.Value(level + 1), key);
    }

    private void DescriptionUpgrade(string description) => Part<Text>(ShopUpgradeTemplate.DescriptionName)?.Value = description;

    private void FindUpgradeSprite(string spriteName)
    {
        if (Part<Image>(ShopUpgradeTemplate.PictureName) is not { } picture)
        {
            return;
        }

        picture.Sprite = World.Sprites.Get(spriteName);
        if (picture.Sprite == null)
        {
            // Loud, but the entry still sells: a missing picture must not keep the rest of the game from starting.
            World.Log.Error($"InstantiateShopUpgrade.Setup: the picture \"{spriteName}\" is not painted");
        }
    }

    private void CurrentLevel(int currentLevel) =>
        Part<Text>(ShopUpgradeTemplate.LevelName)?.Value = Translate(CurrentLevelKey) + " " + currentLevel.ToString(CultureInfo.InvariantCulture);

    private void CurrentAndNextValue(long currentValue, long nextValue, string upgradeName)
    {
        Part<Text>(ShopUpgradeTemplate.CurrentValueName)?.Value = WithEnding(currentValue, upgradeName);
        Part<Text>(ShopUpgradeTemplate.NextValueName)?.Value = WithEnding(nextValue, upgradeName);
    }

    /// <summary>The top level: one value and no buttons; hidden buttons are never wired again, so the entry stays a display.</summary>
    private void LastUpgrade(long nextValue, string upgradeName)
    {
        foreach (var name in BuyButtonNames)
        {
            Find(name)?.SetActive(false);
        }

        Find(ShopUpgradeTemplate.NextValueName)?.SetActive(false);
        Find(ShopUpgradeTemplate.ArrowName)?.SetActive(false);
        Part<Text>(ShopUpgradeTemplate.CurrentValueName)?.Value = WithEnding(nextValue, upgradeName);
    }

    private void NoAutofusionAvailable(string text) => ChildText(ShopUpgradeTemplate.NoAutofusionTextIndex)?.Value = text;

    private void NextUpgrade(long value, string upgradeName) =>
        ChildText(ShopUpgradeTemplate.FirstAutofusionLevelTextIndex)?.Value = WithEnding(value, upgradeName);

    private static string WithEnding(long value, string upgradeName) =>
        value.ToString(CultureInfo.InvariantCulture) + " " + Translate(upgradeName + EndingSuffix);

    private Text? ChildText(int index) =>
        index < Transform.ChildCount ? Transform.GetChild(index).SceneObject.GetComponent<Text>() : null;

    private SceneObject? Find(string name) => SceneObject.FindDescendant(name, includeInactive: true);

    private T? Part<T>(string name)
        where T : class => Find(name)?.GetComponent<T>();

    private static string Translate(string key) => TranslationHelper.GetTranslation(key);
}
