using PawTrails.Demo;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Input;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Raylib;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;

namespace PawTrails;

/// <summary>Builds the world with the desktop's services and runs it in a window or headless.</summary>
public static class GameLauncher
{
    public const int ExitOk = 0;

    /// <summary>The game stopped on an error nobody foresaw; the log has its trace.</summary>
    public const int ExitFailed = 1;

    /// <summary>The game cannot start as asked: a wrong option, no display, a data folder it cannot use.</summary>
    public const int ExitCannotStart = 2;

    /// <summary>Another game holds the data folder.</summary>
    public const int ExitFolderInUse = 3;

    public static int Run(LaunchOptions options)
    {
        var log = new EngineLog();
        ConsoleLogWriter.Attach(log, options.Verbose);
        try
        {
            if (options.SimulateHours != null)
            {
                return Simulation.SimulationRun.Run(options, log, Console.Out);
            }

            // Before the data folder is touched: a start that cannot show a window leaves nothing behind.
            var problem = options.Headless || options.ExportSave != null || options.ImportSave != null ? null : DisplayCheck.FindProblem();
            if (problem != null)
            {
                Console.Error.WriteLine(problem);
                return ExitCannotStart;
            }

            var dataFolder = DataFolder.Locate(options.DataDir, Environment.GetEnvironmentVariable);
            if (!DataFolder.TryCreate(dataFolder, out var unusable))
            {
                Console.Error.WriteLine($"PawTrails: {unusable}");
                return ExitCannotStart;
            }

            using var folderLock = new DataFolderLock(dataFolder);
            var locked = folderLock.TryAcquire(out var refusal);
            if (locked != DataFolderLock.Outcome.Acquired)
            {
                Console.Error.WriteLine(refusal);
                return locked == DataFolderLock.Outcome.InUse ? ExitFolderInUse : ExitCannotStart;
            }

            if (options.ExportSave != null)
            {
                return ParkTransfer.Export(dataFolder, options.ExportSave, log);
            }

            if (options.ImportSave != null)
            {
                return ParkTransfer.Import(dataFolder, options.ImportSave, log);
            }

            var seed = options.Seed ?? Random.Shared.Next();
            var startLine = $"PawTrails {DesktopDevice.ApplicationVersion()}: data in {dataFolder}, seed {seed}";
            log.Info(startLine);
            if (!options.Verbose)
            {
                Console.Out.WriteLine(startLine);
            }

            return options.Headless ? RunHeadless(options, log, dataFolder, seed) : RunWindow(options, log, dataFolder, seed);
        }
        catch (Exception exception)
        {
            log.Exception(exception, "PawTrails stopped");
            return ExitFailed;
        }
    }

    private static int RunWindow(LaunchOptions options, EngineLog log, string dataFolder, int seed)
    {
        var clock = new SystemClock();
        var preferences = new FilePreferences(dataFolder, log, clock);
        var settings = new DesktopSettings
        {
            Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen, KeepPictureInTexture = options.RedrawInTexture,
            Icon = AppIconArt.PaintAt(64),
        };
        // The window comes back where and as large as it was, unless --size says otherwise.
        if (!options.SizeGiven && WindowPlacement.Read(preferences) is { } last)
        {
            settings = settings with { Width = last.Width, Height = last.Height, Position = (last.X, last.Y) };
        }

        // The world is built on a worker while the window opens, and sets the first scene's pictures going from
        // there; it measures its texts with the window's font once there is one.
        var building = Task.Run(() =>
        {
            var built = BuildWorld(log, clock, new EstimatedFontMetrics(), preferences, dataFolder, seed);
            RegisterScenes(built);
            FirstScenePreparation.Start(built, options.Scene ?? LoadingScene.SceneName);
            return built;
        });
        using var host = DesktopHost.Open(settings, log);
        if (host == null)
        {
            Console.Error.WriteLine(DisplayCheck.WindowFailedMessage);
            return ExitCannotStart;
        }

        // A failure while building is thrown here as itself.
        var world = building.GetAwaiter().GetResult();
        world.FontMetrics = host.Font;
        host.Attach(world);
        if (!StartFirstScene(world, options))
        {
            return ExitCannotStart;
        }

        // The title waits for the player from here: time to have the park's code compiled and its pictures on the card.
        if (world.FindComponent<LoadingScene>() is { } title)
        {
            title.PlayButtonDrawn += () => world.Sprites.PaintsAhead?.HandOverPainted();
            title.PlayButtonDrawn += () => CodeWarmUp.Start(log, [typeof(World).Assembly, typeof(Mallow.Modules.Core.ModuleManager).Assembly, typeof(GameManager).Assembly]);
        }

        host.InputFeed = InputFeed(world, options);
        host.CheckKeptPicture = options.CheckRedraw;
        host.LogFrameTimes = options.FrameTimes;
        return host.Run(world, options.LastFrame, options.Screenshot);
    }

