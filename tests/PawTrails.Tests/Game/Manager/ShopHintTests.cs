/*
 * Checks when the shop button's animator leaves its idle state for its hint state, which depends
 * on the cheapest price offered in each currency and on what the player holds. The tests share one
 * started game bed, whose manager takes the offers and whose player carries the balances. Where
 * the flag or the animator is checked, the host must step one frame after the balances are set,
 * since the asserts read the state that frame leaves behind.
 */
using PawTrails.Engine.Animation;

namespace PawTrails.Tests.Game.Manager;

public sealed class ShopHintTests : IDisposable
{
    private readonly GameBed _bed = new();
    private readonly Animator _shopButton;

    public ShopHintTests()
    {
        _bed.Start();
        _shopButton = _bed.Find<Animator>("ButtonShop");
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The gold rows sit on either side of the limit: 500 against a price of 500 pulses, 499 does
    /// not. In the last row 9999 gold and 9999 notes cannot make up for the missing fifth diamond,
    /// so balances are not pooled across currencies.
    /// </summary>
    [Theory]
    [InlineData(UpgradeCurrency.Gold, 500, 0, 0, true)]
    [InlineData(UpgradeCurrency.Gold, 499, 0, 0, false)]
    [InlineData(UpgradeCurrency.Notes, 0, 40, 0, true)]
    [InlineData(UpgradeCurrency.Diamonds, 0, 0, 5, true)]
    [InlineData(UpgradeCurrency.Diamonds, 9999, 9999, 4, false)]
    public void The_shop_button_pulses_once_an_offered_price_is_affordable(UpgradeCurrency currency, int gold, int notes, int diamonds, bool pulses)
    {
        _bed.Manager.OfferUpgradePrice(currency, currency switch { UpgradeCurrency.Gold => 500, UpgradeCurrency.Notes => 40, _ => 5 });
        _bed.Player.Money = gold;
        _bed.Player.Notes = notes;
        _bed.Player.Premium = diamonds;

        _bed.Host.Step();

        Assert.Equal(pulses, _bed.Manager.UpgradeAvailable);
        Assert.Equal(pulses ? GameManager.ShopHintState : GameManager.ShopIdleState, _shopButton.CurrentStateName);
    }

    [Fact]
    public void The_cheapest_offer_of_each_currency_counts_and_a_dearer_one_never_raises_it()
    {
        // Gold goes 300, 400, 200: the 400 leaves 300 standing and the 200 lowers it. Notes get no
        // offer and must read null, not zero, because a price of zero would count as affordable.
        _bed.Manager.OfferUpgradePrice(UpgradeCurrency.Gold, 300);
        _bed.Manager.OfferUpgradePrice(UpgradeCurrency.Gold, 400);
        _bed.Manager.OfferUpgradePrice(UpgradeCurrency.Diamonds, 7);
        _bed.Manager.OfferUpgradePrice(UpgradeCurrency.Gold, 200);

        Assert.Equal(200, _bed.Manager.CheapestUpgradeGold);
        Assert.Equal(7, _bed.Manager.CheapestUpgradeDiamonds);
        Assert.Null(_bed.Manager.CheapestUpgradeNotes);
    }

    [Fact]
    public void Once_the_hint_shows_it_stays_until_a_purchase_clears_the_offers_and_then_the_new_offers_decide()
    {
        _bed.Manager.OfferUpgradePrice(UpgradeCurrency.Gold, 300);
        _bed.Player.Money = 300;
        _bed.Host.Step();
        Assert.True(_bed.Manager.UpgradeAvailable);

        // Ten gold no longer covers the offer of 300, yet the flag must hold, so it is not worked
        // out afresh from the balance in each frame.
        _bed.Player.Money = 10;
        _bed.Host.Step();
        Assert.True(_bed.Manager.UpgradeAvailable);

        // The player still has 10 gold, so the new offer of 50 is out of reach and the hint drops.
        // Without the clearing, the flag raised earlier would stay.
        _bed.Manager.ClearUpgradeOffers();
        _bed.Manager.OfferUpgradePrice(UpgradeCurrency.Gold, 50);
        _bed.Host.Step();
        Assert.Equal(50, _bed.Manager.CheapestUpgradeGold);
        Assert.False(_bed.Manager.UpgradeAvailable);
        Assert.Equal(GameManager.ShopIdleState, _shopButton.CurrentStateName);
    }
}
