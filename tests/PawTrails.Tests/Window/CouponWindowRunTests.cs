/*
 * Signs a coupon with a test salt, passes the same salt to a separate game process through its
 * environment, and has scripted presses and typing enter the code. The result is judged from
 * outside, once the process has ended: exit code, log, savegame in the data folder and screenshot.
 */
using Mallow.Modules.Coupons;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Raylib;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Window;

/// <summary>A coupon typed into the real window through the game's keyboard input, and redeemed.</summary>
public sealed class CouponWindowRunTests : IDisposable
{
    private const string Salt = "w1nd0wt5";

    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-coupon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_coupon_typed_into_the_window_is_redeemed_and_saved()
    {
        // With CI set the test runs even without a display, so a broken set-up there fails instead
        // of being skipped.
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "coupon.png");
        var code = CouponCode.Make(Salt, "GIFT", "W1N2");

        // The frame numbers order the script: the code's two halves are typed at 80 and 90, after
        // the presses at 40 and 60 and before SendButton at 110.
        var run = ExecutableRun.Start(
            ["--scene", "Game", "--skip-tutorial", "--frames", "150", "--screenshot", shot, "--data-dir", data, "--seed", "7",
                "--press", "MoreDiamondsButton@40,CouponButton@60,SendButton@110", "--type", $"{code[..7]}@80,{code[7..]}@90"],
            new Dictionary<string, string?> { [CouponSalt.EnvironmentVariable] = Salt });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Coupon redeemed: package GIFT", run.Output);
        Assert.DoesNotContain(Salt, run.Output + run.Errors);
        var preferences = new FilePreferences(data, new EngineLog(), new ManualClock(DateTime.UnixEpoch));
        Assert.True(SavegameReader.TryRead(preferences.GetString(SavegameStore.Key), out var saved, out _));
        Assert.Equal(50L, saved.Premium);
        Assert.True(PngPicture.Read(shot).Pixels.Distinct().Count() > 200, "The screenshot is nearly one colour");
    }
}
