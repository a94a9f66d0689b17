/*
 * Starts whole parks from altered savegames and checks which of two ways the game takes. A text
 * without the structure a park needs is kept aside, and the previous save or a new park takes its
 * place behind a recovery dialog. A value that is merely out of range is corrected, and the same
 * park opens without a dialog. The cases are made by changing one good save as JSON, and the bed
 * stores them under the savegame keys before the start.
 */
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;
using PawTrails.Tests.Game.Manager;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>Savegame texts that parse but could not run a park, and values that are merely out of range.</summary>
public sealed class SavegameShapeTests : IDisposable
{
    private readonly GameBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>A good save with one cat, changed by each case.</summary>
    private static JObject GoodSave()
    {
        // Player 77 and 4321.5 gold are the marks by which the tests recognise that this save was
        // used.
        var data = PlayerData.NewGame(77);
        data.Money = 4321.5m;
        data.Reserves![0].Cats.Add(new CatData { Type = CatFactory.CatTypes.Cat, Level = 2 });
        return JObject.Parse(data.ToSavegameText());
    }

    /// <summary>
    /// Builds a new good save on each call, so the change of one case cannot leak into another.
    /// </summary>
    private static string Changed(Action<JObject> change)
    {
        var save = GoodSave();
        change(save);
        return save.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Each text is valid JSON, so only a check of its content can reject it. The string of the
    /// last case alone reaches MaxTextLength, and the rest of the record takes the whole text past
    /// it.
    /// </summary>
    public static TheoryData<string, string> BrokenShapes() => new()
    {
        { "an empty record", "{}" },
        { "no reserves", Changed(save => save["Reserves"] = null) },
        { "an empty reserve list", Changed(save => save["Reserves"] = new JArray()) },
        { "three reserves", Changed(save => save["Reserves"] = new JArray(((JArray)save["Reserves"]!).Take(3))) },
        { "a missing reserve", Changed(save => save["Reserves"]![4] = null) },
        { "a missing cat", Changed(save => ((JArray)save["Reserves"]![0]!["Cats"]!).Add(JValue.CreateNull())) },
        { "no cat list", Changed(save => save["Reserves"]![0]!["Cats"] = null) },
        { "a cat of no species", Changed(save => save["Reserves"]![0]!["Cats"]![0]!["Type"] = 99) },
        { "no wish list", Changed(save => save["CustomerWishes"] = null) },
        { "a missing wish", Changed(save => save["CustomerWishes"] = new JArray(JValue.CreateNull())) },
        { "no counters", Changed(save => save["Achievements"] = null) },
        { "an endless string", Changed(save => save["Sound"] = new string('x', SavegameCheck.MaxTextLength)) },
    };

    [Theory]
    [MemberData(nameof(BrokenShapes))]
    public void A_savegame_of_broken_shape_is_kept_aside_and_the_previous_good_save_starts_the_whole_park(string kind, string broken)
    {
        var previous = GoodSave().ToString(Newtonsoft.Json.Formatting.None);
        // The broken text is the current save and the good one the previous save, as after a save
        // that went wrong.
        _bed.Prepare((SavegameStore.Key, broken), (SavegameStore.PreviousKey, previous));

        _bed.Start();

        Assert.Equal(77, _bed.Data.PlayerId);
        Assert.Equal(4321.5m, _bed.Data.Money);
        Assert.True(_bed.Game.ActiveGame, kind);
        Assert.True(_bed.Dialog(PopupManager.SavegameRecoveryDialog).ActiveSelf, kind);
        var kept = Assert.Single(Directory.GetFiles(_bed.DataFolder, SavegameStore.UnreadableFilePrefix + "*.json"));
        // The kept file must hold the rejected text character for character, so nothing of the
        // player's save is lost.
        Assert.Equal(broken, File.ReadAllText(kept));
        Assert.DoesNotContain(_bed.LogLines, line => line.Type == LogType.Exception);

        // Two saves rotate the file that held the broken text into the backup; good copies must survive both.
        _bed.Game.SaveGame();
        _bed.Game.SaveGame();
        foreach (var file in new[] { FilePreferences.FileName, FilePreferences.BackupFileName })
        {
            // Each file is opened by itself; read in their own folder, one could stand in for the
            // other.
            var stored = StoredIn(file);
            Assert.True(SavegameReader.TryRead(stored.GetString(SavegameStore.PreviousKey), out var good, out _), $"{kind}: {file}");
            Assert.Equal(77, good.PlayerId);
        }
    }

    [Theory]
    [MemberData(nameof(BrokenShapes))]
    public void A_savegame_of_broken_shape_without_a_previous_save_brings_a_new_park(string kind, string broken)
    {
        // Nothing is stored under the previous key, so there is no older park to fall back to.
        _bed.Prepare((SavegameStore.Key, broken));

        _bed.Start();

        // The number of boxes shows that this is a fresh park and not a half-read one.
        Assert.Equal(GameManager.NewGameBoxes, _bed.Data.RemainingBoxes);
        Assert.True(_bed.Game.ActiveGame, kind);
        Assert.True(_bed.Dialog(PopupManager.SavegameRecoveryDialog).ActiveSelf, kind);
        Assert.DoesNotContain(_bed.LogLines, line => line.Type == LogType.Exception);
    }

    /// <summary>
    /// Each case has a name, the text, a function that reads the value from the loaded park and the
    /// value expected. The two are compared as objects, so the expected one is written in the type
    /// of the field, such as 0L for Premium.
    /// </summary>
    public static TheoryData<string, string, Func<PlayerData, object>, object> OutOfRange() => new()
    {
        { "a house cat of level 999", Changed(save => save["Reserves"]![0]!["Cats"]![0]!["Level"] = 999), data => data.Reserves![0].Cats[0].Level, 5 },
        { "a house cat of level -5", Changed(save => save["Reserves"]![0]!["Cats"]![0]!["Level"] = -5), data => data.Reserves![0].Cats[0].Level, 0 },
        { "the largest decimal as gold", Changed(save => save["Money"] = decimal.MaxValue), data => data.Money, Currency.Max },
        { "gold far below zero", Changed(save => save["Money"] = -1e20m), data => data.Money, 0m },
        { "notes past the counter", Changed(save => save["Notes"] = 1e25m), data => data.Notes, Currency.Max },
        { "diamonds below zero", Changed(save => save["Premium"] = -3), data => data.Premium, 0L },
        { "an unknown sound setting", Changed(save => save["Sound"] = "Loud"), data => data.Sound!, PlayerData.SoundOn },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_range_is_set_to_the_nearest_allowed_one_and_the_park_opens(string kind, string text, Func<PlayerData, object> value, object expected)
    {
        _bed.Prepare((SavegameStore.Key, text));

        _bed.Start();
        // Checked as the park opens: with the shipped sheets its cats earn gold from the first second on.
        Assert.Equal(expected, value(_bed.Data));
        _bed.Host.RunSeconds(2);

        // The good save's id shows that the park was corrected and not replaced by a new one.
        Assert.Equal(77, _bed.Data.PlayerId);
        Assert.True(_bed.Game.ActiveGame, kind);
        Assert.False(_bed.Dialog(PopupManager.SavegameRecoveryDialog).ActiveSelf, kind);
        Assert.Contains(_bed.LogLines, line => line.Message.Contains("read with a correction", StringComparison.Ordinal));
        Assert.DoesNotContain(_bed.LogLines, line => line.Type == LogType.Exception);
    }

    [Fact]
    public void The_largest_decimal_as_gold_shows_as_the_fullest_counter_and_is_saved_as_that()
    {
        _bed.Prepare((SavegameStore.Key, Changed(save => save["Money"] = decimal.MaxValue)));

        _bed.Start();
        // The park goes on earning during these seconds, so the checks also show that income does
        // not push a full counter past its limit.
        _bed.Host.RunSeconds(3);
        _bed.Game.SaveGame();

        Assert.Equal(GameManager.FormatCash(long.MaxValue, _bed.World.Device.Culture), _bed.Game.Coins!.Value);
        // The limit equals long.MaxValue; the text ends in .0 because the gold is a decimal.
        Assert.Contains("\"Money\":9223372036854775807.0,", _bed.SavedText, StringComparison.Ordinal);
        Assert.DoesNotContain(_bed.LogLines, line => line.Type is LogType.Exception or LogType.Error);
    }

    [Fact]
    public void A_park_that_fails_while_starting_from_its_savegame_is_built_again_from_the_previous_good_save()
    {
        var previous = GoodSave().ToString(Newtonsoft.Json.Formatting.None);
        // This text is in good order and differs only in its gold, so the failing start, not the
        // reader, must cause the return to the previous save.
        var newer = Changed(save => save["Money"] = 99m);
        _bed.Prepare((SavegameStore.Key, newer), (SavegameStore.PreviousKey, previous));

        // Only the first build of the scene is broken, as a savegame the park cannot grow from would break it.
        _bed.Start(beforeFirstFrame: _ => ReserveManager.Instance!.FlowerParents.Clear());
        // Gives the game frames in which to drop the failed scene and build the second one.
        _bed.Host.RunFrames(2);

        // The previous save's 4321.5 and not the newer 99 shows which text the second build used.
        Assert.Equal(4321.5m, _bed.Data.Money);
        Assert.True(_bed.Game.ActiveGame);
        // A second GameManager would mean that the failed scene was left standing beside the new
        // one.
        Assert.Single(_bed.World.AllObjects(), candidate => candidate.Name == "GameManager");
        var dialog = _bed.Dialog(PopupManager.SavegameRecoveryDialog);
        Assert.True(dialog.ActiveSelf);
        // The newer save could be read, yet it is kept aside too, because the park did not start
        // from it.
        Assert.Equal(newer, File.ReadAllText(Assert.Single(Directory.GetFiles(_bed.DataFolder, SavegameStore.UnreadableFilePrefix + "*.json"))));
        _bed.Host.RunSeconds(0.5);
        _bed.Click("ConfirmButton", dialog);
        Assert.True(_bed.RunUntilHidden(dialog));
        // Saving after the dialog is confirmed must store the recovered park, not the one that
        // failed.
        _bed.Game.SaveGame();
        Assert.True(SavegameReader.TryRead(_bed.SavedText, out var saved, out _));
        Assert.Equal(4321.5m, saved.Money);
    }

    /// <summary>
    /// Opens one of the game's two preference files as if it were the main file. The copy is
    /// deleted on return, so the result is only for reading values.
    /// </summary>
    private PawTrails.Engine.Platform.PreferenceValues StoredIn(string file)
    {
        using var copy = new CopiedFolder(Path.Combine(_bed.DataFolder, file));
        return new FilePreferences(copy.Path, new EngineLog(), new ManualClock(GameBed.StartTime));
    }

    /// <summary>One stored file alone in a folder of its own, as the main preferences file.</summary>
    private sealed class CopiedFolder : IDisposable
    {
        public CopiedFolder(string file)
        {
            // The property named Path hides the class System.IO.Path here, so the class needs its
            // full name in the next statement.
            Path = Directory.CreateTempSubdirectory("pawtrails-copy-").FullName;
            File.Copy(file, System.IO.Path.Combine(Path, FilePreferences.FileName));
        }

        public string Path { get; }

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
