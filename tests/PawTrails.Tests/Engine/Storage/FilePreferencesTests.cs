/*
 * Saves preferences, starts them again from the same folder and checks what survives awkward text,
 * crashes, failed writes and damaged files. Each _fixture.Start() reads the disk afresh, so a
 * value seen there was really saved; a FaultyFileSystem passed to it affects that start alone.
 * Recovery tests begin with SaveTwice, which leaves "last saved" in the main file and "previous"
 * in the backup, so the value read back tells which file was used.
 */
using System.Text;

namespace PawTrails.Tests.Engine.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// Looked up by a short name, so that test names stay readable and the lone surrogate and the
    /// huge text stay out of the inline data.
    /// </summary>
    private static readonly Dictionary<string, string> AwkwardValues = new()
    {
        ["line breaks"] = "first\nsecond\r\nthird\r",
        ["tabs and backslashes"] = "a\tb \\n is not a line break \\\\ \\u0041 \\",
        ["quotes"] = "{\"Money\":\"12.5\",\"Name\":\"Tom's \\\"cat\\\"\"}",
        ["umlauts"] = "Grüße aus Köln, Ærø, ½ ß",
        ["emoji and other scripts"] = "🐱😺 猫 кошка قطة",
        ["a lone surrogate"] = "broken \uD83D pair",
        ["nothing"] = string.Empty,
        ["a long savegame"] = LongSavegame(),
    };

    private readonly PreferencesFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("line breaks")]
    [InlineData("tabs and backslashes")]
    [InlineData("quotes")]
    [InlineData("umlauts")]
    [InlineData("emoji and other scripts")]
    [InlineData("a lone surrogate")]
    [InlineData("nothing")]
    [InlineData("a long savegame")]
    public void Awkward_text_comes_back_unchanged_after_a_restart(string kind)
    {
        var text = AwkwardValues[kind];
        var first = _fixture.Start();
        first.SetString("Savegame", text);
        // The text serves as a key as well, because keys need the same escaping as values.
        first.SetString(text, "the key was " + kind);
        first.Save();

        var next = _fixture.Start();

        Assert.Equal(text, next.GetString("Savegame"));
        Assert.Equal("the key was " + kind, next.GetString(text));
        // Exactly two entries: a line break or tab that slipped through unescaped could split one
        // into more.
        Assert.Equal(2, next.Values.Count);
        Assert.False(next.IsDirty);
        Assert.Empty(_fixture.Lines);
    }

    [Fact]
    public void A_first_start_without_files_is_empty_and_quiet()
    {
        var preferences = _fixture.Start();

        Assert.Empty(preferences.Values);
        Assert.Empty(_fixture.Lines);
    }

    [Theory]
    [InlineData("the disk fills up half-way")]
    [InlineData("the backup cannot be replaced")]
    [InlineData("the file cannot be replaced")]
    public void A_crash_while_saving_keeps_the_last_save_and_ignores_the_unfinished_one(string crashAt)
    {
        _fixture.SaveTwice("previous", "last saved");
        var files = FaultyAt(crashAt);
        // From the first fault on, every file operation fails, so the save cannot tidy up after
        // itself as it does after an ordinary failure.
        files.CrashesAtFault = true;

        var crashing = _fixture.Start(files);
        crashing.SetString("Savegame", "never finished");
        crashing.Save();
        // Shows that an unfinished file is really there for the next start to ignore. Save itself
        // returns without throwing.
        Assert.True(File.Exists(_fixture.TemporaryFile));

        Assert.Equal("last saved", _fixture.Start().GetString("Savegame"));
    }

    [Theory]
    [InlineData("the disk fills up half-way")]
    [InlineData("writing is not permitted")]
    [InlineData("the file cannot be replaced")]
    [InlineData("the backup cannot be replaced")]
    public void A_failed_save_keeps_the_old_file_logs_and_succeeds_at_the_next_save(string fault)
    {
        _fixture.SaveTwice("previous", "last saved");
        var files = FaultyAt(fault);

        var preferences = _fixture.Start(files);
        preferences.SetString("Savegame", "newest");
        preferences.Save();

        // Staying dirty is what makes the later Save write again; a clean state would skip it and
        // lose "newest".
        Assert.True(preferences.IsDirty);
        Assert.Contains(_fixture.Errors, line => line.Message.Contains(_fixture.MainFile) && line.Message.Contains("next save tries again"));
        Assert.False(File.Exists(_fixture.TemporaryFile));
        Assert.Equal("last saved", _fixture.Start().GetString("Savegame"));

        // The same preferences object goes on with a healthy disk, without setting the value
        // again.
        files.WriteStopsAfterBytes = null;
        files.RenameFailsOnto = null;
        preferences.Save();

        Assert.False(preferences.IsDirty);
        Assert.Equal("newest", _fixture.Start().GetString("Savegame"));
    }

    [Fact]
    public void Saving_without_changes_writes_nothing()
    {
        var files = new FaultyFileSystem();
        var preferences = _fixture.Start(files);
        preferences.SetInt("Music", 1);
        preferences.Save();
        preferences.Save();

        // The second Save finds nothing changed. The count also shows that one save writes a
        // single file.
        Assert.Equal(1, files.Writes);
    }

    public static TheoryData<string> Damages => ["empty", "truncated", "garbled bytes", "bad checksum", "wrong version"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_broken_file_is_kept_aside_under_a_dated_name_and_the_backup_is_used(string damage)
    {
        _fixture.SaveTwice("previous", "last saved");
        // The damaged bytes are kept to prove below that the file set aside is the same, byte for
        // byte.
        var broken = Damage(File.ReadAllBytes(_fixture.MainFile), damage);
        File.WriteAllBytes(_fixture.MainFile, broken);

        var preferences = _fixture.Start();

        Assert.Equal("previous", preferences.GetString("Savegame"));
        // The date and time in the name are the same on each run, so the test can spell them out.
        var aside = Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926.dat");
        Assert.Equal(broken, File.ReadAllBytes(aside));
        Assert.Contains(_fixture.Errors, line => line.Message.Contains(_fixture.MainFile) && line.Message.Contains(aside));

        // Saving after the recovery must leave a state that the next start can read.
        preferences.Save();
        Assert.Equal("previous", _fixture.Start().GetString("Savegame"));
    }

    [Fact]
    public void When_file_and_backup_are_both_broken_both_are_kept_and_the_game_starts_empty()
    {
        _fixture.SaveTwice("previous", "last saved");
        File.WriteAllText(_fixture.MainFile, "garbage");
        File.WriteAllBytes(_fixture.BackupFile, []);
        // Occupies the name the broken main file would get, so that one must move to the "-2" name
        // instead of overwriting it. The backup keeps its .bak ending and meets no clash.
        File.WriteAllText(Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926.dat"), "kept from an earlier start");

        var preferences = _fixture.Start();

        Assert.Empty(preferences.Values);
        Assert.Equal("garbage", File.ReadAllText(Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926-2.dat")));
        Assert.True(File.Exists(Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926.bak")));
        Assert.Equal("kept from an earlier start", File.ReadAllText(Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926.dat")));
        Assert.Contains(_fixture.Errors, line => line.Message.Contains("starts with empty preferences"));
    }

    [Fact]
    public void A_broken_file_that_cannot_be_moved_aside_never_becomes_the_backup()
    {
        _fixture.SaveTwice("previous", "last saved");
        File.WriteAllText(_fixture.MainFile, "garbage");
        // Only the move aside fails; ordinary saving still works.
        var files = new FaultyFileSystem { RenameFailsOnto = Path.Combine(_fixture.Folder, "preferences.broken-20260314-150926.dat") };

        var preferences = _fixture.Start(files);
        preferences.Save();

        Assert.Contains(_fixture.Errors, line => line.Message.Contains(_fixture.MainFile) && line.Message.Contains("stays where it is"));
        // With the main file gone the next start has just the backup to read. Had the save turned
        // the garbage into the backup, "previous" would be lost.
        File.Delete(_fixture.MainFile);
        Assert.Equal("previous", _fixture.Start().GetString("Savegame"));
    }

    /// <summary>
    /// Turns a fault's name from the test data into a disk that fails there. The faults stay until
    /// a test clears the properties, and CrashesAtFault is left to the caller.
    /// </summary>
    private FaultyFileSystem FaultyAt(string fault)
    {
        var files = new FaultyFileSystem();
        switch (fault)
        {
            case "the disk fills up half-way":
                // Fewer bytes than any save in these tests needs, so the file stays incomplete.
                files.WriteStopsAfterBytes = 40;
                break;
            case "writing is not permitted":
                files.WriteStopsAfterBytes = 0;
                // Not an IOException, so saving must handle this type as well.
                files.WriteFailure = new UnauthorizedAccessException("Access to the path is denied");
                break;
            case "the file cannot be replaced":
                files.RenameFailsOnto = _fixture.MainFile;
                break;
            case "the backup cannot be replaced":
                files.RenameFailsOnto = _fixture.BackupFile;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault), fault, "Unknown fault");
        }

        return files;
    }

    /// <summary>
    /// Returns a damaged copy and leaves the given bytes alone. The text replacements rely on a
    /// file that holds "last saved" and the version 1 header.
    /// </summary>
    private static byte[] Damage(byte[] file, string damage)
    {
        var text = Encoding.UTF8.GetString(file);
        switch (damage)
        {
            case "empty":
                return [];
            case "truncated":
                return file[..(file.Length / 2)];
            case "garbled bytes":
                var garbled = (byte[])file.Clone();
                // Every third byte from 30 on is spoiled, while the start and the last 80 bytes or
                // so stay intact. 0xFF never occurs in valid UTF-8.
                for (var i = 30; i < garbled.Length - 80; i += 3)
                {
                    garbled[i] = 0xFF;
                }

                return garbled;
            case "bad checksum":
                // One letter changes and the length does not, so the checksum is what gives the
                // damage away.
                return Encoding.UTF8.GetBytes(text.Replace("last saved", "last saveD"));
            case "wrong version":
                return Encoding.UTF8.GetBytes(text.Replace("PawTrails preferences 1", "PawTrails preferences 2"));
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, "Unknown damage");
        }
    }

    private static string LongSavegame()
    {
        var json = new StringBuilder("{\"Cats\":[");
        // The length is checked before each entry, so the text ends slightly above a million
        // characters. Each entry brings quotes, a backslash, an umlaut and an emoji.
        while (json.Length < 1_000_000)
        {
            json.Append("{\"Type\":3,\"Level\":5,\"Name\":\"Möhre \\\"🐯\\\"\\n\"},");
        }

        // The empty object follows the last comma and keeps the JSON valid.
        return json.Append("{}]}").ToString();
    }
}
