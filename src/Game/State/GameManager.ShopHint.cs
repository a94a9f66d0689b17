using PawTrails.Engine.Animation;

/// <summary>
/// The shop button's hint: it pulses once any upgrade on offer is affordable. The cheapest prices are only lowered
/// here; a purchase or a reset clears them, together with <see cref="UpgradeAvailable"/>, so that they are looked up afresh.
/// </summary>
public partial class GameManager
{
    public const string UpgradesListName = "Upgrades";
    public const string ShopHintState = "shop_upgrade_available";
    public const string ShopIdleState = "shop_upgrade_idle";

    /// <summary>What an entry of the shop list asks for its next level; the entry's buttons say which prices are on offer.</summary>
    public interface IUpgradePrices
    {
        long NotesPrice { get; }

        long CoinPrice { get; }

        long DiamondPrice { get; }
    }

    public bool UpgradeAvailable { get; set; }

    public long? CheapestUpgradeNotes { get; set; }

    public long? CheapestUpgradeGold { get; set; }

    public long? CheapestUpgradeDiamonds { get; set; }

    /// <summary>Lowers the three cheapest prices to those of the active entries' active buy buttons.</summary>
    public void HasEnoughGoldForUpgrade()
    {
        var list = CanvasShop?.FindDescendant(UpgradesListName, includeInactive: true);
        if (list == null)
        {
            return;
        }

        foreach (var entry in list.Transform.Children.Select(child => child.SceneObject).Where(entry => entry.ActiveInHierarchy))
        {
            if (entry.GetComponent<IUpgradePrices>() is not { } prices)
            {
                continue;
            }

            foreach (var button in entry.SelfAndDescendants(includeInactive: false).Skip(1))
            {
                switch (button.Name)
                {
                    case "UpgradeWithNotes":
                        CheapestUpgradeNotes = Lower(CheapestUpgradeNotes, prices.NotesPrice);
                        break;
                    case "UpgradeWithCoins":
                        CheapestUpgradeGold = Lower(CheapestUpgradeGold, prices.CoinPrice);
                        break;
                    case "UpgradeWithDiamonds":
                        CheapestUpgradeDiamonds = Lower(CheapestUpgradeDiamonds, prices.DiamondPrice);
                        break;
                }
            }
        }
    }

    private void UpdateShopHint()
    {
        if (!UpgradeAvailable)
        {
            HasEnoughGoldForUpgrade();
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
