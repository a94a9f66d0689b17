/*
 * Breaks both the preferences file and its backup and starts the game. With no readable copy left
 * a new park must open, and the recovery dialog must tell the player the full path of each file
 * kept aside.
 */
using PawTrails.Engine.Storage;
using PawTrails.Engine.UI;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Savegame;

public sealed class UnreadablePreferencesTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void When_the_preferences_file_and_its_backup_are_both_broken_the_new_park_names_where_they_were_kept()
    {
        // Prepare comes first, so both files are spoilt after the good save is stored.
        _bed.Prepare((SavegameStore.Key, PlayerData.NewGame(77).ToSavegameText()));
        File.WriteAllText(Path.Combine(_bed.DataFolder, FilePreferences.FileName), "garbage");
        File.WriteAllText(Path.Combine(_bed.DataFolder, FilePreferences.BackupFileName), "more garbage");

        _bed.Start();

        // Shows that the save of player 77 was not used.
        Assert.Equal(GameManager.NewGameBoxes, _bed.Data.RemainingBoxes);
        var dialog = _bed.Dialog(PopupManager.SavegameRecoveryDialog);
        Assert.True(dialog.ActiveSelf);
        var message = dialog.FindDescendant("MessageText")!.GetComponent<Text>()!.Value;
        Assert.Contains(Path.Combine(_bed.DataFolder, "preferences.broken-20260314-093000.dat"), message, StringComparison.Ordinal);
        // Both names carry the same time and differ only in their ending, so neither file replaces
        // the other.
        Assert.Contains(Path.Combine(_bed.DataFolder, "preferences.broken-20260314-093000.bak"), message, StringComparison.Ordinal);
    }
}
