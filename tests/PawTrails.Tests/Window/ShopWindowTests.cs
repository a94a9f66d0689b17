/*
 * Plays a purchase through the executable in a window. The test saves a prepared park into a data
 * folder, starts the game with scripted presses and wheel turns for a fixed number of frames, and
 * afterwards checks the output, the screenshot and the savegame. Both Preferences helpers open
 * that folder, one for calls with a result and one for calls without.
 */
using Newtonsoft.Json.Linq;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Raylib;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Window;

/// <summary>The real executable in a window: the shop opened from the menu, its list scrolled with the wheel, an upgrade bought.</summary>
public sealed class ShopWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-shop-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void The_shop_opens_scrolls_and_sells_the_magic_star_for_notes()
    {
        // Without a display the test is skipped only where CI is not set; on a build machine it
        // runs and fails instead of passing unnoticed.
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var park = PlayerData.NewGame(11);
        (park.Notes, park.TutorialFinished, park.RemainingBoxes) = (1000m, true, 0);
        Preferences(data, preferences => preferences.SetString(SavegameStore.Key, park.ToSavegameText()));
        var shot = Path.Combine(_folder, "shop.png");

        // The frame numbers keep the steps in order: the shop opens at 20, the list scrolls at 40,
        // 45 and 50, the purchase comes at 80, and 30 frames remain before the run ends at 110.
        var run = ExecutableRun.Start(
        [
            "--scene", "Game", "--skip-tutorial", "--data-dir", data, "--seed", "5", "--frames", "110", "--screenshot", shot,
            "--press", "ButtonShop@20,UpgradeWithNotes@80", "--wheel", "-6@40,-6@45,-6@50",
        ]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Turning the wheel -6 notches", run.Output);
        Assert.Contains("Pressing UpgradeWithNotes", run.Output);
        Assert.True(PngPicture.Read(shot).Pixels.Distinct().Count() > 200, "The screenshot is nearly one colour");
        var saved = JObject.Parse(Preferences(data, preferences => preferences.GetString(SavegameStore.Key)));
        Assert.Equal(1, (int)saved["UpgradeFusionStar"]!);
        // The park began with 1000 notes, so exactly one purchase of 40 has to be on disk.
        Assert.Equal(960m, (decimal)saved["Notes"]!);
    }

    /// <summary>
    /// Opens the folder afresh on each call, so the second call sees what the executable saved.
    /// Save comes after use, which puts a change on disk before the game starts.
    /// </summary>
    private static T Preferences<T>(string folder, Func<FilePreferences, T> use)
    {
        var preferences = new FilePreferences(folder, new EngineLog(), new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        var result = use(preferences);
        preferences.Save();
        return result;
    }

    /// <summary>
    /// The explicit type argument leads to the generic overload; the returned true only satisfies
    /// its signature.
    /// </summary>
    private static void Preferences(string folder, Action<FilePreferences> use) => Preferences<bool>(folder, preferences =>
    {
        use(preferences);
        return true;
    });
}
