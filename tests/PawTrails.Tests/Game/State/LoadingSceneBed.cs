using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.State;

/// <summary>
/// The real "LoadingScene" in a headless host with its own data folder, the game's shipped texts (any of which a test
/// may replace or take away), and a stand-in "Game" scene that counts how often it was opened.
/// </summary>
public sealed class LoadingSceneBed : IDisposable
{
    private readonly ShippedTexts _texts = new();

    public LoadingSceneBed()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pawtrails-loading-").FullName;

    public PreferenceValues Preferences { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    public World World => Host.World;

    public int GameScenesOpened { get; private set; }

    public LoadingScene Scene => World.FindComponent<LoadingScene>(includeInactive: true)!;

    public IConfigModule Config => ModuleManager.GetModule<IConfigModule>()!;

    public Button PlayButton => World.Find(LoadingScene.PlayButtonName, includeInactive: true)!.GetComponent<Button>()!;

    /// <summary>Ships <paramref name="text"/> at a resource path instead of the real one; null ships nothing there.</summary>
    public void Ship(string path, string? text) => _texts.Replace(path, text);

    /// <summary>Opens the loading scene and runs until the sheets are in (or a second has passed).</summary>
    public LoadingSceneBed Start()
    {
        Open();
        Host.RunUntil(() => Scene.SheetsLoaded, maxFrames: 30);
        return this;
    }

    /// <summary>Opens the loading scene without running a frame.</summary>
    public void Open()
    {
        Host = new HeadlessHost(new World(new WorldServices { Preferences = Preferences, TextResources = _texts }));
        World.Application.PersistentDataPath = DataFolder;
        World.Screen.Resize(1080, 1920);
        LoadingSceneBuilder.Register(World);
        World.Scenes.Register(LoadingScene.GameSceneName, _ => GameScenesOpened++);
        World.Scenes.LoadNow(LoadingScene.SceneName);
    }

    public string? Shipped(string path) => _texts.Load(path);

    public void ClickPlay()
    {
        var corners = PlayButton.GetComponent<UiRect>()!.GetScreenCorners();
        Host.Click((corners[0] + corners[2]) / 2f);
    }

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }

    private sealed class ShippedTexts : ITextResources
    {
        private readonly EmbeddedTextResources _shipped = new(typeof(LoadingScene).Assembly);
        private readonly Dictionary<string, string?> _replaced = new(TextResourcePaths.Comparer);

        public void Replace(string path, string? text) => _replaced[path] = text;

        public string? Load(string path) => _replaced.TryGetValue(path, out var text) ? text : _shipped.Load(path);
    }
}
