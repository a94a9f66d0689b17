/*
 * Plays a long and then a short headless game on the same data folder and compares the times they
 * saved. The order matters: the long run's game time gets ahead of real time, and the short run
 * must not fall back behind it.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;
using PawTrails.Tests.Engine.Storage;

namespace PawTrails.Tests.Window;

public sealed class HeadlessClockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_later_headless_run_never_saves_an_earlier_time_than_a_long_run_before_it()
    {
        // 900 frames cover thirty seconds of game, which a headless run plays in far less real time.
        var first = SavedTimeAfter(900);
        var second = SavedTimeAfter(1);

        Assert.True(second >= first, $"the second run saved {second:O}, before the first run's {first:O}");
    }

    /// <summary>
    /// Reads the save only after the game's process has ended. The folder is kept between calls, so
    /// the second run starts from the first one's save.
    /// </summary>
    private DateTime SavedTimeAfter(int frames)
    {
        var run = ExecutableRun.Start(["--headless", "--scene", "Game", "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _folder.Path]);
        Assert.True(run.ExitCode == 0, run.Errors);
        var stored = new FilePreferences(_folder.Path, new EngineLog(), new ManualClock(DateTime.UnixEpoch));
        Assert.True(SavegameReader.TryRead(stored.GetString(SavegameStore.Key), out var saved, out var problem), problem);
        return saved.savedTime;
    }
}
