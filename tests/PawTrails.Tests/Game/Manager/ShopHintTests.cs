using System.Numerics;
using PawTrails.Engine.Animation;
using PawTrails.Engine.Scene;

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

    [Theory]
    [InlineData("UpgradeWithCoins", 500, 0, 0, true)]
    [InlineData("UpgradeWithCoins", 499, 0, 0, false)]
    [InlineData("UpgradeWithNotes", 0, 40, 0, true)]
    [InlineData("UpgradeWithDiamonds", 0, 0, 5, true)]
    [InlineData("UpgradeWithDiamonds", 9999, 9999, 4, false)]
    public void The_shop_button_pulses_once_an_offered_price_is_affordable(string button, int gold, int notes, int diamonds, bool pulses)
    {
        Entry("MoreIncome", button, coins: 500, notes: 40, diamonds: 5);
        _bed.Player.Money = gold;
        _bed.Player.Notes = notes;
        _bed.Player.Premium = diamonds;

        _bed.Host.Step();

        Assert.Equal(pulses, _bed.Manager.UpgradeAvailable);
        Assert.Equal(pulses ? GameManager.ShopHintState : GameManager.ShopIdleState, _shopButton.CurrentStateName);
    }

    [Fact]
    public void The_cheapest_prices_come_from_active_entries_and_their_active_buttons_only()
    {
        Entry("Cheap", "UpgradeWithCoins", coins: 100).SetActive(false);
        Entry("Hidden", "UpgradeWithCoins", coins: 200).FindDescendant("UpgradeWithCoins")!.SetActive(false);
        Entry("Offered", "UpgradeWithCoins", coins: 300);
        Entry("Dearer", "UpgradeWithCoins", coins: 400);

        _bed.Host.Step();

        Assert.Equal(300, _bed.Manager.CheapestUpgradeGold);
        Assert.Null(_bed.Manager.CheapestUpgradeNotes);
    }

    [Fact]
    public void While_the_hint_shows_the_prices_are_not_looked_up_again_until_a_purchase_clears_it()
    {
        Entry("First", "UpgradeWithCoins", coins: 300);
        _bed.Player.Money = 300;
        _bed.Host.Step();
        Assert.True(_bed.Manager.UpgradeAvailable);

        Entry("Cheaper", "UpgradeWithCoins", coins: 50);
        _bed.Host.Step();
        Assert.Equal(300, _bed.Manager.CheapestUpgradeGold);

        _bed.Manager.UpgradeAvailable = false;
        _bed.Manager.CheapestUpgradeGold = null;
        _bed.Player.Money = 10;
        _bed.Host.Step();
        Assert.Equal(50, _bed.Manager.CheapestUpgradeGold);
        Assert.False(_bed.Manager.UpgradeAvailable);
        Assert.Equal(GameManager.ShopIdleState, _shopButton.CurrentStateName);
    }

    private SceneObject Entry(string name, string button, long coins = long.MaxValue, long notes = long.MaxValue, long diamonds = long.MaxValue)
    {
        var list = _bed.World.Find(GameManager.UpgradesListName, includeInactive: true)!;
        var entry = UiKit.At(list, name, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(800f, 200f));
        var prices = entry.AddComponent<Prices>();
        (prices.CoinPrice, prices.NotesPrice, prices.DiamondPrice) = (coins, notes, diamonds);
        UiKit.Button(entry, button, Vector2.One, Vector2.Zero, new Vector2(100f, 100f), "UI/sp_button_green");
        return entry;
    }

    private sealed class Prices : Component, GameManager.IUpgradePrices
    {
        public long NotesPrice { get; set; }

        public long CoinPrice { get; set; }

        public long DiamondPrice { get; set; }
    }
}
