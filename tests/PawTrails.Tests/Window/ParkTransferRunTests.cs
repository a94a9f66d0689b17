/*
 * Starts the executable with --export-save and --import-save on data folders that the tests fill
 * in this process, then opens the folders again to see what the run left behind. Folder writes a
 * park into a subfolder under the savegame key and Savegame reads it back; the exported file
 * passes between the two folders inside one temporary folder, which Dispose deletes. One test
 * follows a park from export to import, the other hands the import files that it must refuse.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;
using PawTrails.Tests.Game.State;

namespace PawTrails.Tests.Window;

/// <summary>--export-save and --import-save of the real executable, between two data folders.</summary>
public sealed class ParkTransferRunTests : IDisposable
{
    /// <summary>
    /// Both display variables are handed over as null, since a transfer has to work without a
    /// window.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-transfer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_park_exported_from_one_folder_and_imported_into_another_arrives_whole_and_the_replaced_one_is_kept()
    {
        var home = Folder("home", ParkExportTests.FullPark());
        var other = PlayerData.NewGame(3);
        var away = Folder("away", other);
        var file = Path.Combine(_folder, "park.json");

        var export = ExecutableRun.StartQuiet(["--data-dir", home, "--export-save", file], NoDisplay);
        // Needs the file that the export has just written, so the two runs cannot change places.
        var import = ExecutableRun.StartQuiet(["--data-dir", away, "--import-save", file], NoDisplay);

        // The export is checked first: if it failed, its own errors are shown rather than those of
        // the import that found no usable file.
        Assert.True(export.ExitCode == 0, export.Errors);
        Assert.True(import.ExitCode == 0, import.Errors);
        Assert.Contains("is replaced by the exported one (3 cats, 1,234,567 gold, 77 diamonds", import.Output);
        Assert.Equal(Savegame(home), Savegame(away));
        // Exactly one backup may appear, and it is itself in the export format: ParkExport.TryRead
        // opens it and gives back the savegame that was replaced.
        var kept = Assert.Single(Directory.GetFiles(away, ParkImport.BackupFilePrefix + "*.json"));
        Assert.True(ParkExport.TryRead(File.ReadAllText(kept), out var replaced, out _));
        Assert.Equal(other.ToSavegameText(), replaced.SavegameText);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("foreign")]
    public void A_truncated_or_foreign_file_is_refused_and_the_park_stays_as_it_was(string kind)
    {
        var away = Folder("away", ParkExportTests.FullPark());
        var before = Savegame(away);
        var exported = ParkExport.Write(PlayerData.NewGame(9).ToSavegameText(), DateTime.UnixEpoch);
        var file = Path.Combine(_folder, "park.json");
        // Dropping the last 40 characters keeps a genuine beginning but breaks the end, while the
        // foreign text is valid JSON that holds no park.
        File.WriteAllText(file, kind == "cut short" ? exported[..(exported.Length - 40)] : """{"theme":"dark"}""");

        var run = ExecutableRun.StartQuiet(["--data-dir", away, "--import-save", file], NoDisplay);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("was refused", run.Errors);
        Assert.Contains("The park was not changed", run.Errors);
        Assert.Equal(before, Savegame(away));
        // The pattern leaves out ".json", so a leftover with the backup prefix and any other
        // ending would fail the test too.
        Assert.Empty(Directory.GetFiles(away, ParkImport.BackupFilePrefix + "*"));
    }

    private string Folder(string name, PlayerData park)
    {
        var folder = Path.Combine(_folder, name);
        Directory.CreateDirectory(folder);
        var preferences = new FilePreferences(folder, new EngineLog(), new ManualClock(DateTime.UnixEpoch));
        // Save has to follow SetString before the path is returned, because the executable is
        // another process and sees only what is on disk.
        preferences.SetString(SavegameStore.Key, park.ToSavegameText());
        preferences.Save();
        return folder;
    }

    /// <summary>
    /// Opens the folder with a new FilePreferences on each call, so the text comes from what the
    /// executable left there and not from an object that was filled earlier.
    /// </summary>
    private static string Savegame(string folder) =>
        new FilePreferences(folder, new EngineLog(), new ManualClock(DateTime.UnixEpoch)).GetString(SavegameStore.Key);
}
