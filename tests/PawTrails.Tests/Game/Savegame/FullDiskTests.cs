/*
 * Checks that saving and starting on a full disk neither destroy the stored text nor leave stray
 * files. Each test mounts a SmallDisk, or is skipped with the reason if that fails, stores
 * something first and only then fills the disk. Results are read through a newly opened store, so
 * they come from the folder and not from the memory of the store that wrote them.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;
using PawTrails.Tests.Engine.Storage;

namespace PawTrails.Tests.Game.Savegame;

/// <summary>A data folder on a small tmpfs that fills up.</summary>
public sealed class FullDiskTests
{
    [SkippableFact]
    public void On_a_full_disk_a_save_fails_with_its_reason_the_last_save_stays_and_saving_resumes_when_space_returns()
    {
        using var disk = SmallDisk.TryMount("size=256k", out var reason);
        Skip.If(disk == null, reason);
        var first = Store(disk.Path, out var preferences);
        first.Write(Park(100m));
        disk.Fill();

        // Write hands back the reason as text instead of throwing, and null when it succeeds.
        var problem = first.Write(Park(200m));

        Assert.Contains("No space left on device", problem, StringComparison.Ordinal);
        Assert.Equal(100m, Store(disk.Path, out _).Load().Data!.Money);
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));

        // Removing the file that takes up the space lets the same store save again, which also
        // clears its SaveProblem.
        File.Delete(Path.Combine(disk.Path, "filler"));
        Assert.Null(first.Write(Park(300m)));
        Assert.Null(preferences.SaveProblem);
        Assert.Equal(300m, Store(disk.Path, out _).Load().Data!.Money);
    }

    [SkippableFact]
    public void An_unreadable_savegame_on_a_full_disk_leaves_no_empty_copies_however_often_the_game_starts()
    {
        using var disk = SmallDisk.TryMount("size=256k", out var reason);
        Skip.If(disk == null, reason);
        Store(disk.Path, out var preferences);
        // This is valid JSON but no usable park, so every start has to go through recovery.
        preferences.SetString(SavegameStore.Key, "{\"Reserves\":null}");
        preferences.Save();
        disk.Fill();

        // Several starts show that failed attempts to set the text aside do not pile up as files.
        for (var start = 0; start < 3; start++)
        {
            var load = Store(disk.Path, out _).Load();
            Assert.Equal(SavegameRecovery.Outcome.NewPark, load.Recovery!.Result);
        }

        Assert.Empty(Directory.GetFiles(disk.Path, SavegameStore.UnreadableFilePrefix + "*"));
        Assert.Empty(Directory.GetFiles(disk.Path, "*.tmp"));
        // Nothing could be written, so nothing is lost: the text is still where it was.
        Store(disk.Path, out var later);
        Assert.Equal("{\"Reserves\":null}", later.GetString(SavegameStore.Key));
    }

    private static PlayerData Park(decimal gold)
    {
        var data = PlayerData.NewGame(77);
        data.Money = gold;
        return data;
    }

    private static SavegameStore Store(string folder, out FilePreferences preferences) => SavegameFolder.Open(folder, new EngineLog(), out preferences);
}
