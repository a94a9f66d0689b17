/*
 * Checks how command-line text becomes LaunchOptions or a refusal with a reason. Most tests cut a
 * line with Split and hand the pieces to CommandLine.Parse, whose result carries Options or Error:
 * accepted lines must leave Error null, refused ones Options. Others look at the derived LastFrame
 * and at the lists of scripted presses, typings and wheel turns. The coupon test skips parsing and
 * runs CouponMaker on a temporary data folder, judging it by its exit code and by what lands in
 * two writers.
 */
namespace PawTrails.Tests.Window;

public class CommandLineTests
{
    /// <summary>
    /// Pairs a line with the complete options it must give, so whatever the line does not name has
    /// to keep its default. The rows cover both ways of giving a value, "--step 0.1" and
    /// "--step=0.02", and a size written with x or X.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        { "", new LaunchOptions() },
        { "--size 768x1024", new LaunchOptions { Width = 768, Height = 1024, SizeGiven = true } },
        { "--size=1080X1920 --fullscreen", new LaunchOptions { Width = 1080, Height = 1920, SizeGiven = true, Fullscreen = true } },
        { "--seed -42 --data-dir /tmp/park", new LaunchOptions { Seed = -42, DataDir = "/tmp/park" } },
        { "--frames 60 --screenshot shot.png", new LaunchOptions { Frames = 60, Screenshot = "shot.png" } },
        { "--headless --frames 5 --size 600x1000", new LaunchOptions { Headless = true, Frames = 5, Width = 600, Height = 1000, SizeGiven = true } },
        { "--help --nonsense", new LaunchOptions { ShowHelp = true } },
        { "--scene Game --headless", new LaunchOptions { Scene = "Game", Headless = true } },
        { "--headless --step 0.1", new LaunchOptions { Headless = true, StepSeconds = 0.1f } },
        { "--headless --step=0.02", new LaunchOptions { Headless = true, StepSeconds = 0.02f } },
        { "--export-save park.json --verbose", new LaunchOptions { ExportSave = "park.json", Verbose = true } },
        { "--import-save=/tmp/park.json --data-dir d", new LaunchOptions { ImportSave = "/tmp/park.json", DataDir = "d" } },
        { "--install-desktop", new LaunchOptions { InstallDesktop = true } },
        { "--simulate 2.5 --out /tmp/sim --seed 7", new LaunchOptions { SimulateHours = 2.5, SimulationFolder = "/tmp/sim", Seed = 7 } },
        { "--simulate=1 --step 0.05 --verbose", new LaunchOptions { SimulateHours = 1, StepSeconds = 0.05f, Verbose = true } },
        { "--demo --check-redraw", new LaunchOptions { Demo = true, CheckRedraw = true } },
        { "--demo --redraw-in-texture", new LaunchOptions { Demo = true, RedrawInTexture = true } },
        { "--frame-times --scene Game", new LaunchOptions { FrameTimes = true, Scene = "Game" } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Valid_command_lines_give_their_options(string line, LaunchOptions expected)
    {
        var result = CommandLine.Parse(Split(line));

        Assert.Null(result.Error);
        // After --help the rest of the line may be nonsense, as in "--help --nonsense", so only
        // ShowHelp is compared here.
        if (expected.ShowHelp)
        {
            Assert.True(result.Options!.ShowHelp);
        }
        else
        {
            // These are two separate instances, so the check relies on LaunchOptions comparing by
            // value.
            Assert.Equal(expected, result.Options);
        }
    }

    /// <summary>
    /// The second string is only a part of the expected message: the option's name, or the words
    /// that tell one reason from another. Several rows sit at the edge of a range: 0 frames, a step
    /// of 0 and 0 hours are refused, and so are 1001 hours against a limit of 1000.
    /// </summary>
    [Theory]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 0x960", "--size")]
    [InlineData("--size ax960", "--size")]
    [InlineData("--size 540x960x2", "--size")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--screenshot shot.jpg", ".png")]
    [InlineData("--window", "unknown option --window")]
    [InlineData("park", "unexpected argument 'park'")]
    [InlineData("--seed 1 --seed 2", "more than once")]
    [InlineData("--headless=yes", "takes no value")]
    [InlineData("--headless --screenshot shot.png", "cannot be combined with --headless")]
    [InlineData("--headless --fullscreen", "cannot be combined with --headless")]
    [InlineData("--headless --check-redraw", "cannot be combined with --headless")]
    [InlineData("--headless --redraw-in-texture", "cannot be combined with --headless")]
    [InlineData("--headless --frame-times", "cannot be combined with --headless")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--press PlayButton", "NAME@FRAME")]
    [InlineData("--press PlayButton@0", "NAME@FRAME")]
    [InlineData("--press @40", "NAME@FRAME")]
    [InlineData("--press PlayButton@40,", "NAME@FRAME")]
    [InlineData("--type GIFT-AB12", "TEXT@FRAME")]
    [InlineData("--type @80", "TEXT@FRAME")]
    [InlineData("--make-coupon", "--make-coupon needs a value")]
    [InlineData("--headless --step 0.25", "up to 0.1")]
    [InlineData("--headless --step 0", "above 0")]
    [InlineData("--headless --step fast", "--step needs seconds")]
    [InlineData("--step 0.1", "needs --headless")]
    [InlineData("--export-save a.json --import-save b.json", "cannot be combined")]
    [InlineData("--import-save", "--import-save needs a value")]
    [InlineData("--verbose=yes", "takes no value")]
    [InlineData("--wheel -4", "NOTCHES@FRAME")]
    [InlineData("--wheel 0@40", "NOTCHES@FRAME")]
    [InlineData("--wheel down@40", "NOTCHES@FRAME")]
    [InlineData("--simulate 0", "above 0")]
    [InlineData("--simulate -2", "above 0")]
    [InlineData("--simulate 1001", "up to 1000")]
    [InlineData("--simulate an-hour", "--simulate needs hours")]
    [InlineData("--simulate 1 --out", "--out needs a value")]
    [InlineData("--out sims", "needs --simulate")]
    [InlineData("--simulate 1 --data-dir park", "cannot be combined with --data-dir")]
    [InlineData("--simulate 1 --frames 5", "cannot be combined with --frames")]
    [InlineData("--simulate 1 --step 0.5", "up to 0.1")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reasonPart)
    {
        var result = CommandLine.Parse(Split(line));

        // A refusal gives no options at all, so a caller cannot go on with a half-read line.
        Assert.Null(result.Options);
        Assert.Contains(reasonPart, result.Error);
    }

    /// <summary>
    /// Null means that no frame count ends the run. Both --screenshot and --headless bring a
    /// default count, and a given --frames wins over it: "--headless --frames 7" ends at 7, not at
    /// DefaultHeadlessFrames.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--screenshot a.png", LaunchOptions.DefaultScreenshotFrames)]
    [InlineData("--headless", LaunchOptions.DefaultHeadlessFrames)]
    [InlineData("--headless --frames 7", 7)]
    public void A_run_ends_after_its_frames_only_when_asked_or_headless(string line, int? lastFrame)
    {
        Assert.Equal(lastFrame, CommandLine.Parse(Split(line)).Options!.LastFrame);
    }

    /// <summary>
    /// Commas part the entries and @ parts a name from its frame, so "PlayButton@40" becomes a
    /// press of PlayButton at frame 40.
    /// </summary>
    [Fact]
    public void Presses_are_read_in_the_order_given_with_their_frames()
    {
        var options = CommandLine.Parse(Split("--press PlayButton@40,ButtonSettings@90")).Options!;

        Assert.Equal([new ScriptedPress("PlayButton", 40), new ScriptedPress("ButtonSettings", 90)], options.Presses);
    }

    /// <summary>
    /// Neither text changes case while parsing: "ab12" stays lower case within the typed code, and
    /// "gift" is kept as written. Matching a package whatever its case is left to CouponMaker,
    /// which takes "gems" for GEMS in the test below.
    /// </summary>
    [Fact]
    public void Typed_text_and_the_coupon_package_are_read_as_given()
    {
        var options = CommandLine.Parse(Split("--type GIFT-ab12@80,XY34-Z@90 --make-coupon gift")).Options!;

        Assert.Equal([new ScriptedTyping("GIFT-ab12", 80), new ScriptedTyping("XY34-Z", 90)], options.Typings);
        Assert.Equal("gift", options.MakeCoupon);
    }

    /// <summary>
    /// The minus must be read as the value's sign and not as the start of another option; fractions
    /// such as 2.5 are allowed too.
    /// </summary>
    [Fact]
    public void Wheel_turns_are_read_with_their_sign_and_frame()
    {
        var options = CommandLine.Parse(Split("--wheel -4@90,2.5@95")).Options!;

        Assert.Equal([new ScriptedWheel(-4f, 90), new ScriptedWheel(2.5f, 95)], options.Wheels);
    }

    /// <summary>
    /// The three runs share one folder and both writers, so their order matters: the code is read
    /// from the first writer straight after the run that made it, and the settings file goes only
    /// before the last run.
    /// </summary>
    [Fact]
    public void A_coupon_is_made_only_for_a_shipped_package_and_with_a_salt()
    {
        var folder = Directory.CreateTempSubdirectory("pawtrails-make-coupon-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{ \"CouponSalt\": \"m4k3c0up\" }");
            var made = new StringWriter();
            var errors = new StringWriter();

            Assert.Equal(0, CouponMaker.Run(new LaunchOptions { DataDir = folder, MakeCoupon = "gems" }, made, errors));
            // Reading the code back with the same salt proves both the signature and the package;
            // Trim takes off the line end.
            Assert.Equal("GEMS", Mallow.Modules.Coupons.CouponCode.SignedPackage("m4k3c0up", made.ToString().Trim()));
            Assert.Equal(2, CouponMaker.Run(new LaunchOptions { DataDir = folder, MakeCoupon = "NONE" }, made, errors));
            Assert.Contains("GEMS, GIFT", errors.ToString());
            // GEMS was accepted above, so once this file is gone a refusal can only come from the
            // missing salt.
            File.Delete(Path.Combine(folder, "settings.json"));
            Assert.Equal(2, CouponMaker.Run(new LaunchOptions { DataDir = folder, MakeCoupon = "GEMS" }, made, errors));
            Assert.Contains("no coupon salt", errors.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Cuts at spaces and knows no quoting, so no value in these rows may contain a space. Dropping
    /// empty entries turns the empty line into no arguments instead of one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
