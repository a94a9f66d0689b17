/*
 * Drives the started game scene through its buttons and the Escape key and checks which screen or
 * dialog is showing afterwards. The constructor starts a new park for each test case, so every
 * test begins on the park screen. Clicks and key taps go through the bed, and time has to pass
 * through its host before a dialog has finished opening or closing. The way to a new park is
 * followed to its end, where the save is deleted and the title scene replaces the game.
 */
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Input;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

public sealed class ScreenTests : IDisposable
{
    private readonly GameBed _bed = new();

    public ScreenTests() => _bed.Start();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("ButtonShop", "CanvasShop")]
    [InlineData("ButtonAchievements", "CanvasAchievements")]
    public void A_menu_button_opens_its_screen_over_the_park_and_home_brings_the_park_back(string button, string canvas)
    {
        _bed.Click(button);

        Assert.True(_bed.Find<Canvas>(canvas).Enabled);
        Assert.False(_bed.Game.ActiveGame);
        // The hidden object has to be looked up with includeInactive, otherwise the search would
        // give null and the test would fail on that instead of on its state.
        Assert.False(_bed.World.Find("BackgroundGame", includeInactive: true)!.ActiveSelf);
        Assert.False(_bed.World.Find("BuyBoxes", includeInactive: true)!.ActiveSelf);
        Assert.False(ReserveManager.Instance!.SwipeAllowed);

        _bed.Click("ButtonCatsHome");

        Assert.True(_bed.Game.ActiveGame);
        Assert.True(ReserveManager.Instance.SwipeAllowed);
        Assert.False(_bed.Find<Canvas>(canvas).Enabled);
        Assert.True(_bed.World.Find("BuyBoxes")!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_asks_before_leaving_the_park_and_goes_home_from_any_other_screen()
    {
        var exit = _bed.Dialog(PopupManager.ExitDialog);
        _bed.Click("ButtonShop");

        // The first press only leaves the shop for the park; the second, now in the park, brings
        // up the question.
        _bed.Host.TapKey(Key.Escape);
        Assert.True(_bed.Game.ActiveGame);
        Assert.False(exit.ActiveSelf);

        _bed.Host.TapKey(Key.Escape);
        Assert.True(exit.ActiveSelf);
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_asks_before_leaving_and_holding_the_key_asks_only_once()
    {
        var exit = _bed.Dialog(PopupManager.ExitDialog);
        // Press and release both fall within one frame, so code that only looked at whether the
        // key is down at the frame's end would miss the tap.
        _bed.Host.TapKeyWithinFrame(Key.Escape);
        Assert.True(exit.ActiveSelf);

        // With the question open, Escape closes it again, which clears the way for the second half
        // of the test.
        _bed.Host.TapKey(Key.Escape);
        Assert.True(_bed.RunUntilHidden(exit));

        _bed.Click("ButtonShop");
        // Ten frames with the key held must count as a single press. That press leads from the
        // shop to the park; if every frame counted, the next one would already open the exit
        // question.
        _bed.Host.HoldKey(Key.Escape);
        _bed.Host.RunFrames(10);
        _bed.Host.ReleaseKey(Key.Escape);
        _bed.Host.Step();
        Assert.True(_bed.Game.ActiveGame);
        Assert.False(exit.ActiveSelf);
    }

    /// <summary>
    /// Without a button name the dialog is opened directly through the popups, so only the settings
    /// case covers the way a player would open it.
    /// </summary>
    [Theory]
    [InlineData("ButtonSettings", PopupManager.SettingsDialog)]
    [InlineData(null, PopupManager.ExitDialog)]
    [InlineData(null, PopupManager.NewGameDialog)]
    public void The_back_key_closes_an_open_dialog_instead_of_asking_to_leave(string? button, int position)
    {
        var dialog = _bed.Dialog(position);
        if (button != null)
        {
            _bed.Click(button);
        }
        else
        {
            _bed.Popups.Show(position);
        }

        _bed.Host.RunSeconds(0.5);
        Assert.True(dialog.ActiveSelf);

        _bed.Host.TapKey(Key.Escape);

        Assert.True(_bed.RunUntilHidden(dialog));
        Assert.True(_bed.Game.ActiveGame);
        Assert.False(_bed.Dialog(PopupManager.ExitDialog).ActiveSelf);
    }

    [Fact]
    public void A_new_park_needs_a_yes_first()
    {
        // Saving first puts something into the preferences, otherwise the null and missing key
        // expected after the confirmation would prove nothing.
        _bed.Game.SaveGame();
        var ask = _bed.Dialog(PopupManager.NewGameDialog);

        AskForNewParkInTheSettings();
        Assert.True(ask.ActiveSelf);
        _bed.Host.RunSeconds(0.5);
        // Declining must leave the save alone, which the not-null check below shows before the
        // same question is asked again.
        _bed.Click("DeclineButton", ask);
        Assert.True(_bed.RunUntilHidden(ask));
        Assert.NotNull(_bed.SavedText);

        AskForNewParkInTheSettings();
        _bed.Click("ConfirmButton", ask);

        // Confirming clears more than the current save: the previous good save goes too, or a
        // later recovery could bring the old park back. The modules, the game scene and the static
        // manager instance must also be gone before the next park starts.
        Assert.Null(_bed.SavedText);
        Assert.False(_bed.World.Preferences.HasKey(SavegameStore.PreviousKey));
        Assert.Empty(ModuleManager.Modules);
        Assert.Empty(_bed.World.FindAllComponents<TranslationModule>(includeInactive: true));
        Assert.NotNull(_bed.World.Scenes.GetLoaded(GameManager.LoadingSceneName));
        Assert.Null(_bed.World.Scenes.GetLoaded(GameSceneBuilder.Name));
        Assert.Null(GameManager.GameManagerInstance);
    }

    [Fact]
    public void The_new_park_is_offered_only_in_the_settings_behind_the_same_question()
    {
        // The entry may exist in the scene but must not be active anywhere until the settings are
        // opened.
        Assert.DoesNotContain(_bed.World.AllObjects(), each => each.Name == "DeleteSavegameButton" && each.ActiveInHierarchy);

        AskForNewParkInTheSettings();

        Assert.True(_bed.RunUntilHidden(_bed.Dialog(PopupManager.SettingsDialog)));
        Assert.True(_bed.Dialog(PopupManager.NewGameDialog).ActiveSelf);
    }

    [Theory]
    [InlineData("DataProtectionButton", "Privacy", "Nothing is sent anywhere")]
    [InlineData("ConditionsButton", "Terms of use", "nothing to buy")]
    [InlineData("ImprintButton", "Imprint", "drawn and composed by the game's own code")]
    public void An_information_button_shows_its_page_over_the_settings_and_the_back_key_closes_the_page_first(string button, string title, string words)
    {
        _bed.Click("ButtonSettings");
        var settings = _bed.Dialog(PopupManager.SettingsDialog);
        _bed.Host.RunSeconds(0.5);
        _bed.Click(button, settings);
        _bed.Host.RunSeconds(0.5);

        var page = _bed.Dialog(PopupManager.InformationDialog);
        Assert.True(page.ActiveSelf);
        Assert.Equal(title, page.FindDescendant("TitleText")!.GetComponent<Text>()!.Value);
        Assert.Contains(words, page.FindDescendant("MessageText")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);
        // Only the privacy page has to name the folder in which the game's data lies.
        if (button == "DataProtectionButton")
        {
            Assert.Contains(_bed.DataFolder, page.FindDescendant("MessageText")!.GetComponent<Text>()!.Value, StringComparison.Ordinal);
        }

        // Escape takes the topmost dialog alone: the page closes and the settings beneath it stay
        // open.
        _bed.Host.TapKey(Key.Escape);
        Assert.True(_bed.RunUntilHidden(page));
        Assert.True(settings.ActiveSelf);
    }

    /// <summary>Opens the settings and presses their new-park entry, which keeps the name the tutorial knows it by.</summary>
    private void AskForNewParkInTheSettings()
    {
        // The half second after each press lets the dialogs settle before the next click or check.
        // The method ends with the settings on their way out and the question showing, not yet
        // answered.
        _bed.Click("ButtonSettings");
        var settings = _bed.Dialog(PopupManager.SettingsDialog);
        _bed.Host.RunSeconds(0.5);
        _bed.Click("DeleteSavegameButton", settings);
        _bed.Host.RunSeconds(0.5);
    }
}
