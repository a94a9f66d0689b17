/*
 * Writes a text through AtomicFile.WriteText under faults and awkward folder contents, then checks
 * that the target holds either the old or the new text in full. Every test uses its own temporary
 * folder, deleted through Dispose, and Target is the one path written to.
 */
using PawTrails.Engine.Storage;

namespace PawTrails.Tests.Engine.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Target => _folder.File("error.log");

    [Theory]
    [InlineData("the disk fills up half-way")]
    [InlineData("the rename fails")]
    public void A_failed_write_keeps_the_old_file_whole_and_leaves_no_temporary_file(string fault)
    {
        File.WriteAllText(Target, "old and whole");
        // The rename fault strikes after the temporary file is complete, the other after 3 bytes
        // of it, so both stages must clean up.
        var files = fault == "the rename fails"
            ? new FaultyFileSystem { RenameFailsOnto = Target }
            : new FaultyFileSystem { WriteStopsAfterBytes = 3 };

        Assert.Throws<IOException>(() => AtomicFile.WriteText(Target, "new text that never lands", files));

        Assert.Equal("old and whole", File.ReadAllText(Target));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*" + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_fails_the_write_and_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(Target);

        // ThrowsAny also accepts types derived from IOException, as the exact type is not the
        // point here.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteText(Target, "text"));

        Assert.True(Directory.Exists(Target));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*" + AtomicFile.TemporarySuffix));
    }

    [Fact]
    public void A_link_at_the_temporary_name_is_replaced_not_followed()
    {
        var outside = _folder.File("outside.txt");
        File.WriteAllText(outside, "not the game's");
        // Writing through this link would overwrite outside.txt.
        File.CreateSymbolicLink(Target + AtomicFile.TemporarySuffix, outside);

        AtomicFile.WriteText(Target, "the game's own");

        Assert.Equal("not the game's", File.ReadAllText(outside));
        Assert.Equal("the game's own", File.ReadAllText(Target));
    }
}