    private static int RunHeadless(LaunchOptions options, EngineLog log, string dataFolder, int seed)
    {
        // The real clock, not one moved by the frames: frames run faster than real time here, and a clock run ahead
        // would stamp saves that a later run, back on real time, sees in its future.
        var clock = new SystemClock();
        var world = BuildWorld(log, clock, new EstimatedFontMetrics(), new FilePreferences(dataFolder, log, clock), dataFolder, seed);
        // The screen a window of that size would show.
        var screen = ViewportFit.Fit(options.Width, options.Height);
        world.Screen.Resize(screen.Width, screen.Height);
        var host = new HeadlessHost(world, options.StepSeconds ?? HeadlessHost.DefaultFrameSeconds) { InputFeed = InputFeed(world, options) };

        RegisterScenes(world);
        if (!StartFirstScene(world, options))
        {
            return ExitCannotStart;
        }

        var frames = options.LastFrame ?? LaunchOptions.DefaultHeadlessFrames;
        host.RunUntil(() => world.Application.QuitRequested, frames);
        world.NotifyQuit();
        world.Preferences.Save();
        log.Info($"PawTrails: ran {world.Time.FrameCount} frames without a window");
        return ExitOk;
    }

    /// <summary>The scripted input of the run: the demo's play, the presses, the typed text and the wheel's turns, or none.</summary>
    private static Action<InputSnapshot>? InputFeed(World world, LaunchOptions options)
    {
        Action<InputSnapshot>? feed = null;
        if (options.Demo)
        {
            feed += new DemoPlay(world, options.DemoGoal).Feed;
        }

        var scripted = new ScriptedInput(world, [.. options.Presses, .. options.Typings, .. options.Wheels]);
        if (!scripted.IsEmpty)
        {
            feed += scripted.Feed;
        }

        return feed;
    }

    private static World BuildWorld(EngineLog log, IClock clock, IFontMetrics fonts, FilePreferences preferences, string dataFolder, int seed)
    {
        var world = new World(new WorldServices
        {
            Clock = clock,
            Random = new GameRandom(seed),
            Log = log,
            FontMetrics = fonts,
            Preferences = preferences,
            TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly),
            Device = DesktopDevice.Create(dataFolder, log),
        });
        world.Application.PersistentDataPath = dataFolder;
        return world;
    }

    private static void RegisterScenes(World world)
    {
        GameArt.Register(world);
        LoadingSceneBuilder.Register(world);
        GameSceneBuilder.Register(world);
    }

    private static bool StartFirstScene(World world, LaunchOptions options)
    {
        var scene = options.Scene ?? LoadingScene.SceneName;
        if (!world.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"PawTrails: there is no scene '{scene}'");
            return false;
        }

        if (scene != LoadingScene.SceneName)
        {
            // The title screen is skipped, so bring in what it would have loaded.
            ShippedData.Register(world);
        }

        if (options.SkipTutorial)
        {
            TutorialSkipper.Start(world);
        }

        world.Scenes.LoadNow(scene);
        return true;
    }
}
