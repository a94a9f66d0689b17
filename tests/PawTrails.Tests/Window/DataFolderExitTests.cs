/*
 * Starts the game headless for one frame on data folders it must refuse, and checks the exit code
 * together with the reason on the error stream. Unusable folders end with ExitCannotStart, a
 * folder locked by another holder with ExitFolderInUse, so the two cases stay apart.
 */
using PawTrails.Engine.Storage;
using PawTrails.Tests.Engine.Storage;

namespace PawTrails.Tests.Window;

/// <summary>What the executable says and returns when its data folder cannot be used or is taken.</summary>
public sealed class DataFolderExitTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("a file")]
    [InlineData("/dev/null")]
    public void A_data_folder_that_is_a_file_is_refused_with_its_reason_and_code_2(string kind)
    {
        var folder = kind == "a file" ? _folder.File("saves.txt") : "/dev/null";
        if (kind == "a file")
        {
            File.WriteAllText(folder, "not a folder");
        }

        var run = Headless(folder);

        Assert.True(run.ExitCode == GameLauncher.ExitCannotStart, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains($"the data folder {folder} is a file", run.Errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way; the player should get the reason, not an
        // exception's trace.
        Assert.DoesNotContain("   at ", run.Errors + run.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_read_only_data_folder_is_refused_with_code_2_not_as_already_running()
    {
        // Mounting may not be possible on the machine; the disk is then null and the test is
        // skipped with the reason given.
        using var disk = SmallDisk.TryMount("ro,size=64k", out var reason);
        Skip.If(disk == null, reason);

        var run = Headless(disk.Path);

        Assert.True(run.ExitCode == GameLauncher.ExitCannotStart, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("cannot lock the data folder", run.Errors, StringComparison.Ordinal);
    }

    [Fact]
    public void A_data_folder_held_by_another_game_is_refused_with_code_3()
    {
        // The test itself holds the lock until the method ends, so the game's process finds it
        // taken. Checking the outcome first rules out a lock that was never held.
        using var other = new DataFolderLock(_folder.Path);
        Assert.Equal(DataFolderLock.Outcome.Acquired, other.TryAcquire(out _));

        var run = Headless(_folder.Path);

        Assert.True(run.ExitCode == GameLauncher.ExitFolderInUse, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("already running", run.Errors, StringComparison.Ordinal);
    }

    private static ExecutableRun Headless(string dataFolder) => ExecutableRun.Start(["--headless", "--frames", "1", "--data-dir", dataFolder]);
}
