using Mallow.Modules.Core;
using Mallow.Modules.Input;
using PawTrails.Tests.Game.Manager;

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

        Assert.True(_bed.RunUntilClosed(notice));
        Assert.False(Park.IsPaused);
        Assert.False(store.ActiveSelf);
    }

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
        Assert.Equal(0L, _bed.Player.Premium);
        Assert.False(payments.IsPurchasing);
        Assert.Contains(_bed.LogLines, line => line.Message == "User canceled payment");
        Assert.DoesNotContain(_bed.LogLines, line => line.Message.Contains("card declined", StringComparison.Ordinal));
    }
}
