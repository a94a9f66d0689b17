using System.Diagnostics;
using System.Globalization;
using System.Text;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Simulation;

/// <summary>
/// Plays a new park for some hours of game time without a window, as fast as the machine allows, with the
/// <see cref="ParkBot"/> at the pointer. Each game minute a row of the progression goes to the terminal; at the end
/// the rows are written as CSV beside a PNG chart. The park lives in a folder of its own that is removed afterwards:
/// a simulation never touches a player's park.
/// </summary>
public static class SimulationRun
{
    public const string TableFile = "progression.csv";
    public const string ChartFile = "progression.png";
    public const string DefaultFolder = "simulation";

    /// <summary>The longest run asked for: a bit over a month of play.</summary>
    public const double MostHours = 1000;

    public static int Run(LaunchOptions options, EngineLog log, TextWriter output)
    {
        var hours = options.SimulateHours ?? throw new ArgumentException("No simulation was asked for", nameof(options));
        var folder = Path.GetFullPath(options.SimulationFolder ?? DefaultFolder);
        Directory.CreateDirectory(folder);
        var seed = options.Seed ?? Random.Shared.Next();
        var step = options.StepSeconds ?? HeadlessHost.LongestSimulationStep;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"PawTrails {DesktopDevice.ApplicationVersion()}: simulating {hours} h of a new park, seed {seed}, {step} s a frame, output in {folder}"));

        var park = Directory.CreateTempSubdirectory("pawtrails-simulation-");
        try
        {
            var startUp = Stopwatch.StartNew();
            var world = BuildWorld(log, park.FullName, seed);
            var host = new HeadlessHost(world, step) { InputFeed = new ParkBot(world, options.Verbose).Feed };
            world.Scenes.LoadNow(GameSceneBuilder.Name);
            host.Step();
            startUp.Stop();

            var rows = new List<ProgressionRow>();
            var playing = Stopwatch.StartNew();
            var frames = (long)System.Math.Ceiling(hours * 3600 / step - 1e-9);
            output.WriteLine(Header());
            for (long frame = 0; frame <= frames && !world.Application.QuitRequested; frame++)
            {
                var minute = (int)(frame * (double)step / 60);
                if (minute == rows.Count && GameManager.GameManagerInstance is { } game)
                {
                    rows.Add(ProgressionRow.Of(game.GamePlayerData, minute));
                    output.WriteLine(Line(rows[^1]));
                }

                host.Step();
            }

            playing.Stop();
            world.NotifyQuit();
            File.WriteAllText(Path.Combine(folder, TableFile), Csv(rows));
            File.WriteAllBytes(Path.Combine(folder, ChartFile), ProgressionChart.Encode(rows));
            output.WriteLine(Firsts(rows));
            var simulated = frames * (double)step;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Start-up {startUp.Elapsed.TotalSeconds:0.00} s; {simulated / 3600:0.##} h of game in {playing.Elapsed.TotalSeconds:0.00} s ({simulated / System.Math.Max(playing.Elapsed.TotalSeconds, 1e-6):0}× real time, {playing.Elapsed.TotalSeconds * 3600 / simulated:0.00} s a game hour)"));
            output.WriteLine($"Wrote {Path.Combine(folder, TableFile)} and {Path.Combine(folder, ChartFile)}");
            return GameLauncher.ExitOk;
        }
        finally
        {
            park.Delete(recursive: true);
        }
    }

    /// <summary>The rows as CSV: a header line, then one line per minute.</summary>
    public static string Csv(IEnumerable<ProgressionRow> rows)
    {
        var text = new StringBuilder();
        text.Append(string.Join(',', ProgressionRow.Columns)).Append('\n');
        foreach (var row in rows)
        {
            text.Append(string.Join(',', row.Cells)).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>When the first lion, the first quest and the first new start came, in game minutes.</summary>
    public static string Firsts(IReadOnlyList<ProgressionRow> rows)
    {
        string When(Func<ProgressionRow, bool> happened) =>
            rows.FirstOrDefault(happened) is { } row ? "minute " + row.Minute.ToString(CultureInfo.InvariantCulture) : "not yet";
        return $"First big cat: {When(row => row.BigCats > 0)}; first quest: {When(row => row.QuestsDone > 0)}; first new start: {When(row => row.Resets > 0)}";
    }

    private static World BuildWorld(EngineLog log, string folder, int seed)
    {
        var world = new World(new WorldServices
        {
            // The clock moves with the frames, so that the park's timers see the game time pass.
            Clock = new ManualClock(DateTime.UtcNow),
            Random = new GameRandom(seed),
            Log = log,
            FontMetrics = new EstimatedFontMetrics(),
            Preferences = new PreferenceValues(),
            TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly),
            Device = DesktopDevice.Create(folder, log),
        });
        world.Application.PersistentDataPath = folder;
        var screen = ViewportFit.Fit(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
        world.Screen.Resize(screen.Width, screen.Height);
        // Pictures are painted when first drawn or read, so a run without a window paints hardly any.
        GameArt.Register(world);
        GameSceneBuilder.Register(world);
        ShippedData.Register(world);
        // The tutorial only orders the first minutes; the bot plays the park as a player who knows it.
        TutorialSkipper.Start(world);
        return world;
    }

    private static readonly int[] Widths = [6, 16, 10, 8, 5, 5, 5, 5, 5, 5, 5, 4, 4, 6, 4, 4, 4];

    private static string Header() => Format(["min", "gold", "notes", "diamonds", "L0", "L1", "L2", "L3", "L4", "L5", "L6", "big", "top", "boxes", "res", "qst", "new"]);

    private static string Line(ProgressionRow row) => Format(row.Cells);

    private static string Format(IReadOnlyList<string> cells) =>
        string.Join(' ', cells.Select((cell, index) => cell.PadLeft(index < Widths.Length ? Widths[index] : 4)));
}
