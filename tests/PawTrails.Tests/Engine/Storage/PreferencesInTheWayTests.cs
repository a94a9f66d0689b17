/*
 * Puts the data folder or the file system into an awkward state and checks both what a start or
 * save does and what it logs. The tests work on real files through the fixture; only the failing
 * save uses a file system that refuses writes. Results are read back through a second start, so
 * they prove what reached the disk and not what the first object still holds in memory.
 */
using System.Text;

namespace PawTrails.Tests.Engine.Storage;

/// <summary>Folders where the preferences files belong, and the words the log finds for what it met.</summary>
public sealed class PreferencesInTheWayTests : IDisposable
{
    private readonly PreferencesFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("preferences.dat", ".dat")]
    [InlineData("preferences.bak", ".bak")]
    [InlineData("preferences.tmp", ".tmp")]
    public void A_folder_where_a_preferences_file_belongs_is_moved_aside_and_the_save_goes_on(string name, string asideExtension)
    {
        _fixture.SaveTwice("previous", "last saved");
        var blocked = Path.Combine(_fixture.Folder, name);
        // A folder cannot be created where a file stands, so the file goes first; File.Delete does
        // nothing if the name is free. The inner folder shows later that the blocking folder was
        // moved with its content and not replaced by an empty one.
        File.Delete(blocked);
        Directory.CreateDirectory(Path.Combine(blocked, "inside"));

        var preferences = _fixture.Start();
        preferences.SetString("Savegame", "newest");
        preferences.Save();

        Assert.False(preferences.IsDirty);
        Assert.Null(preferences.SaveProblem);
        Assert.Equal("newest", _fixture.Start().GetString("Savegame"));
        // The stamp is the fixture's stopped clock, 2026-03-14 15:09:26, and the extension tells
        // which of the three names was blocked.
        Assert.True(Directory.Exists(Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926" + asideExtension, "inside")));
        Assert.Contains(_fixture.Errors, line => line.Message.Contains(blocked, StringComparison.Ordinal) && line.Message.Contains("folder", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_at_the_temporary_name_never_carries_the_save_out_of_the_data_folder()
    {
        using var elsewhere = new TemporaryFolder();
        var outside = elsewhere.File("not-the-game's.txt");
        File.WriteAllText(outside, "someone else's file");
        File.CreateSymbolicLink(_fixture.TemporaryFile, outside);

        var preferences = _fixture.Start();
        preferences.SetString("Savegame", "newest");
        preferences.Save();

        Assert.Equal("someone else's file", File.ReadAllText(outside));
        // LinkTarget is null for an ordinary file. It would hold a path if the link itself had
        // been renamed to the main name.
        Assert.Null(new FileInfo(_fixture.MainFile).LinkTarget);
        Assert.Equal("newest", _fixture.Start().GetString("Savegame"));
    }

    [Fact]
    public void A_failed_save_names_its_reason_until_a_save_succeeds_and_logs_a_repeated_reason_once()
    {
        var files = new FaultyFileSystem { WriteStopsAfterBytes = 0 };
        var preferences = _fixture.Start(files);

        preferences.SetString("Savegame", "one");
        preferences.Save();
        preferences.SetString("Savegame", "two");
        preferences.Save();

        Assert.Equal("No space left on device", preferences.SaveProblem);
        Assert.Single(_fixture.Errors);

        files.WriteStopsAfterBytes = null;
        // Nothing is set before this save, so "two" reaches the disk only if the failed saves left
        // it pending.
        preferences.Save();

        Assert.Null(preferences.SaveProblem);
        Assert.Equal("two", _fixture.Start().GetString("Savegame"));
    }

    [Fact]
    public void After_a_save_cut_short_between_its_renames_the_log_says_the_file_is_missing()
    {
        _fixture.SaveTwice("previous", "last saved");
        // This leaves the folder as it stands between the two renames: "last saved" is now the
        // backup, "previous" is gone and there is no main file.
        File.Move(_fixture.MainFile, _fixture.BackupFile, overwrite: true);

        Assert.Equal("last saved", _fixture.Start().GetString("Savegame"));

        // Counts all lines, not just errors, so the two saves before must have logged nothing.
        var line = Assert.Single(_fixture.Lines);
        Assert.Contains("is missing", line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("could not be used", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_with_windows_line_ends_is_reported_in_one_clean_line()
    {
        _fixture.SaveTwice("previous", "last saved");
        // The text stays readable but its bytes change, which is enough for the start to turn to
        // the backup.
        var text = File.ReadAllText(_fixture.MainFile, Encoding.UTF8).Replace("\n", "\r\n", StringComparison.Ordinal);
        File.WriteAllText(_fixture.MainFile, text);

        Assert.Equal("previous", _fixture.Start().GetString("Savegame"));

        var broken = Assert.Single(_fixture.Errors);
        Assert.Contains("Windows line ends", broken.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\r', broken.Message);
    }
}
