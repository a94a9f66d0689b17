using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using Mallow.Modules.Translation;
using Newtonsoft.Json;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Logging;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Game.Reserves;

/// <summary>
/// The park in a headless host, started the way the game starts it: the shipped sheets and texts, the reserves, the
/// boxes, the cats, the statistics and the achievements list, the managers initialised in the game's order and the
/// park's input mode running. A park can be started again from the savegame text another one left.
/// </summary>
public sealed class ParkScene : IDisposable
{
    public const string SavegameKey = "Savegame";

    public ParkScene(int width = 540, int height = 960, int seed = 7, string? savegame = null, Action<PlayerData>? prepare = null)
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = DataFolder;
        world.Random.Reseed(seed);
        world.Screen.Resize(width, height);
        Host = new HeadlessHost(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        LoadSheetsAndTexts(world);
        Input = world.CreateObject("InputModule").AddComponent<InputModule>();
        ModuleManager.RegisterModule<IInputModule>(Input);

        Game = world.CreateObject("GameManager").AddComponent<GameManager>();
        if (savegame != null)
        {
            world.Preferences.SetString(SavegameKey, savegame);
            Game.GamePlayerData = JsonConvert.DeserializeObject<PlayerData>(savegame)!;
        }
        else
        {
            Data.RemainingBoxes = 30;
        }

        prepare?.Invoke(Data);
        world.CreateObject("EffectLayer").AddComponent<EffectLayer>();
        Popups = world.CreateObject("PopupManager").AddComponent<PopupManager>();
        var root = world.CreateObject("Park");
        Reserves = ReserveSceneParts.Build(world, root);
        var canvas = world.CreateObject("UI");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UiRect>();
        BuyBoxesArea = Element(canvas, "BuyBoxes", new Vector2(1f, 0f), new Vector2(-130f, 440f), new Vector2(200f, 200f));
        BuyBoxesButton = Element(BuyBoxesArea, "ButtonBuyBoxes", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f)).AddComponent<Button>();
        BuyBoxesButton.SceneObject.AddComponent<Image>();
        Boxes = BoxSceneParts.Build(world, root, Reserves, BuyBoxesArea);
        CatSceneParts.Build(world, root, Reserves);
        AchievementsScreen = AchievementsScreenLike(world);
        Achievements = AchievementSceneParts.Build(world, AchievementsScreen);
        Statistics = world.CreateObject("Statistics").AddComponent<StatisticManager>();
        Statistics.Achievements = AchievementsScreen;

        Popups.Initialize();
        Boxes.Initialize();
        Achievements.Initialize();
        Reserves.Initialize();
        if (savegame != null)
        {
            RestoreSavedCats();
            Boxes.CalledFromSavegame = true;
        }

        Input.StartMode(new ReserveOverviewInputMode(world));
        Host.Step();
    }

    /// <summary>The savegame text of a park as a new game leaves it, changed by <paramref name="edit"/>.</summary>
    public static string Saved(Action<PlayerData> edit)
    {
        var data = new PlayerData
        {
            Sound = "On",
            RemainingBoxes = 30,
            AmountChestPackages = 1,
            Reserves = Enumerable.Range(0, PlayerData.ReserveCount).Select(index => new PlayerData.ReserveData { Unlocked = index < 2 }).ToArray(),
        };
        edit(data);
        return data.ToSavegameText();
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pawtrails-park-").FullName;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public InputModule Input { get; }

    public GameManager Game { get; }

    public PlayerData Data => Game.GamePlayerData;

    public PopupManager Popups { get; }

    public ReserveManager Reserves { get; }

    public GenerateBoxes Boxes { get; }

    public SceneObject BuyBoxesArea { get; }

    public Button BuyBoxesButton { get; }

    public SceneObject AchievementsScreen { get; }

    public AchievementManager Achievements { get; }

    public StatisticManager Statistics { get; }

    public IReadOnlyList<Cat> HouseCats => CatFactory.Instance!.Cats;

    /// <summary>Where the strip stands, in world units (0 with reserve 0 on screen).</summary>
    public float StripX => Reserves.Transform.Position.X;

    /// <summary>The text a savegame written now would hold.</summary>
    public string SavegameText => Data.ToSavegameText();

    public Vector2 ScreenOf(SceneObject sceneObject) =>
        Host.WorldToScreen(new Vector2(sceneObject.Transform.Position.X, sceneObject.Transform.Position.Y) + new Vector2(0f, 0.35f));

    /// <summary>Runs until a box lies still on the field (its fall over), with a limit of simulated time.</summary>
    public SceneObject WaitForLyingBox(int count = 1)
    {
        Assert.True(Host.RunUntil(() => LyingBoxes().Count() >= count, maxFrames: 30 * 60 * count), "No box came down");
        return LyingBoxes().First();
    }

    public IEnumerable<SceneObject> LyingBoxes() =>
        Boxes.Boxes.Where(box => !box.IsDestroyed && box.ActiveSelf && box.GetComponent<BoxMoving>() is { Enabled: false });

    /// <summary>A swipe that starts on an empty spot of the field and moves sideways by <paramref name="dx"/> pixels.</summary>
    public void Swipe(float dx, float dy = 0f)
    {
        var start = new Vector2(World.Screen.Width / 2f, World.Screen.Height * 0.55f);
        Host.Drag(start, start + new Vector2(dx, dy), frames: 4);
    }

    /// <summary>Nothing went wrong inside the game: no errors, exceptions or warnings in its log.</summary>
    public void AssertQuietLog()
    {
        var trouble = Host.LogLines.Where(line => line.Type is LogType.Error or LogType.Exception or LogType.Warning).Select(line => line.Message).ToList();
        Assert.True(trouble.Count == 0, string.Join("\n", trouble));
    }

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static void LoadSheetsAndTexts(World world)
    {
        var config = world.CreateObject("ConfigModule").AddComponent<ConfigModule>();
        ModuleManager.RegisterModule<IConfigModule>(config);
        foreach (var sheet in GameSheets.All)
        {
            sheet.LoadFromResources(config);
        }

        var translation = world.CreateObject("TranslationModule").AddComponent<TranslationModule>();
        translation.SetTranslationModule(new string('0', 64), "0.1");
        ModuleManager.RegisterModule(translation);
    }

    /// <summary>The saved cats of every open reserve, made again where their reserve begins.</summary>
    private void RestoreSavedCats()
    {
        Game.LoadCatsFromSavegame = true;
        for (var index = 0; index < Data.Reserves!.Length; index++)
        {
            if (!Data.Reserves[index].Unlocked)
            {
                continue;
            }

            foreach (var cat in Data.Reserves[index].Cats)
            {
                CatFactory.GetFactory(cat.Type)!.GenerateCat(Vector3.Zero, cat, index, false, false);
            }
        }

        Game.LoadCatsFromSavegame = false;
    }

    /// <summary>A screen holding a scrolling list called "Achievements" inside its "Content".</summary>
    private static SceneObject AchievementsScreenLike(World world)
    {
        var screen = world.CreateObject("CanvasAchievements");
        screen.AddComponent<Canvas>();
        screen.AddComponent<CanvasScaler>();
        var view = Element(screen, "AchievementsScroll", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 1200f));
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Element(view, AchievementManager.ContentName, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, 0f));
        content.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content.GetComponent<UiRect>();
        var list = Element(content, AchievementManager.ListName, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1000f, 0f));
        list.AddComponent<VerticalLayoutGroup>().ChildControlWidth = true;
        return screen;
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.World.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<UiRect>();
        rect.SetAnchors(anchor, anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }
}
