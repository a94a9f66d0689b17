using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Tests.Game.Manager;
using PawTrails.Tests.Game.Cats;
using PawTrails.Tests.Game.Progression;
using PawTrails.Tests.Game.Shop;

namespace PawTrails.Tests.Game.Services;

public sealed class DiamondStoreTests : IDisposable
{
    private readonly GameBed _bed = new();

    public DiamondStoreTests()
    {
        _bed.Start();
        _bed.Host.RunSeconds(2);
    }

    private ReserveOverviewInputMode Park => (ReserveOverviewInputMode)ModuleManager.GetModule<IInputModule>()!.CurrentInputMode!;

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("ConfirmButton")]
    [InlineData("CloseButton")]
    public void The_diamond_button_shows_the_closed_store_notice_and_its_closing_gives_the_park_its_input_back(string closeWith)
    {
        _bed.Click("MoreDiamondsButton");
        _bed.Host.Step();

        var store = _bed.Dialog(PopupManager.DiamondStoreDialog);
        var notice = _bed.Dialog(PopupManager.StoreClosedDialog);
        Assert.False(store.ActiveSelf);
        Assert.True(notice.ActiveSelf);
        Assert.True(Park.IsPaused);

        _bed.Host.RunSeconds(0.5);
        _bed.Click(closeWith, notice);

        Assert.True(_bed.RunUntilHidden(notice));
        Assert.False(Park.IsPaused);
        Assert.False(store.ActiveSelf);
    }

    [Fact]
    public void The_store_opened_from_the_lion_offer_without_diamonds_returns_to_the_offer_and_then_gives_the_input_back()
    {
        using var park = ProgressionPark.PastTheTutorial(data => data.Premium = 1);
        var popups = PopupManager.PopupManagerInstance!;
        var offer = popups.Show(PopupManager.AdditionalLionDialog);
        park.Host.RunSeconds(0.5f);
        var mode = (ReserveOverviewInputMode)park.Input.CurrentInputMode!;

        park.Click(ProgressionPark.ButtonIn(offer, "ConfirmButton"));
        Assert.True(park.RunUntilHidden(offer));
        var notice = popups.Dialogs[PopupManager.StoreClosedDialog];
        park.Host.Step();
        Assert.True(notice.ActiveSelf);
        Assert.True(mode.IsPaused);
        park.Host.RunSeconds(0.5f);
        park.Click(ProgressionPark.ButtonIn(notice, "ConfirmButton"));

        Assert.True(park.RunUntilHidden(notice));
        Assert.True(offer.ActiveSelf);
        Assert.True(mode.IsPaused);
        park.Host.RunSeconds(0.5f);
        park.Click(ProgressionPark.ButtonIn(offer, "DeclineButton"));
        Assert.True(park.RunUntilHidden(offer));
        Assert.False(mode.IsPaused);
    }

    [Fact]
    public void The_store_opened_by_a_diamond_price_in_the_shop_shows_its_notice_and_leaves_no_mode_paused()
    {
        using var park = new CatPark(data => data.Premium = 0);
        var shop = new ShopScreen(park);

        shop.Buy(ShopCatalogue.GoldBoosterKey, ShopScreen.Diamonds);
        var notice = PopupManager.PopupManagerInstance!.Dialogs[PopupManager.StoreClosedDialog];
        Assert.True(park.Host.RunUntil(() => notice.ActiveSelf, 90));
        park.Host.RunSeconds(0.5f);
        park.Host.Click(notice.FindDescendant("ConfirmButton")!.GetComponent<PawTrails.Engine.UI.UiRect>()!.Rect.Center);

        Assert.True(park.Host.RunUntil(() => !notice.ActiveSelf, 60));
        // The shop screen holds no mode of the park's; going back to the park starts it afresh.
        Assert.NotEqual("park Pause", park.Mode.Lifecycle[^1]);
        Assert.Equal(0L, park.Data.Premium);
    }

#if DEBUG
    [Fact]
    public void The_developers_diamond_button_sets_the_count_to_a_thousand_more_each_press()
    {
        _bed.Data.Premium = 77;
        _bed.Click("MoreDiamondsButton");
        _bed.Host.RunSeconds(0.5);

        _bed.Click("DiamondsCheatButton");
        _bed.Click("DiamondsCheatButton");

        Assert.Equal(2000L, _bed.Data.Premium);
        Assert.Equal("2000", _bed.Find<PawTrails.Engine.UI.Text>(HudTemplate.DiamondsTextName).Value);
    }
#endif

    [Fact]
    public void A_cancelled_or_failed_payment_reports_a_cancel_and_credits_nothing()
    {
        var payments = PaymentManager.PaymentManagerInstance!;
        var cancels = 0;
        payments.PurchaseCanceled += () => cancels++;

        payments.Purchase("diamonds");
        payments.OnUserCanceled();
        payments.OnPaymentError("card declined");

        Assert.Equal(2, cancels);
        Assert.Equal(0L, _bed.Data.Premium);
        Assert.False(payments.IsPurchasing);
        Assert.Contains(_bed.LogLines, line => line.Message == "User canceled payment");
        Assert.DoesNotContain(_bed.LogLines, line => line.Message.Contains("card declined", StringComparison.Ordinal));
    }
}
