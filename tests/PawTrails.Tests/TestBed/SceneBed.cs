using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Storage;
using PawTrails.Engine.Timing;
using PawTrails.Engine.UI;
using PawTrails.Tests.Framework.Input;
using PawTrails.Tests.Game.Shop;

namespace PawTrails.Tests.TestBed;

/// <summary>
/// A scene of the game in a headless host, with a data folder of its own, the shipped texts (any of which a test may
/// replace), a hand-set clock and what <see cref="SceneBedOptions"/> asks for. Each start is a fresh process on the
/// same data folder. The named beds are presets of this one.
/// </summary>
public abstract class SceneBed : IDisposable
{
    public const string Token = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    public const string RaveName = "effect_CustomerRave(Clone)";

    // Painting every picture takes a while, so all beds share one set.
    private static readonly Lazy<List<Sprite>> PaintedArt = new(() =>
    {
        var library = new SpriteLibrary();
        GameArt.Register(library);
        return library.Names.ToList().Select(name => library.Get(name)!).ToList();
    });

    private readonly ShippedTexts _texts = new();
    private readonly DateTime _startTime;

    protected SceneBed(string folderPrefix, DateTime startTime)
    {
        ForgetModules();
        _startTime = startTime;
        DataFolder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public World World => Host.World;

    public ManualClock Clock => (ManualClock)World.Clock;

    /// <summary>The preferences of a bed that keeps them in memory; a test may fill them before the start.</summary>
    public PreferenceValues Preferences { get; } = new();

    /// <summary>The disk file preferences use at the next start; the real one unless a test wants faults.</summary>
    public IFileSystem? Files { get; set; }

    /// <summary>The park's input mode that writes down its gestures, when the options asked for it.</summary>
    public GestureRecorder Mode { get; } = new("park");

    public IInputModule Input => ModuleManager.GetModule<IInputModule>()!;

    public IConfigModule Config => ModuleManager.GetModule<IConfigModule>()!;

    public GameManager Game => GameManager.GameManagerInstance ?? throw new InvalidOperationException("The game has not started");

    public PlayerData Data => Game.GamePlayerData;

    public PopupManager Popups => PopupManager.PopupManagerInstance ?? throw new InvalidOperationException("No popup manager");

    public ReserveManager Reserves => ReserveManager.Instance!;

    public StatisticManager Statistics => StatisticManager.StatisticManagerInstance!;

    public GenerateBoxes Boxes => GenerateBoxes.InstanceBoxes!;

    public SceneObject BuyBoxesArea => Game.BuyBoxes!;

    public Button BuyBoxesButton => BuyBoxesArea.FindDescendant(BuyBoxes.ButtonName)!.GetComponent<Button>()!;

    public SceneObject AchievementsScreen => Game.CanvasAchievements!;

    public AchievementManager Achievements => AchievementManager.AchievementManagerInstance!;

    public IReadOnlyList<Cat> HouseCats => CatFactory.Instance!.Cats;

    public SceneObject NewBreedDialog => Popups.Dialogs[PopupManager.NewBreedDialog];

    public LoadingScene Scene => World.FindComponent<LoadingScene>(includeInactive: true)!;

    public Button PlayButton => World.Find(LoadingScene.PlayButtonName, includeInactive: true)!.GetComponent<Button>()!;

    public int Raves => Named(RaveName).Count();

    public int StopSigns => Named("StopSign(Clone)").Count();

    /// <summary>Where the strip stands, in world units (0 with reserve 0 on screen).</summary>
    public float StripX => Reserves.Transform.Position.X;

    /// <summary>The text a savegame written now would hold.</summary>
    public string SavegameText => Data.ToSavegameText();

    /// <summary>The savegame text stored in the preferences, if any.</summary>
    public string? SavedText => World.Preferences.HasKey(SavegameStore.Key) ? World.Preferences.GetString(SavegameStore.Key) : null;

    public IEnumerable<LogEntry> LogLines => Host.LogLines;

    public UpgradeLargerAreaCatsConfigSheet AreaSheet => Sheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(ConfigSheetIds.UpgradeLargerArea);

    public static CatFactory Factory(CatFactory.CatTypes type) => CatFactory.GetFactory(type)!;

    /// <summary>The text of a new park with no boxes to come, as a first save would write it, changed as the test needs.</summary>
    public static string NewPark(Action<PlayerData>? prepare = null) => NewParkWith(remainingBoxes: 0, prepare);

    /// <summary>The savegame text of a new park with its boxes still to come, changed by <paramref name="edit"/>.</summary>
    public static string Saved(Action<PlayerData> edit) => NewParkWith(remainingBoxes: 30, edit);

    /// <summary>Ships <paramref name="text"/> at a resource path instead of the real one; null ships nothing there.</summary>
    public void Ship(string path, string? text) => _texts.Replace(path, text);

    public string? Shipped(string path) => _texts.Load(path);

    /// <summary>Writes stored preferences in the data folder for the next start, as an earlier run would have left them.</summary>
    public void Prepare(params (string Key, string Value)[] values)
    {
        var preferences = new FilePreferences(DataFolder, new EngineLog(), new ManualClock(_startTime));
        foreach (var (key, value) in values)
        {
            preferences.SetString(key, value);
        }

        preferences.Save();
    }

    public SceneObject Dialog(int position) => Popups.Dialogs[position];

    public T Find<T>(string name)
        where T : class =>
        World.Find(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'");

    public IEnumerable<SceneObject> Named(string name) => World.AllObjects().Where(each => each.Name == name && !each.IsDestroyed);

    public Button Button(string name) => ButtonObject(name)!.GetComponent<Button>()!;

    /// <summary>Presses and releases the named button where it is on the screen.</summary>
    public void Click(string buttonName, SceneObject? within = null)
    {
        var button = within == null ? ButtonObject(buttonName) : within.FindDescendant(buttonName);
        var rect = button?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"No button '{buttonName}' on screen");
        Host.Click(rect.Rect.Center);
    }

    /// <summary>Presses and releases a button where it is on the screen.</summary>
    public void Click(Button button) => Host.Click(button.GetComponent<UiRect>()!.Rect.Center);

    public void ClickPlay()
    {
        var corners = PlayButton.GetComponent<UiRect>()!.GetScreenCorners();
        Host.Click((corners[0] + corners[2]) / 2f);
    }

    /// <summary>Runs until a dialog has hidden itself, at most two seconds.</summary>
    public bool RunUntilHidden(SceneObject dialog) => Host.RunUntil(() => !dialog.ActiveSelf, 60);

    /// <summary>Closes the video-ad notice of a rewarded-video request, which grants the reward at once.</summary>
    public void CloseVideoNotice()
    {
        Host.RunSeconds(0.5f);
        var notice = Mallow.MallowVideoAdHandler.Instance ?? throw new InvalidOperationException("No video-ad notice is shown");
        Click(notice.SceneObject.FindDescendant("btn_Close")!.GetComponent<Button>()!);
    }

    /// <summary>Nothing went wrong inside the game: no errors, exceptions or warnings in its log.</summary>
    public void AssertQuietLog()
    {
        var trouble = Host.LogLines.Where(line => line.Type is LogType.Error or LogType.Exception or LogType.Warning).Select(line => line.Message).ToList();
        Assert.True(trouble.Count == 0, string.Join("\n", trouble));
    }

    /// <summary>A cat made as the game makes it, at a place of its reserve, counted and saved.</summary>
    public Cat Make(CatFactory.CatTypes type, int level, Vector2 place, bool showNewBreedAnim = false)
    {
        var factory = Factory(type);
        var cat = factory.GenerateCat(new Vector3(place, 0f), new CatData { Type = type, Level = level }, (int)type, true, showNewBreedAnim);
        if (cat.Transform.Parent == factory.CatsParent)
        {
            cat.Transform.LocalPosition = new Vector3(place, 0f);
        }

        return cat;
    }

    /// <summary>A cat that stands still until told otherwise, so that a test can drop things on it.</summary>
    public Cat MakeResting(CatFactory.CatTypes type, int level, Vector2 place)
    {
        var cat = Make(type, level, place);
        cat.AllowWalking = false;
        return cat;
    }

    /// <summary>The screen point of a place in a species' reserve space.</summary>
    public Vector2 ScreenOfPlace(CatFactory.CatTypes type, Vector2 place) => Host.WorldToScreen(Factory(type).CatsParent!.TransformPoint(place));

    /// <summary>The screen point a press on the cat's body goes to.</summary>
    public Vector2 ScreenOf(Cat cat) => ScreenAbove(cat.Transform, 0.3f);

    /// <summary>The screen point a tap on the object's body goes to.</summary>
    public Vector2 ScreenOf(SceneObject sceneObject) => ScreenAbove(sceneObject.Transform, 0.35f);

    /// <summary>The screen point a tap on a visitor's body goes to.</summary>
    public Vector2 ScreenOf(Customer customer) =>
        Host.WorldToScreen(new Vector2(customer.Transform.Position.X, customer.Transform.Position.Y + 0.6f));

    /// <summary>Taps the visitor's body once it stands clear of the buttons and inside the screen.</summary>
    public void TapVisitor(Customer customer)
    {
        var ui = World.GetSystem<UiSystem>()!;
        bool Clear()
        {
            var point = ScreenOf(customer);
            return point.X > 20f && point.X < World.Screen.Width - 20f && ui.Raycast(point) == null;
        }

        Assert.True(Host.RunUntil(() => !customer.IsDestroyed && Clear(), maxFrames: 30 * 30), "The visitor never stood clear of the buttons");
        Host.Click(ScreenOf(customer));
        Host.Step();
    }

    /// <summary>Presses on one cat, drags it onto a screen point and lets go there.</summary>
    public void DragTo(Cat cat, Vector2 screen)
    {
        Host.Press(ScreenOf(cat));
        Host.DragTo(screen);
        Host.Release();
    }

    public void DragOnto(Cat dropped, Cat target) => DragTo(dropped, ScreenOf(target));

    /// <summary>A swipe that starts on an empty spot of the field and moves by (<paramref name="dx"/>, <paramref name="dy"/>) pixels.</summary>
    public void Swipe(float dx, float dy = 0f)
    {
        var start = new Vector2(World.Screen.Width / 2f, World.Screen.Height * 0.55f);
        Host.Drag(start, start + new Vector2(dx, dy), frames: 4);
    }

    /// <summary>Runs until so many boxes lie still on the field (their fall over), within a limit of simulated time.</summary>
    public SceneObject WaitForLyingBox(int count = 1)
    {
        Assert.True(Host.RunUntil(() => LyingBoxes().Count() >= count, maxFrames: 30 * 7 * count), "No box came down");
        return LyingBoxes().First();
    }

    public IEnumerable<SceneObject> LyingBoxes() =>
        Boxes.Boxes.Where(box => !box.IsDestroyed && box.ActiveSelf && box.GetComponent<BoxMoving>() is { Enabled: false });

    /// <summary>Taps a lying box and runs until its kitten is out and the opening is over.</summary>
    public Cat OpenBox(SceneObject box)
    {
        var before = HouseCats.ToList();
        Host.Click(ScreenOf(box));
        Assert.True(Host.RunUntil(() => box.IsDestroyed, 60), "The box did not open");
        return HouseCats.Except(before).Single();
    }

    public int CatAmount(int areaLevel) => AreaSheet.ConfigItems[areaLevel].CatAmount;

    public int GoldPerMerge(int level) =>
        Sheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(ConfigSheetIds.UpgradeCoinsFusion).ConfigItems[level].givesCoins;

    public int CoinsPerSec(int row) => Sheet<CatConfigSheet, CatConfigItem>(ConfigSheetIds.CatValues).ConfigItems[row].CoinsPerSec;

    public void Dispose()
    {
        ForgetModules();
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a fresh process as the options describe, with no scene loaded yet.</summary>
    protected World StartProcess(SceneBedOptions options)
    {
        ForgetModules();
        var log = new EngineLog();
        var clock = new ManualClock(options.Now);
        var world = new World(new WorldServices
        {
            Clock = clock,
            Log = log,
            Preferences = options.FilePreferences ? new FilePreferences(DataFolder, log, clock, Files) : Preferences,
            TextResources = _texts,
            Device = options.Device ?? new DeviceInfo(),
        });
        world.Application.PersistentDataPath = DataFolder;
        if (options.Seed is { } seed)
        {
            world.Random.Reseed(seed);
        }

        if (options.Screen is var (width, height))
        {
            world.Screen.Resize(width, height);
        }

        AddArt(world, options.Art);
        Host = new HeadlessHost(world);
        if (options.ShippedData)
        {
            ShippedData.Register(world);
        }

        if (options.Savegame != null)
        {
            world.Preferences.SetString(SavegameStore.Key, options.Savegame);
        }

        if (options.GameScene)
        {
            GameSceneBuilder.Register(world);
        }

        if (options.TitleScene)
        {
            LoadingSceneBuilder.Register(world);
        }

        foreach (var (name, build) in options.StandInScenes)
        {
            world.Scenes.Register(name, build);
        }

        foreach (var template in options.EmptyTemplates)
        {
            world.Templates.Register(template, _ => { });
        }

        return world;
    }

    /// <summary>Starts a fresh process, loads the scene and runs its first frame; <paramref name="beforeFirstFrame"/> may change the built scene first.</summary>
    protected void StartScene(SceneBedOptions options, string scene, Action<World>? beforeFirstFrame = null)
    {
        var world = StartProcess(options);
        var newPark = !world.Preferences.HasKey(SavegameStore.Key);
        Host.LoadScene(scene);
        beforeFirstFrame?.Invoke(world);
        Host.Step();
        if (newPark && options.EndTutorialOfNewPark)
        {
            TutorialManager.TutorialManagerInstance?.FinishTutorial();
        }

        if (options.RecordInput)
        {
            Input.StartMode(Mode);
        }
    }

    private static void ForgetModules()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
    }

    private static void AddArt(World world, SceneArt art)
    {
        switch (art)
        {
            case SceneArt.ShopPictures:
                ShopPictures.AddTo(world);
                break;
            case SceneArt.Painted:
                foreach (var sprite in PaintedArt.Value)
                {
                    world.Sprites.Add(sprite);
                }

                break;
        }
    }

    private static string NewParkWith(int remainingBoxes, Action<PlayerData>? edit)
    {
        var data = PlayerData.NewGame(1);
        data.RemainingBoxes = remainingBoxes;
        // Parks made for a test have their tutorial behind them unless the test brings it back.
        data.TutorialFinished = true;
        edit?.Invoke(data);
        return data.ToSavegameText();
    }

    private static TSheet Sheet<TSheet, TItem>(ConfigSheetIds id)
        where TSheet : ConfigSheet<TItem>
        where TItem : ConfigItem =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<TSheet, TItem>((int)id)!;

    private Vector2 ScreenAbove(Transform transform, float lift) =>
        Host.WorldToScreen(new Vector2(transform.Position.X, transform.Position.Y) + new Vector2(0f, lift));

    private SceneObject? ButtonObject(string name) =>
        World.AllObjects().FirstOrDefault(each => each.Name == name && each.GetComponent<Button>() != null);

    private sealed class ShippedTexts : ITextResources
    {
        private readonly EmbeddedTextResources _shipped = new(typeof(LoadingScene).Assembly);
        private readonly Dictionary<string, string?> _replaced = new(TextResourcePaths.Comparer);

        public void Replace(string path, string? text) => _replaced[path] = text;

        public string? Load(string path) => _replaced.TryGetValue(path, out var text) ? text : _shipped.Load(path);
    }
}
