using System.Globalization;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Manager;

/// <summary>
/// The real "Game" scene in a headless host, with the language loaded as the title screen would leave it, stored
/// preferences in a data folder of its own and a clock set by hand. Each <see cref="Start"/> is a fresh process on
/// the same data folder.
/// </summary>
public sealed class GameBed : IDisposable
{
    public const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    public static readonly DateTime StartTime = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc);

    // Painting every picture takes a while, so all beds share one set.
    private static readonly Lazy<List<Sprite>> PaintedArt = new(() =>
    {
        var library = new SpriteLibrary();
        GameArt.Register(library);
        return library.Names.ToList().Select(name => library.Get(name)!).ToList();
    });

    public GameBed()
    {
        DataFolder = Directory.CreateTempSubdirectory("pawtrails-game-").FullName;
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public World World => Host.World;

    public ManualClock Clock { get; private set; } = null!;

    /// <summary>The disk the next start's preferences use; the real one unless a test wants faults.</summary>
    public IFileSystem? Files { get; set; }

    public GameManager Manager => GameManager.GameManagerInstance ?? throw new InvalidOperationException("The game has not started");

    public PlayerData Player => Manager.GamePlayerData;

    public PopupManager Popups => PopupManager.PopupManagerInstance ?? throw new InvalidOperationException("No popup manager");

    public string? SavedText => World.Preferences.HasKey(SavegameStore.Key) ? World.Preferences.GetString(SavegameStore.Key) : null;

    public IEnumerable<LogEntry> LogLines => Host.LogLines;

    /// <summary>Writes stored preferences for the next start, as an earlier run would have left them.</summary>
    public void Prepare(params (string Key, string Value)[] values)
    {
        var preferences = new FilePreferences(DataFolder, new EngineLog(), new ManualClock(StartTime));
        foreach (var (key, value) in values)
        {
            preferences.SetString(key, value);
        }

        preferences.Save();
    }

    /// <summary>
    /// Starts the game scene as a new process would and runs its first frame; <paramref name="beforeFirstFrame"/> may
    /// change the built scene first.
    /// </summary>
    /// <param name="tutorial">A new park leads through its tutorial only when asked; otherwise the tutorial is over at once.</param>
    public GameManager Start(DateTime? now = null, CultureInfo? culture = null, Action<World>? beforeFirstFrame = null, bool tutorial = false)
    {
        var world = NewProcess(now, culture);
        ShippedData.Register(world);
        world.Scenes.Register(GameManager.LoadingSceneName, _ => world.CreateObject("TitleScreen"));
        var newPark = !world.Preferences.HasKey(SavegameStore.Key);
        Host.LoadScene(GameSceneBuilder.Name);
        beforeFirstFrame?.Invoke(world);
        Host.Step();
        if (newPark && !tutorial)
        {
            TutorialManager.TutorialManagerInstance?.FinishTutorial();
        }

        return Manager;
    }

    /// <summary>Starts as the executable does, on the title screen, and runs until its play button shows.</summary>
    public void StartFromTitle()
    {
        NewProcess(null, null);
        LoadingSceneBuilder.Register(World);
        Host.LoadScene(LoadingScene.SceneName);
        Host.RunUntil(() => World.Find(LoadingScene.PlayButtonName)?.ActiveInHierarchy == true, 60);
    }

    public SceneObject Dialog(int position) => Popups.Dialogs[position];

    public T Find<T>(string name)
        where T : class =>
        World.Find(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'");

    /// <summary>Presses and releases the named button where it is on the screen.</summary>
    public void Click(string buttonName, SceneObject? within = null)
    {
        var button = within == null
            ? World.AllObjects().FirstOrDefault(candidate => candidate.Name == buttonName && candidate.GetComponent<Button>() != null)
            : within.FindDescendant(buttonName);
        var rect = button?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"No button '{buttonName}' on screen");
        Host.Click(rect.Rect.Center);
    }

    /// <summary>Runs frames until the dialog has closed itself, at most two seconds.</summary>
    public bool RunUntilClosed(SceneObject dialog) => Host.RunUntil(() => !dialog.ActiveSelf, 60);

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }

    private World NewProcess(DateTime? now, CultureInfo? culture)
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Clock = new ManualClock(now ?? StartTime);
        var log = new EngineLog();
        var world = new World(new WorldServices
        {
            Clock = Clock,
            Log = log,
            Preferences = new FilePreferences(DataFolder, log, Clock, Files),
            TextResources = new EmbeddedTextResources(typeof(GameManager).Assembly),
            Device = new DeviceInfo { Culture = culture ?? CultureInfo.GetCultureInfo("en-US"), ApplicationVersion = "1.2.3" },
        });
        world.Application.PersistentDataPath = DataFolder;
        Host = new HeadlessHost(world);
        foreach (var sprite in PaintedArt.Value)
        {
            world.Sprites.Add(sprite);
        }

        GameSceneBuilder.Register(world);
        return world;
    }
}
