/*
 * Lets two DataFolderLock objects compete for one folder, as two running games would, and checks
 * the outcome and message of each attempt. The lock belongs to the object that acquired it until
 * that object is disposed; a file merely lying there holds nothing.
 */
using PawTrails.Engine.Storage;

namespace PawTrails.Tests.Engine.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_one_ends()
    {
        // What a crashed game leaves behind must not block.
        File.WriteAllText(_folder.File(DataFolderLock.FileName), "left by a crash");
        // No using here, because the test disposes this lock half-way to play the first game
        // ending.
        var first = new DataFolderLock(_folder.Path);
        using var second = new DataFolderLock(_folder.Path);

        Assert.Equal(DataFolderLock.Outcome.Acquired, first.TryAcquire(out _));
        Assert.Equal(DataFolderLock.Outcome.InUse, second.TryAcquire(out var refusal));
        Assert.Equal(
            $"PawTrails is already running with the data folder {_folder.Path}. Close the other window first, or start with --data-dir to use another folder.",
            refusal);

        first.Dispose();
        // A refused lock object stays usable and can simply try again.
        Assert.Equal(DataFolderLock.Outcome.Acquired, second.TryAcquire(out _));
        Assert.True(second.IsHeld);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_refused_with_its_reason()
    {
        using var folderLock = new DataFolderLock(_folder.File("missing"));

        // The missing folder must give Unusable rather than InUse, since closing another window
        // would not help.
        Assert.Equal(DataFolderLock.Outcome.Unusable, folderLock.TryAcquire(out var message));
        Assert.StartsWith($"PawTrails cannot lock the data folder {_folder.File("missing")}", message);
    }
}
