/*
 * Plays the coupon window as a player would, with keys, clicks and the clipboard, in a running
 * park. The constructor stores a salt in the settings and starts the game; codes made with the
 * same salt are then accepted. OpenWindow goes through the store dialog, and the tests follow a
 * code from the input field to the counters, the savegame and the messages. Waits between the
 * steps let dialogs finish opening or closing.
 */
using Mallow.Modules.Core;
using Mallow.Modules.Coupons;
using PawTrails.Engine.Input;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Services;

public sealed class CouponWindowTests : IDisposable
{
    private const string Salt = "t7e5s3ta";

    private readonly GameBed _bed = new();

    /// <summary>
    /// The settings must exist before the start. The two seconds let the park settle before a test
    /// clicks anything.
    /// </summary>
    public CouponWindowTests()
    {
        File.WriteAllText(Path.Combine(_bed.DataFolder, "settings.json"), $$"""{ "{{CouponSalt.SettingsKey}}": "{{Salt}}" }""");
        _bed.Start();
        _bed.Host.RunSeconds(2);
    }

    /// <summary>
    /// Looked up again on each use, so it gives the window the module holds now, or null when there
    /// is no module or no window.
    /// </summary>
    private CouponWindow? Window => ModuleManager.GetModule<CouponModule>()?.window;

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_typed_code_of_the_gift_package_brings_diamonds_gold_and_three_lions_once_per_park()
    {
        var code = CouponCode.Make(Salt, "GIFT", "0001");
        var lionsBefore = LionsOfLevel2();
        _bed.Data.Premium = 20;
        OpenWindow();

        Assert.False(Window!.sendButton!.Interactable);
        // One character short, so the button must still be off.
        _bed.Host.Type(code[..^1]);
        Assert.False(Window.sendButton.Interactable);
        // The last character is typed in lower case, and the code must count as complete all the
        // same.
        _bed.Host.Type(code[^1..].ToLowerInvariant());
        Assert.True(Window.sendButton.Interactable);
        // Enter sends the code without a click on the button.
        _bed.Host.TapKey(Key.Enter);

        // 20 diamonds before and 50 from the package make 70.
        Assert.Equal(70L, _bed.Data.Premium);
        Assert.Equal(12.5m, _bed.Data.Money);
        Assert.Equal(lionsBefore + 3, LionsOfLevel2());
        // Read from the stored text without an explicit save, so redeeming itself must have saved
        // the park.
        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var saved, out _));
        Assert.Equal(70L, saved.Premium);
        Assert.Equal("Coupon redeemed! Your gifts are in the park.", Window.MessageText!.Value);

        // Sends the same code again; the diamonds must stay at 70.
        _bed.Click(CouponWindowTemplate.SendButtonName);
        Assert.Equal(70L, _bed.Data.Premium);
        Assert.Equal("This code has already been redeemed in this park.", Window.MessageText.Value);
    }

    [Fact]
    public void A_code_with_a_wrong_signature_or_an_unknown_package_gives_nothing()
    {
        OpenWindow();
        var good = CouponCode.Make(Salt, "GEMS", "0001");
        // Three ways to fail: a last character swapped for another, a well-signed code of an
        // unknown package, and a code signed with a different salt. Choosing B when the code ends
        // in A makes sure that the first one really differs.
        foreach (var code in new[] { good[..^1] + (good[^1] == 'A' ? "B" : "A"), CouponCode.Make(Salt, "NONE", "0001"), CouponCode.Make("othersal", "GEMS", "0001") })
        {
            Window!.InputField!.Text = code;
            _bed.Click(CouponWindowTemplate.SendButtonName);

            Assert.Equal("This code is not valid.", Window.MessageText!.Value);
        }

        Assert.Equal(0L, _bed.Data.Premium);
    }

    [Fact]
    public void Pasted_text_of_any_length_or_alphabet_keeps_the_window_working()
    {
        OpenWindow();
        // Mixes characters of two UTF-16 units, a line break and far more text than a code has.
        _bed.World.Clipboard.SetText("😺🐯\r\n" + new string('Ä', 10_000));

        _bed.Host.HoldKey(Key.Control);
        _bed.Host.TapKey(Key.V);
        _bed.Host.ReleaseKey(Key.Control);
        _bed.Host.RunSeconds(0.5);

        // The field cuts the text to the length of a code, yet the right length alone must not
        // switch the button on.
        Assert.Equal(CouponCode.Length, Window!.InputField!.Text.Length);
        Assert.False(Window.sendButton!.Interactable);
    }

    [Fact]
    public void Closing_the_window_tells_the_close_listeners_once_and_leaves_the_notice()
    {
        OpenWindow();
        var module = ModuleManager.GetModule<CouponModule>()!;
        var first = Window!;
        // Asks for the window a second time while the first is open, so closing the first must
        // still count as one close and leave the module with a window.
        module.OpenCouponInputWindow();
        var closes = 0;
        module.OnCloseCouponWindow += () => closes++;

        first.closeButton!.OnClick.Invoke();
        // The scene object is checked for destruction only after a step has run.
        _bed.Host.Step();

        Assert.Equal(1, closes);
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotNull(module.window);
        Assert.True(_bed.Dialog(PopupManager.StoreClosedDialog).ActiveSelf);
    }

    /// <summary>
    /// Reaches the coupon window from the park or from the offer of an additional lion, because the
    /// way back differs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Diamonds_from_a_coupon_are_saved_at_once_and_confirmed_with_their_count_once_the_window_closes(bool fromTheLionOffer)
    {
        var popups = PopupManager.PopupManagerInstance!;
        var offer = popups.Dialogs[PopupManager.AdditionalLionDialog];
        _bed.Data.Premium = 1;
        if (fromTheLionOffer)
        {
            popups.Show(PopupManager.AdditionalLionDialog);
            _bed.Host.RunSeconds(0.5);
            _bed.Click("ConfirmButton", offer);
            _bed.Host.RunSeconds(1);
            _bed.Click(StoreDialogTemplates.CouponButtonName);
            _bed.Host.RunSeconds(0.5);
        }
        else
        {
            OpenWindow();
        }

        var confirmation = popups.Dialogs[PopupManager.PaymentSuccessfullDialog];
        _bed.Host.Type(CouponCode.Make(Salt, "GEMS", "0007"));
        _bed.Host.TapKey(Key.Enter);
        // 1 diamond before and 100 from the code make 101, credited while the window is still
        // open.
        Assert.Equal(101L, _bed.Data.Premium);
        // The thanks wait until the window is closed.
        Assert.False(confirmation.ActiveSelf);

        Window!.closeButton!.OnClick.Invoke();
        _bed.Host.RunSeconds(0.5);

        Assert.True(confirmation.ActiveSelf);
        Assert.Equal("Thank you! 100 diamonds are yours.", confirmation.FindDescendant(PaymentSuccessfull.RewardTextName)!.GetComponent<PawTrails.Engine.UI.Text>()!.Value);
        // Already in the savegame: a game that ends before the answer keeps them.
        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var saved, out _));
        Assert.Equal(101L, saved.Premium);

        _bed.Click("ConfirmButton", confirmation);
        _bed.Host.RunSeconds(0.5);

        // Confirming only plays the effects; the diamonds must not be credited a second time.
        Assert.Equal(101L, _bed.Data.Premium);
        Assert.Equal("101", _bed.Find<PawTrails.Engine.UI.Text>(UpdateDiamondTextfield.DiamondsTextName).Value);
        Assert.NotEmpty(_bed.Named("particle_DiamondRain(Clone)"));
        Assert.True(RewardParticles.Instance!.DiamondParticlesystem!.ActiveSelf);
        Assert.True(_bed.RunUntilHidden(confirmation));
        Assert.True(_bed.RunUntilHidden(_bed.Dialog(PopupManager.StoreClosedDialog)));
        // The offer is open again only if the player came from it, and only then does the park's
        // input stay paused.
        Assert.Equal(fromTheLionOffer, offer.ActiveSelf);
        Assert.Equal(fromTheLionOffer, ((ReserveOverviewInputMode)_bed.Input.CurrentInputMode!).IsPaused);
    }

    private void OpenWindow()
    {
        _bed.Click("MoreDiamondsButton");
        _bed.Host.RunSeconds(0.5);
        _bed.Click(StoreDialogTemplates.CouponButtonName);
        _bed.Host.RunSeconds(0.5);
        Assert.NotNull(Window);
        // The tests type without clicking the field first, so it must have the focus as soon as
        // the window opens.
        Assert.True(Window.InputField!.IsFocused);
    }

    /// <summary>
    /// The species number is the index of its reserve. The tests compare the count before and
    /// after, so lions the park already has do not matter.
    /// </summary>
    private int LionsOfLevel2() =>
        _bed.Data.Reserves![(int)CatFactory.CatTypes.Lion].Cats.Count(cat => cat.Level == 2);
}
