/*
 * Checks how the popup manager builds its dialogs, when the offline earnings are shown, and how
 * the menu buttons are locked and freed. The bed is not started in a constructor here, because the
 * offline earnings test must put a savegame in place before the start.
 */
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.UI;

public sealed class PopupManagerTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_dialogs_are_made_in_the_order_of_their_positions_under_the_popup_manager_with_their_templates_names()
    {
        _bed.Start();
        var popups = _bed.Popups;

        Assert.Equal(popups.Prefabs.Select(prefab => prefab.Position), popups.Dialogs.Keys);
        // The line above ties the dialogs to the prefab order, and this one requires that order to
        // be ascending, so a prefab listed out of place fails here.
        Assert.Equal(popups.Prefabs.Select(prefab => prefab.Position).Order(), popups.Dialogs.Keys);
        Assert.Equal(popups.Prefabs.Select(prefab => prefab.Template.Name), popups.Transform.Children.Select(child => child.SceneObject.Name));
        Assert.Equal("Dialog_Settings", _bed.Dialog(PopupManager.SettingsDialog).Name);
        Assert.All(popups.Dialogs.Where(pair => pair.Key != PopupManager.OfflineCashDialog), pair => Assert.False(pair.Value.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, true)]
    public void The_offline_earnings_dialog_shows_only_for_a_loaded_game_with_offline_earnings(bool loaded, int offlineCashLevel, bool shown)
    {
        if (loaded)
        {
            // Without this block the game starts with no prepared savegame; a loaded one at level
            // 0 still shows nothing, and only level 2 does.
            var saved = PlayerData.NewGame(1);
            saved.UpgradeOfflineCash = offlineCashLevel;
            _bed.Prepare((SavegameStore.Key, saved.ToSavegameText()));
        }

        _bed.Start();

        var holder = _bed.Dialog(PopupManager.OfflineCashDialog);
        // The holder is active in all three cases, so visibility has to be read from the part
        // inside it.
        Assert.True(holder.ActiveSelf);
        Assert.Equal(shown, holder.FindDescendant(PopupManager.OfflineCashPartName, includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void After_a_reset_the_menu_buttons_can_be_locked_and_freed()
    {
        _bed.Start();
        var popups = _bed.Popups;

        popups.DeactiavteOrActivateButtonsAfterReset(false);
        Assert.All(MenuButtons(popups), button => Assert.False(button.Interactable));

        popups.DeactiavteOrActivateButtonsAfterReset(true);
        Assert.All(MenuButtons(popups), button => Assert.True(button.Interactable));
    }

    private static PawTrails.Engine.UI.Button[] MenuButtons(PopupManager popups) =>
        [popups.BuyDiamondsButton!, popups.HomeButton!, popups.AchievementButton!, popups.ShopButton!, popups.BuyBoxesButton!];
}
