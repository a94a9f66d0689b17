/*
 * Turns the argument list into a LaunchOptions record, or into the message of the first problem
 * met. Parse walks the arguments once: Split separates a flag from a value joined by "=", flags
 * without a value are set on the spot, and the others pass with their value to Apply, which
 * answers with a changed copy of the options or null and an error. Only after the whole list is
 * read are combinations of flags checked, so the order in which they were typed does not matter.
 * Nothing is kept between calls, and bad input comes back as a failed CommandLineResult.
 */
using System.Globalization;
using PawTrails.Demo;
using PawTrails.Engine.Hosting;

namespace PawTrails;

/// <summary>Reads the command line strictly: an unknown flag or a bad value is an error, never a guess.</summary>
public static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and serve the check in TryParseSize as well as the error text in
    /// Apply, so a change here reaches both.
    /// </summary>
    private const int MinimumSide = 120;
    private const int MaximumSide = 16384;

    public const string Usage = """
        Usage: PawTrails [options]

          --data-dir DIR     folder for saves, caches and logs
                             (default: $XDG_DATA_HOME/pawtrails or ~/.local/share/pawtrails)
          --size WxH         window size in pixels (default 540x960)
          --fullscreen       start in borderless full screen (F11 toggles it)
          --seed N           seed for the game's randomness
          --headless         run without a window (for scripts and servers)
          --frames N         stop after N frames (headless default: 300)
          --step SECONDS     game time each headless frame covers, above 0 and up to 0.1 (default 1/30)
          --screenshot FILE  save the last frame as PNG, then stop (default after 60 frames)
          --scene NAME       open this scene first (for example Game) instead of the title screen
          --press LIST       press buttons by name at given frames, as in PlayButton@60,ButtonSettings@150
          --skip-tutorial    a new park starts with its tutorial behind it (its buttons are not locked)
          --type LIST        type text at given frames, as in GIFT-AB12-XY34@200
          --wheel LIST       turn the mouse wheel over the middle of the screen at given frames,
                             as in -4@90,-4@95 (negative turns go down a list)
          --make-coupon PACKAGE
                             print a new coupon code for a shipped package (needs the coupon salt)
          --export-save FILE write the park of the data folder to FILE, then end
          --import-save FILE replace the park of the data folder by the one exported to FILE
                             (the replaced park is kept in the data folder), then end
          --install-desktop  add the game with its icon to the desktop's menus (for the current user), then end
          --simulate HOURS   let a bot play a new park for HOURS of game time without a window, as fast as
                             possible; prints its progression each minute and writes it as CSV and a PNG chart
          --out DIR          the folder a simulation writes progression.csv and progression.png to
                             (default: ./simulation)
          --verbose          print every log line, not only warnings and errors
          --help             show this help
        """;

    /// <summary>"--help" anywhere asks for the help alone, whatever else is given.</summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // This needs the exact text "--help", found before any other argument is judged, so a
        // faulty line still gets help, and so does "--scene --help". "--help=x" does not match and
        // fails in the loop as a flag that takes no value.
        if (args.Contains("--help"))
        {
            return CommandLineResult.Success(new LaunchOptions { ShowHelp = true });
        }

        var options = new LaunchOptions();
        // Flags already met, compared with case. The loop uses it to refuse repeats, and
        // SimulationConflict to see what was given even where the value equals a default.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < args.Count; index++)
        {
            var (flag, inlineValue) = Split(args[index]);
            // Values typed as separate arguments are consumed further down together with their
            // flag, so whatever arrives here without "--" belongs to no flag.
            if (!flag.StartsWith("--", StringComparison.Ordinal))
            {
                return CommandLineResult.Failure($"unexpected argument '{args[index]}'");
            }

            // The name is compared without its value, so "--seed=1 --seed 2" is refused as well.
            // Different flags of one family pass: with "--demo-sale --demo-wish" the later one
            // sets the goal.
            if (!seen.Add(flag))
            {
                return CommandLineResult.Failure($"{flag} is given more than once");
            }

            // "--demo", "--demo-sale", "--demo-wish" and "--demo-shop" are left out of the usage: they play a scripted game for
            // demonstrations and the window test; so are "--check-redraw", a self-check of the window's drawing, and
            // "--redraw-in-texture", the drawing other desktops get, both for the window test, and "--frame-times", which
            // logs where each frame's time goes.
            if (flag is "--help" or "--fullscreen" or "--headless" or "--demo" or "--demo-sale" or "--demo-wish" or "--demo-shop" or "--check-redraw" or "--redraw-in-texture" or "--frame-times" or "--verbose" or "--install-desktop" or "--skip-tutorial")
            {
                // Compared with null and not with empty, so "--headless=" is refused too.
                if (inlineValue != null)
                {
                    return CommandLineResult.Failure($"{flag} takes no value");
                }

                // The last arm stands for --headless. A flag added to the condition above needs
                // its own arm here, or it would silently switch the window off. "--help" does not
                // get this far, as its plain form returned at the top and its form with a value
                // failed just above.
                options = flag switch
                {
                    "--fullscreen" => options with { Fullscreen = true },
                    "--demo" => options with { Demo = true },
                    "--demo-sale" => options with { Demo = true, DemoGoal = DemoGoal.Sale },
                    "--demo-wish" => options with { Demo = true, DemoGoal = DemoGoal.Wish },
                    "--demo-shop" => options with { Demo = true, DemoGoal = DemoGoal.Shop },
                    "--check-redraw" => options with { CheckRedraw = true },
                    "--redraw-in-texture" => options with { RedrawInTexture = true },
                    "--frame-times" => options with { FrameTimes = true },
                    "--verbose" => options with { Verbose = true },
                    "--skip-tutorial" => options with { SkipTutorial = true },
                    "--install-desktop" => options with { InstallDesktop = true },
                    _ => options with { Headless = true },
                };
                continue;
            }

            // Checked before a value is looked for, so a mistyped flag at the end of the line is
            // reported as unknown and not as lacking a value. A new flag with a value must be
            // added here, as a case in Apply and as an error text there.
            if (flag is not ("--data-dir" or "--size" or "--seed" or "--frames" or "--step" or "--screenshot" or "--scene" or "--press" or "--export-save" or "--import-save" or "--type" or "--wheel" or "--make-coupon" or "--simulate" or "--out"))
            {
                return CommandLineResult.Failure($"unknown option {flag}");
            }

            var value = inlineValue;
            if (value == null)
            {
                // A following argument that begins with two dashes counts as the next flag; a
                // value of that shape has to be joined, as in "--data-dir=--odd". One dash is
                // fine, so "--seed -5" and "--wheel -4@90" work.
                if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return CommandLineResult.Failure($"{flag} needs a value");
                }

                // Moving the index on keeps the loop from reading the value again as an argument
                // of its own.
                value = args[++index];
            }

            var next = Apply(options, flag, value, out var error);
            if (next == null)
            {
                return CommandLineResult.Failure(error);
            }

            options = next;
        }

        // Comes before the other combinations, so a simulation given with, say, --export-save gets
        // the simulation's message.
        if (SimulationConflict(options, seen) is { } conflict)
        {
            return CommandLineResult.Failure(conflict);
        }

        if (options.ExportSave != null && options.ImportSave != null)
        {
            return CommandLineResult.Failure("--export-save and --import-save cannot be combined; run one after the other");
        }

        if (options.Headless && options.Screenshot != null)
        {
            return CommandLineResult.Failure("--screenshot needs a window and cannot be combined with --headless");
        }

        // A simulation may set the step without --headless, since it has no window either.
        if (!options.Headless && options.SimulateHours == null && options.StepSeconds != null)
        {
            return CommandLineResult.Failure("--step sets the frames of a run without a window; it needs --headless");
        }

        if (options.Headless && options.CheckRedraw)
        {
            return CommandLineResult.Failure("--check-redraw checks the window's drawing and cannot be combined with --headless");
        }

        if (options.Headless && options.RedrawInTexture)
        {
            return CommandLineResult.Failure("--redraw-in-texture sets the window's drawing and cannot be combined with --headless");
        }

        if (options.Headless && options.FrameTimes)
        {
            return CommandLineResult.Failure("--frame-times times the window's frames and cannot be combined with --headless");
        }

        if (options.Headless && options.Fullscreen)
        {
            return CommandLineResult.Failure("--fullscreen needs a window and cannot be combined with --headless");
        }

        return CommandLineResult.Success(options);
    }

    /// <summary>A simulation plays a park of its own without a window: what would change that is refused.</summary>
    private static string? SimulationConflict(LaunchOptions options, HashSet<string> given)
    {
        // Without --simulate the only thing left to refuse is an output folder that nothing would
        // write to.
        if (options.SimulateHours == null)
        {
            return options.SimulationFolder != null ? "--out names the folder of a simulation; it needs --simulate" : null;
        }

        // This lists what is allowed, not what is forbidden: a new flag is refused beside
        // --simulate until it is added here.
        var allowed = new HashSet<string>(StringComparer.Ordinal) { "--simulate", "--out", "--seed", "--step", "--headless", "--verbose" };
        var other = given.FirstOrDefault(flag => !allowed.Contains(flag));
        return other == null ? null : $"--simulate plays a new park of its own without a window; it cannot be combined with {other}";
    }

    /// <summary>
    /// Cuts at the first "=" only, so "--type=a=b@5" gives "--type" and "a=b@5". "--out=" gives an
    /// empty value, which Apply then refuses, while "--out" gives null, which makes Parse take the
    /// next argument.
    /// </summary>
    private static (string Flag, string? Value) Split(string argument)
    {
        var equals = argument.IndexOf('=', StringComparison.Ordinal);
        return argument.StartsWith("--", StringComparison.Ordinal) && equals > 0
            ? (argument[..equals], argument[(equals + 1)..])
            : (argument, null);
    }

    /// <summary>
    /// Each case pairs a flag with a test of its value. When the test fails, no case matches,
    /// control drops to the error texts below, and the result is null. On success the error stays
    /// empty and the given options are left unchanged, as "with" makes a copy.
    /// </summary>
    private static LaunchOptions? Apply(LaunchOptions options, string flag, string value, out string error)
    {
        error = string.Empty;
        switch (flag)
        {
            case "--data-dir" when value.Trim().Length > 0:
                return options with { DataDir = value };
            case "--size" when TryParseSize(value, out var width, out var height):
                return options with { Width = width, Height = height, SizeGiven = true };
            // A sign is allowed, but no spaces or separators; a number beyond the int range fails
            // like any other bad text.
            case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                return options with { Seed = seed };
            // Digits only, so "-5" and "+5" do not parse, and 0 is stopped by the comparison.
            case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                return options with { Frames = frames };
            // Plain decimals with a point: "0.05" passes, "1/30" and "1e-2" do not. The tiny
            // margin keeps a value typed right at the limit from being lost to rounding.
            case "--step" when double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var step)
                                && step > 0 && step <= HeadlessHost.LongestSimulationStep + 1e-9:
                return options with { StepSeconds = (float)step };
            // The length test refuses a bare ".png", which has no name before the ending.
            case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && value.Length > 4:
                return options with { Screenshot = value };
            case "--scene" when value.Trim().Length > 0:
                return options with { Scene = value };
            case "--export-save" when value.Trim().Length > 0:
                return options with { ExportSave = value };
            case "--import-save" when value.Trim().Length > 0:
                return options with { ImportSave = value };
            case "--press" when ScriptedPress.TryParseList(value, out var presses):
                return options with { Presses = presses };
            case "--type" when ScriptedTyping.TryParseList(value, out var typings):
                return options with { Typings = typings };
            case "--wheel" when ScriptedWheel.TryParseList(value, out var wheels):
                return options with { Wheels = wheels };
            case "--make-coupon" when value.Trim().Length > 0:
                return options with { MakeCoupon = value.Trim() };
            case "--simulate" when double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var hours)
                                   && hours > 0 && hours <= Simulation.SimulationRun.MostHours:
                return options with { SimulateHours = hours };
            case "--out" when value.Trim().Length > 0:
                return options with { SimulationFolder = value };
        }

        // The last arm answers for --screenshot, so a flag without an arm here would get that
        // message. Limits are written in the invariant culture, with the same decimal point the
        // parser expects.
        error = flag switch
        {
            "--data-dir" => "--data-dir needs a folder name",
            "--size" => $"--size needs WIDTHxHEIGHT with each side from {MinimumSide} to {MaximumSide} pixels, not '{value}'",
            "--seed" => $"--seed needs a whole number, not '{value}'",
            "--frames" => $"--frames needs a positive whole number, not '{value}'",
            "--step" => $"--step needs seconds above 0 and up to {HeadlessHost.LongestSimulationStep.ToString(CultureInfo.InvariantCulture)}, not '{value}'",
            "--scene" => "--scene needs a scene name",
            "--export-save" or "--import-save" => $"{flag} needs a file name",
            "--press" => $"--press needs NAME@FRAME items separated by commas, each frame a positive whole number, not '{value}'",
            "--type" => $"--type needs TEXT@FRAME items separated by commas, each frame a positive whole number, not '{value}'",
            "--wheel" => $"--wheel needs NOTCHES@FRAME items separated by commas, each turn a number other than 0 and each frame a positive whole number, not '{value}'",
            "--make-coupon" => "--make-coupon needs a package name",
            "--simulate" => $"--simulate needs hours above 0 and up to {Simulation.SimulationRun.MostHours.ToString(CultureInfo.InvariantCulture)}, not '{value}'",
            "--out" => "--out needs a folder name",
            _ => $"--screenshot needs a file name ending in .png, not '{value}'",
        };
        return null;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both sides need a value before the chain below, which stops at its first failed test and
        // may not reach the parsing. After a false result they can hold a partial reading:
        // "100x960" leaves 100 in the width.
        width = height = 0;
        // "540x960" gives two parts; "540" gives one and "1x2x3" three, and both are refused.
        // "540x" gives an empty second part, which does not parse.
        var parts = text.Split('x', 'X');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
               && width is >= MinimumSide and <= MaximumSide
               && height is >= MinimumSide and <= MaximumSide;
    }
}
