using PawTrails.Engine.Animation;

/// <summary>
/// The shop button's hint: it pulses once an upgrade on offer is affordable. The shop tells its offers through
/// <see cref="OfferUpgradePrice"/>, and the cheapest price of each currency only goes down here; a purchase or a reset
/// calls <see cref="ClearUpgradeOffers"/>, and the shop then offers what it has anew.
/// </summary>
public partial class GameManager
{
    public const string UpgradesListName = "Upgrades";
    public const string ShopHintState = "shop_upgrade_available";
    public const string ShopIdleState = "shop_upgrade_idle";

    /// <summary>Once set, the hint stays until <see cref="ClearUpgradeOffers"/>.</summary>
    public bool UpgradeAvailable { get; set; }

    public long? CheapestUpgradeNotes { get; private set; }

    public long? CheapestUpgradeGold { get; private set; }

    public long? CheapestUpgradeDiamonds { get; private set; }

    /// <summary>The shop offers an upgrade at a price; a lower price than the cheapest known of its currency replaces it.</summary>
    public void OfferUpgradePrice(UpgradeCurrency currency, long price)
    {
        switch (currency)
        {
            case UpgradeCurrency.Gold:
                CheapestUpgradeGold = Lower(CheapestUpgradeGold, price);
                break;
            case UpgradeCurrency.Notes:
                CheapestUpgradeNotes = Lower(CheapestUpgradeNotes, price);
                break;
            case UpgradeCurrency.Diamonds:
                CheapestUpgradeDiamonds = Lower(CheapestUpgradeDiamonds, price);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(currency), currency, "No such currency");
        }
    }

    /// <summary>After a purchase or a reset: the hint goes out and the cheapest prices are forgotten until offered again.</summary>
    public void ClearUpgradeOffers()
    {
        UpgradeAvailable = false;
        CheapestUpgradeGold = null;
        CheapestUpgradeNotes = null;
        CheapestUpgradeDiamonds = null;
    }

    private void UpdateShopHint()
    {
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
