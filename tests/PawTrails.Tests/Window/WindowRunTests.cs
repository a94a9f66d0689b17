/*
 * Starts the built game as a separate process and judges it from outside, by its exit code, its
 * printed text and the pixels of the screenshot it saves. One test works in-process instead,
 * reading a remembered window place straight from preferences. Tests that need a window skip when
 * there is no display, while the headless and no-display ones run without one. The runs keep their
 * data and pictures under one temporary folder per test case, and a test that starts the game
 * twice passes the same data folder on purpose, so that the later run finds what the earlier one
 * stored.
 */
using PawTrails.Engine.Logging;
using PawTrails.Engine.Raylib;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails.Tests.Window;

/// <summary>The real executable in a real window (a virtual display under CI).</summary>
public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no case sees
    /// another's folder. The "data" folder inside is not created here: some tests check whether the
    /// game makes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pawtrails-window-").FullName;

    /// <summary>
    /// Runs after a failed case too, so the screenshot is gone by then. What remains is the
    /// assertion message, which is why those carry the exit code, output or pixel value.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData(540, 960, 540, 960, false)]
    [InlineData(800, 600, 450, 600, false)] // landscape: the screenshot holds the 3:4 screen without the bars
    [InlineData(800, 600, 450, 600, true)] // drawn as on desktops where the window's own buffer cannot keep the picture
    public void The_game_draws_a_real_frame_and_saves_it_as_a_screenshot(int windowWidth, int windowHeight, int width, int height, bool inTexture)
    {
        // With CI set the test goes on even without a display and fails, so a broken virtual
        // display cannot pass as a row of skipped tests.
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var shot = Path.Combine(_folder, "shot.png");

        string[] drawing = inTexture ? ["--redraw-in-texture", "--check-redraw"] : ["--check-redraw"];
        var run = ExecutableRun.Start(
            ["--frames", "60", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"), "--seed", "7", "--size", $"{windowWidth}x{windowHeight}", .. drawing]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        if (inTexture)
        {
            Assert.Contains("the picture is kept in a texture", run.Output);
        }

        Assert.Contains("Kept picture check: the same to the pixel", run.Output);
        AtlasCheck.AssertSame(run.Output);
        var picture = PngPicture.Read(shot);
        // At 800x600 the 3:4 screen is 600 * 3 / 4 = 450 wide. At 540x960 that sum gives 720, more
        // than the window has, so the picture fills the window.
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.Pixels.Distinct().Count() > 200, "The screenshot is nearly one colour");
        // Corners show the title screen's sky and grass, not the black bars or an empty buffer.
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1) })
        {
            var pixel = picture[x, y];
            // Pixels are packed as RRGGBBAA, and alpha is left out of the sum so that opaque black
            // counts as 0. The sum runs to 765: 87CEEBFF gives 135 + 206 + 235 = 576 and passes.
            // Shifts bind tighter than & but looser than +, hence the brackets.
            Assert.True((pixel >> 24) + (pixel >> 16 & 0xFF) + (pixel >> 8 & 0xFF) > 240, $"pixel {x},{y} is {pixel:X8}, dark like a bar");
        }

        Assert.Contains("Screenshot saved", run.Output);
        Assert.True(Directory.Exists(Path.Combine(_folder, "data")));
    }

    [SkippableFact]
    public void A_window_made_full_screen_as_it_opens_draws_at_its_new_size()
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var shot = Path.Combine(_folder, "shot.png");

        // The window grows before its first frame; its kept picture must follow (it once showed the old size's buffer).
        var run = ExecutableRun.Start(["--fullscreen", "--frames", "30", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var picture = PngPicture.Read(shot);
        // The exact size depends on the display, so one side beyond 540x960 is enough. A 1920x1080
        // display cut to 3:4 would give 810x1080, which passes.
        Assert.True(picture.Height > 960 || picture.Width > 540, $"the screenshot is {picture.Width}x{picture.Height}");
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_title_screen_shows_first_and_pressing_play_brings_the_park(bool pressPlay)
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var shot = Path.Combine(_folder, "shot.png");
        // Pressing at frame 40 of 90 leaves 50 frames for the park to appear. Without the press,
        // the same 90 frames must end on the title screen.
        string[] press = pressPlay ? ["--press", "PlayButton@40"] : [];

        var run = ExecutableRun.Start(
            ["--frames", "90", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"), "--seed", "7", .. press]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // Near the top the title screen is sky (blue above red); the park has its cream top bar there.
        var pixel = PngPicture.Read(shot)[270, 60];
        var (red, blue) = ((int)(pixel >> 24), (int)(pixel >> 8 & 0xFF));
        // Only the order of the two channels counts, so shades may change freely. The comparison
        // is strict both ways: a black or grey pixel, with red equal to blue, fails either case.
        Assert.True(pressPlay ? red > blue : blue > red, $"pixel 270,60 is {pixel:X8}");
    }

    [SkippableTheory]
    [InlineData(40)]
    [InlineData(41)]
    public void The_frame_that_builds_the_park_still_shows_the_title_and_the_next_shows_the_park_begun(int lastFrame)
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var shot = Path.Combine(_folder, "shot.png");
        // The save must be on disk before the game starts, because the other process reads it from
        // there.
        var data = SavedPark(Path.Combine(_folder, "data"));

        // Play is pressed in frame 40, whose step ends by building the park; the park starts in frame 41.
        var run = ExecutableRun.Start(["--press", "PlayButton@40", "--frames", $"{lastFrame}", "--screenshot", shot, "--data-dir", data, "--check-redraw"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Kept picture check: the same to the pixel", run.Output);
        var picture = PngPicture.Read(shot);
        var pixel = picture[270, 60];
        var (red, blue) = ((int)(pixel >> 24), (int)(pixel >> 8 & 0xFF));
        if (lastFrame == 40)
        {
            // Sky above the title: not the park's top bar over a bare lawn.
            Assert.True(blue > red, $"pixel 270,60 is {pixel:X8}");
            return;
        }

        Assert.True(red > blue, $"pixel 270,60 is {pixel:X8}");
        // Where the saved cats stand on their field's path, a park that had not begun showed bare lawn.
        var notLawn = 0;
        for (var y = 550; y <= 610; y++)
        {
            for (var x = 240; x <= 300; x++)
            {
                var shown = picture[x, y];
                // A pixel counts as lawn when its green beats both red and blue by at least 12.
                // Red 100, green 180, blue 60 is lawn (180 against 112); a greyish 120, 125, 118
                // is not (125 against 132). The square holds 61 * 61 = 3721 pixels, so the limit
                // of 600 is about a sixth.
                notLawn += (shown >> 16 & 0xFF) < System.Math.Max(shown >> 24, shown >> 8 & 0xFF) + 12 ? 1 : 0;
            }
        }

        Assert.True(notLawn > 600, $"only {notLawn} pixels round the cats' place are not lawn");
    }

    [SkippableFact]
    public void Stopping_the_running_game_sends_the_quit_notification_and_ends_cleanly()
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        Skip.IfNot(OperatingSystem.IsLinux(), "stops the game with a POSIX signal");

        // No --frames is given, so it is the stop that must end this run. A process killed by an
        // unhandled signal would not report exit code 0, so the check below shows that the game
        // shut itself down.
        var run = ExecutableRun.StopAfter("running in a", ["--data-dir", Path.Combine(_folder, "data")]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("quitting (stopped by a signal)", run.Output);
    }

    [Fact]
    public void Without_any_display_the_game_says_so_and_suggests_headless()
    {
        var run = ExecutableRun.Start(["--frames", "5", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        // Elsewhere these two variables do not decide whether a window can open, so the outcome is
        // not judged there.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display", run.Errors);
        Assert.Contains("--headless", run.Errors);
        Assert.False(Directory.Exists(Path.Combine(_folder, "data")), "A start without a display left its data folder (and lock file) behind");
    }

    [Fact]
    public void A_start_prints_one_line_and_only_what_went_wrong_and_verbose_prints_everything_without_markup()
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        string[] arguments = ["--headless", "--frames", "40", "--seed", "5", "--scene", "LoadingScene", "--data-dir", Path.Combine(_folder, "data")];

        var quiet = ExecutableRun.StartQuiet(arguments, environment);
        var verbose = ExecutableRun.Start(arguments, environment);

        Assert.True(quiet.ExitCode == 0, quiet.Errors);
        // Trimming removes carriage returns and blank lines, so the count below covers only lines
        // with text.
        var lines = quiet.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.Matches(@"^PawTrails \S+: data in .+, seed 5$", line);
        // Shows that the log really reached the verbose output; without it the markup checks below
        // could pass on empty text.
        Assert.Contains("[ConfigModule] - \"Downloading latest config version meta...\"", verbose.Output);
        Assert.DoesNotContain("<color", verbose.Output + verbose.Errors + quiet.Errors);
        Assert.DoesNotContain("</", verbose.Output + verbose.Errors + quiet.Errors);
    }

    [Fact]
    public void Headless_the_game_runs_its_frames_without_a_window_and_ends_cleanly()
    {
        var run = ExecutableRun.Start(["--headless", "--frames", "12", "--data-dir", Path.Combine(_folder, "data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("ran 12 frames without a window", run.Output);
    }

    [SkippableFact]
    public void The_window_opens_again_as_large_as_it_was_unless_a_size_is_given()
    {
        Skip.If(DisplayCheck.FindProblem() != null && Environment.GetEnvironmentVariable("CI") == null,
            "no display (set DISPLAY or run under xvfb-run)");
        var data = Path.Combine(_folder, "data");
        var shot = Path.Combine(_folder, "shot.png");

        var first = ExecutableRun.Start(["--frames", "5", "--data-dir", data, "--size", "600x1000"]);
        var again = ExecutableRun.Start(["--frames", "5", "--screenshot", shot, "--data-dir", data]);
        Assert.True(first.ExitCode == 0 && again.ExitCode == 0, first.Errors + again.Errors);
        // 600x1000 is narrower than 3:4, so the picture has no bars cut off and its size equals
        // the window's.
        Assert.Equal((600, 1000), (PngPicture.Read(shot).Width, PngPicture.Read(shot).Height));

        // The data folder still holds a remembered size, so this shows that --size wins over it.
        // The new screenshot replaces the earlier one.
        var sized = ExecutableRun.Start(["--frames", "5", "--screenshot", shot, "--data-dir", data, "--size", "540x960"]);
        Assert.True(sized.ExitCode == 0, sized.Errors);
        Assert.Equal((540, 960), (PngPicture.Read(shot).Width, PngPicture.Read(shot).Height));
    }

    /// <summary>
    /// A negative position is accepted, as on a monitor left of the main one. Refused are an empty
    /// text, a missing or non-numeric field, a width of 60, and a height beyond the int maximum of
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("10 20 600 1000", "10 20 600 1000")]
    [InlineData("-1920 0 800 900", "-1920 0 800 900")]
    [InlineData("10 20 600", null)]
    [InlineData("10 20 wide 1000", null)]
    [InlineData("10 20 60 1000", null)]
    [InlineData("10 20 600 99999999999", null)]
    public void A_remembered_window_place_is_used_only_when_it_reads_as_a_sensible_one(string stored, string? expected)
    {
        var preferences = new PawTrails.Engine.Platform.PreferenceValues();
        preferences.SetString(WindowPlacement.PreferenceKey, stored);

        var placement = WindowPlacement.Read(preferences);

        // Writes the four numbers back in their stored order, so one string comparison covers them
        // all and a refused place stays null.
        Assert.Equal(expected, placement == null ? null : $"{placement.X} {placement.Y} {placement.Width} {placement.Height}");
    }

    [Fact]
    public void A_bad_flag_prints_the_reason_and_the_usage()
    {
        var run = ExecutableRun.Start(["--size", "huge"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--size needs", run.Errors);
        Assert.Contains("Usage: PawTrails", run.Errors);
    }

    /// <summary>A data folder whose park has its tutorial behind it and six house cats, one of each level up to 5.</summary>
    private static string SavedPark(string folder)
    {
        Directory.CreateDirectory(folder);
        var park = PlayerData.NewGame(7);
        park.TutorialStep = 100;
        park.TutorialFinished = true;
        // Range(0, 6) yields levels 0 to 5. The new game must already have a first reserve, or
        // this line throws.
        park.Reserves![0].Cats.AddRange(Enumerable.Range(0, 6).Select(level => new CatData { Type = CatFactory.CatTypes.Cat, Level = level }));
        var preferences = new FilePreferences(folder, new EngineLog(), new ManualClock(DateTime.UtcNow));
        preferences.SetString(SavegameStore.Key, park.ToSavegameText());
        // SetString comes first so that Save has the park to write into the folder the game is
        // then given as --data-dir.
        preferences.Save();
        return folder;
    }
}
