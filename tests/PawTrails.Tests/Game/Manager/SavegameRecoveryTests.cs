/*
 * Checks what a start does when the stored savegame cannot be read, and how the previous good save
 * that it falls back on comes about. Prepare puts the broken text, with or without a previous
 * save, into the preferences, and Start then has to recover. The broken text must end up unchanged
 * in a file of the data folder, and a dialog must tell the player what happened. The last tests
 * cover the ordinary side: a readable save raises no dialog, and saving renews the previous good
 * save.
 */
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

public sealed class SavegameRecoveryTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each case fails in its own way: no text at all, JSON cut off inside a number, text that is
    /// no JSON, a number beyond decimal's maximum of about 7.9 × 10^28, and valid JSON whose root
    /// is an array. The first value only names the case in a failure message.
    /// </summary>
    public static TheoryData<string, string> BrokenSavegames() => new()
    {
        { "empty", string.Empty },
        { "truncated", "{\"PlayerId\":638000000000000000,\"Installed\":true,\"Opened\":4,\"Money\":12" },
        { "garbage", "\u0001\u0002 not a park at all ]]" },
        { "too large for gold", "{\"PlayerId\":5,\"Money\":999999999999999999999999999999999999999.0}" },
        { "not a record", "[1,2,3]" },
    };

    [Theory]
    [MemberData(nameof(BrokenSavegames))]
    public void An_unreadable_savegame_is_kept_aside_and_the_previous_good_save_comes_back_with_a_word_to_the_player(string kind, string broken)
    {
        var previous = PlayerData.NewGame(77);
        previous.Money = 4321.5m;
        previous.Opened = 2;
        _bed.Prepare((SavegameStore.Key, broken), (SavegameStore.PreviousKey, previous.ToSavegameText()));
        // As a window's start reads it ahead on a worker: that throws nothing, and the real load reports it all the same.
        SavegameReader.ReadAhead(broken);

        _bed.Start();

        Assert.Equal(77, _bed.Data.PlayerId);
        Assert.Equal(4321.5m, _bed.Data.Money);
        // The restored save says 2 and this start counts itself, which gives 3. The stored text
        // checked next still holds the 2, since the previous save is put back word for word and
        // the new count is not yet saved.
        Assert.Equal(3, _bed.Data.Opened);
        Assert.Equal(previous.ToSavegameText(), _bed.SavedText);
        AssertKeptAside(broken);
        var dialog = _bed.Dialog(PopupManager.SavegameRecoveryDialog);
        Assert.True(dialog.ActiveSelf, kind);
        Assert.Equal("Park restored from the previous good save.", MessageOf(dialog));
    }

    [Theory]
    [MemberData(nameof(BrokenSavegames))]
    public void Without_a_previous_good_save_a_new_park_starts_and_the_player_learns_where_the_old_text_is(string kind, string broken)
    {
        _bed.Prepare((SavegameStore.Key, broken));

        _bed.Start();

        Assert.Equal(GameManager.NewGameBoxes, _bed.Data.RemainingBoxes);
        Assert.Equal(0, _bed.Data.Opened);
        // The broken text is gone from the preferences and the new park has not been saved, so the
        // kept file is the only copy left.
        Assert.Null(_bed.SavedText);
        var kept = AssertKeptAside(broken);
        var dialog = _bed.Dialog(PopupManager.SavegameRecoveryDialog);
        Assert.True(dialog.ActiveSelf, kind);
        Assert.Contains(kept, MessageOf(dialog), StringComparison.Ordinal);
    }

    [Fact]
    public void The_kept_text_stays_out_of_the_log()
    {
        // The gold exceeds decimal's range, which makes the text unreadable, and both the number
        // and the extra field serve as marks to search the log for.
        const string broken = "{\"Money\":123456789123456789123456789123456789.0,\"Secret\":\"mine\"}";
        _bed.Prepare((SavegameStore.Key, broken));

        _bed.Start();

        Assert.Contains(_bed.LogLines, line => line.Message.Contains("could not be read", StringComparison.Ordinal));
        Assert.DoesNotContain(_bed.LogLines, line => line.Message.Contains("123456789123", StringComparison.Ordinal) || line.Message.Contains("mine", StringComparison.Ordinal));
    }

    [Fact]
    public void A_savegame_that_reads_opens_no_word_and_keeps_nothing_aside()
    {
        _bed.Prepare((SavegameStore.Key, PlayerData.NewGame(5).ToSavegameText()));

        _bed.Start();

        Assert.False(_bed.Dialog(PopupManager.SavegameRecoveryDialog).ActiveSelf);
        Assert.Empty(Directory.GetFiles(_bed.DataFolder, SavegameStore.UnreadableFilePrefix + "*"));
    }

    [Fact]
    public void The_word_closes_and_the_park_goes_on()
    {
        _bed.Prepare((SavegameStore.Key, "{broken"));
        _bed.Start();
        var dialog = _bed.Dialog(PopupManager.SavegameRecoveryDialog);
        _bed.Host.RunSeconds(0.5);

        _bed.Click("ConfirmButton", dialog);

        Assert.True(_bed.RunUntilHidden(dialog));
        Assert.True(_bed.Game.ActiveGame);
    }

    [Fact]
    public void Each_save_that_reads_back_becomes_the_previous_good_save()
    {
        _bed.Start();
        _bed.Data.Money = 99m;

        _bed.Game.SaveGame();

        Assert.Equal(_bed.SavedText, _bed.World.Preferences.GetString(SavegameStore.PreviousKey));
    }

    /// <summary>
    /// Expects exactly one kept file with the broken text unchanged and returns its path for the
    /// dialog check. The name carries the bed's start time: 14 March 2026, 09:30:00 becomes
    /// 20260314-093000.
    /// </summary>
    private string AssertKeptAside(string broken)
    {
        var kept = Assert.Single(Directory.GetFiles(_bed.DataFolder, SavegameStore.UnreadableFilePrefix + "*.json"));
        Assert.Equal(broken, File.ReadAllText(kept));
        Assert.EndsWith("savegame-unreadable-20260314-093000.json", kept, StringComparison.Ordinal);
        return kept;
    }

    private static string MessageOf(PawTrails.Engine.Scene.SceneObject dialog) =>
        dialog.FindDescendant("MessageText")!.GetComponent<Text>()!.Value;
}
