using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

/// <summary>
/// The shop screen's list: one <see cref="InstantiateShopUpgrade"/> entry per line of the <see cref="ShopCatalogue"/>,
/// built when the game starts and again after a reset. It tells whoever listens when an offered price may have
/// changed (a purchase, an entry shown or hidden), so the shop button's hint is looked up only then.
/// </summary>
public class ShopManager : Component, IGamePart
{
    public Text? AmountNotesTextfield;
    public Text? AmountDiamondsTextfield;
    public Text? AmountCoinsTextfield;

    /// <summary>Shown on a buy button that is refused.</summary>
    public Template? StopSignTemplate;

    /// <summary>The list the entries go into; found by its name when not set.</summary>
    public Transform? parentUpgrades;

    /// <summary>The fifteen reserve entries by name, for the quests that open a reserve.</summary>
    public Dictionary<string, SceneObject> Upgrades = new();

    private readonly List<SceneObject> _allShopUpgrades = new();
    private GameManager? _game;
    private bool _onScreen;

    public static ShopManager? ShopManagerInstance { get; private set; }

    /// <summary>Every entry, in the order it was made.</summary>
    public IReadOnlyList<SceneObject> AllShopUpgrades => _allShopUpgrades;

    /// <summary>An offered price, or whether an entry or button is offered at all, may have changed.</summary>
    public event Action? PricesChanged;

    /// <summary>The tutorial's first purchase went through; the tutorial takes over from here.</summary>
    public event Action? TutorialUpgradeBought;

    public void Initialize() => InstantiateUpgrades();

    /// <summary>Builds the list afresh from the savegame's levels; entries of an earlier build are removed.</summary>
    public void InstantiateUpgrades()
    {
        RemoveEntries();
        var parent = parentUpgrades ?? SceneObject.SelfAndDescendants(includeInactive: true)
            .LastOrDefault(candidate => candidate.Name == GameManager.UpgradesListName && candidate.GetComponent<VerticalLayoutGroup>() != null)?.Transform
            ?? throw new InvalidOperationException($"The shop has no list \"{GameManager.UpgradesListName}\"");
        var data = GameManager.Running.GamePlayerData;
        foreach (var line in ShopCatalogue.Entries)
        {
            var entry = World.Instantiate(ShopUpgradeTemplate.Path, parent);
            entry.Name = line.EntryName;
            entry.GetComponent<InstantiateShopUpgrade>()!.Setup(line.UpgradeKey, line.GetLevel(data));
            _allShopUpgrades.Add(entry);
            if (line.Kind == ShopEntryKind.Reserve)
            {
                Upgrades.TryAdd(line.EntryName, entry);
            }

            if (line.EntryName == ShopCatalogue.TimeAutofusionEntry)
            {
                entry.SetActive(false);
            }
        }

        PlaceCoinsFusionEntry(data);
        ShowOpenReserves(data);
        if (data.UpgradeMaxCatAutofusion > 0)
        {
            ActivateUpgradeTimeAutofusion();
            UpgradeAutofusion.CreateDisplay(World);
        }

        NotifyPricesChanged();
    }

    public void ActivateUpgradeTimeAutofusion()
    {
        foreach (var entry in _allShopUpgrades.Where(entry => entry.Name == ShopCatalogue.TimeAutofusionEntry))
        {
            entry.SetActive(true);
        }
    }

    /// <summary>Refreshes the buttons' affordable look; called every frame the shop is on screen.</summary>
    public void ShowAffordability()
    {
        var data = GameManager.Running.GamePlayerData;
        foreach (var entry in _allShopUpgrades)
        {
            if (entry.ActiveSelf)
            {
                entry.GetComponent<InstantiateShopUpgrade>()?.ShowAffordability(data);
            }
        }
    }

    internal void NotifyPricesChanged() => PricesChanged?.Invoke();

    internal void NotifyTutorialUpgradeBought() => TutorialUpgradeBought?.Invoke();

    protected override void OnCreate()
    {
        ShopManagerInstance = this;
        _game = GameManager.Running;
        _game.ScreenChanged += OnScreenChanged;
    }

    // The balances change all the time (cats earn every second), so the look follows them while the shop is open.
    protected override void OnUpdate()
    {
        if (_onScreen)
        {
            ShowAffordability();
        }
    }

    protected override void OnDestroy()
    {
        _game?.ScreenChanged -= OnScreenChanged;
        if (ShopManagerInstance == this)
        {
            ShopManagerInstance = null;
        }
    }

    private void OnScreenChanged(GameScreen screen) => _onScreen = screen == GameScreen.Shop;

    /// <summary>A first-time player in the tutorial finds the coins-fusion upgrade on top.</summary>
    private void PlaceCoinsFusionEntry(PlayerData data)
    {
        var entry = _allShopUpgrades.First(candidate => candidate.Name == ShopCatalogue.CoinsFusionEntry);
        entry.Transform.SetSiblingIndex(data.TutorialFinished || data.CurrentGoldIncomePercent != 0m ? ShopCatalogue.CoinsFusionPlace : 0);
    }

    private void ShowOpenReserves(PlayerData data)
    {
        for (var reserve = 0; reserve < (data.Reserves?.Length ?? 0); reserve++)
        {
            if (Upgrades.TryGetValue(ShopCatalogue.ReserveEntryPrefix + reserve, out var entry))
            {
                entry.SetActive(reserve < PlayerData.ReservesOpenAtStart || InstantiateShopUpgrade.ReserveIsOpen(reserve));
            }
        }
    }

    /// <summary>Old entries leave the list at once, so that neither the places nor the prices count them until they are gone.</summary>
    private void RemoveEntries()
    {
        foreach (var entry in _allShopUpgrades)
        {
            entry.SetActive(false);
            entry.Transform.SetParent(null);
            World.Destroy(entry);
        }

        _allShopUpgrades.Clear();
        Upgrades.Clear();
    }
}
