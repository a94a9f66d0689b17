using PawTrails.Engine.Animation;

/// <summary>
/// The shop button's hint: it pulses once any upgrade on offer is affordable. The cheapest prices are looked up in the
/// shop's entries only when the shop says a price changed or the cache was cleared (a purchase, a reset); between
/// those, each frame only compares them with the balances.
/// </summary>
public partial class GameManager
{
    public const string UpgradesListName = "Upgrades";
    public const string ShopHintState = "shop_upgrade_available";
    public const string ShopIdleState = "shop_upgrade_idle";

    private bool _upgradePricesChanged = true;

    public bool UpgradeAvailable { get; set; }

    public long? CheapestUpgradeNotes { get; set; }

    public long? CheapestUpgradeGold { get; set; }

    public long? CheapestUpgradeDiamonds { get; set; }

    /// <summary>
    /// Looks the three cheapest prices up afresh among the active entries' active buy buttons: a price that rose or an
    /// entry that left the list no longer counts.
    /// </summary>
    public void HasEnoughGoldForUpgrade()
    {
        _upgradePricesChanged = false;
        (CheapestUpgradeGold, CheapestUpgradeNotes, CheapestUpgradeDiamonds) = ((long?)null, (long?)null, (long?)null);
        if (ShopManager.ShopManagerInstance is not { } shop)
        {
            return;
        }

        foreach (var entry in shop.AllShopUpgrades)
        {
            if (!entry.ActiveInHierarchy || entry.GetComponent<InstantiateShopUpgrade>() is not { } prices)
            {
                continue;
            }

            foreach (var button in entry.SelfAndDescendants(includeInactive: false))
            {
                switch (button.Name)
                {
                    case ShopUpgradeTemplate.NotesButtonName:
                        CheapestUpgradeNotes = Lower(CheapestUpgradeNotes, prices.NotesPrice);
                        break;
                    case ShopUpgradeTemplate.CoinsButtonName:
                        CheapestUpgradeGold = Lower(CheapestUpgradeGold, prices.CoinPrice);
                        break;
                    case ShopUpgradeTemplate.DiamondsButtonName:
                        CheapestUpgradeDiamonds = Lower(CheapestUpgradeDiamonds, prices.DiamondPrice);
                        break;
                }
            }
        }
    }

    /// <summary>Forgets the cheapest prices and the hint, so that the next frame looks them up afresh.</summary>
    public void ClearCheapestUpgrade()
    {
        CheapestUpgradeGold = null;
        CheapestUpgradeNotes = null;
        CheapestUpgradeDiamonds = null;
        UpgradeAvailable = false;
        _upgradePricesChanged = true;
    }

    /// <summary>The shop says a price on offer changed; the builder wires this to <see cref="ShopManager.PricesChanged"/>.</summary>
    public void OnUpgradePricesChanged() => _upgradePricesChanged = true;

    private void UpdateShopHint()
    {
        // Once lit, the hint stays until a price changes: the balances only grow between purchases.
        if (_upgradePricesChanged)
        {
            HasEnoughGoldForUpgrade();
            UpgradeAvailable = false;
        }

        if (!UpgradeAvailable)
        {
            UpgradeAvailable = IsAnyUpgradeAffordable();
        }

        ShopButton?.GetComponent<Animator>()?.Play(UpgradeAvailable ? ShopHintState : ShopIdleState);
    }

    private bool IsAnyUpgradeAffordable()
    {
        var data = GamePlayerData;
        return CheapestUpgradeGold is { } gold && data.Money >= gold
               || CheapestUpgradeNotes is { } notes && data.Notes >= notes
               || CheapestUpgradeDiamonds is { } diamonds && data.Premium >= diamonds;
    }

    private static long? Lower(long? cheapest, long offered) => cheapest is { } known && known <= offered ? known : offered;
}
