using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Physics;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Tests.Framework.Input;

namespace PawTrails.Tests.Game.Cats;

/// <summary>
/// The park's cats in a headless host: the shipped sheets, the fifteen factories over fifteen reserves, the
/// statistics with their dialog, and a park input mode that writes down its pauses. Cats are made and looked at in
/// their reserve's space; the camera looks at reserve 0.
/// </summary>
public sealed class CatPark : IDisposable
{
    public static readonly Vector2 FieldSize = new(4.5f, 6.4f);
    public static readonly Vector2 FieldOffset = new(0f, -0.4f);

    public CatPark(int seed = 7)
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        var world = new World(new WorldServices
        {
            TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly),
        });
        world.Application.PersistentDataPath = DataFolder;
        world.Random.Reseed(seed);
        world.Screen.Resize(1080, 1920);
        Host = new HeadlessHost(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        LoadSheets(world);
        var translation = world.CreateObject("TranslationModule").AddComponent<TranslationModule>();
        translation.SetTranslationModule(new string('0', 64), "0.1");
        ModuleManager.RegisterModule(translation);
        var input = world.CreateObject("InputModule").AddComponent<InputModule>();
        ModuleManager.RegisterModule<IInputModule>(input);
        input.StartMode(Mode);
        Game = world.CreateObject("GameManager").AddComponent<GameManager>();
        Boxes = world.CreateObject("Boxes").AddComponent<GenerateBoxes>();
        world.CreateObject("UserInput").AddComponent<UserInput>();
        Effects = world.CreateObject("EffectLayer").AddComponent<EffectLayer>();
        Reserves = BuildReserves(world);
        var root = world.CreateObject("Park");
        Popups = world.CreateObject("PopupManager").AddComponent<PopupManager>();
        Statistics = StatisticSceneParts.Build(world, root, Popups);
        CatSceneParts.Build(world, root, Reserves);
        Popups.Initialize();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pawtrails-cats-").FullName;

    public World World => Host.World;

    public GameManager Game { get; }

    public PlayerData Data => Game.GamePlayerData;

    public ReserveManager Reserves { get; }

    public GenerateBoxes Boxes { get; }

    public EffectLayer Effects { get; }

    public PopupManager Popups { get; }

    public StatisticManager Statistics { get; }

    public GestureRecorder Mode { get; } = new("park");

    public SceneObject NewBreedDialog => Popups.Dialogs[PopupManager.NewBreedDialog];

    public static CatFactory Factory(CatFactory.CatTypes type) => CatFactory.GetFactory(type)!;

    /// <summary>A cat made as the game makes it, at a place of its reserve, counted and saved.</summary>
    public Cat Make(CatFactory.CatTypes type, int level, Vector2 place, bool showNewBreedAnim = false)
    {
        var cat = Factory(type).GenerateCat(new Vector3(place, 0f), new CatData { Type = type, Level = level }, (int)type, true, showNewBreedAnim);
        if (cat.Transform.Parent == Factory(type).CatsParent)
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

    public Vector2 ScreenOf(Cat cat) => Host.WorldToScreen(new Vector2(cat.Transform.Position.X, cat.Transform.Position.Y) + new Vector2(0f, 0.3f));

    /// <summary>Presses on one cat, drags it onto a screen point and lets go there.</summary>
    public void DragTo(Cat cat, Vector2 screen)
    {
        Host.Press(ScreenOf(cat));
        Host.DragTo(screen);
        Host.Release();
    }

    public void DragOnto(Cat dropped, Cat target) => DragTo(dropped, ScreenOf(target));

    public IEnumerable<SceneObject> Named(string name) => World.AllObjects().Where(each => each.Name == name && !each.IsDestroyed);

    public int StopSigns => Named("StopSign(Clone)").Count();

    public int CatAmount(int areaLevel) =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>((int)ConfigSheetIds.UpgradeLargerArea)!.ConfigItems[areaLevel].CatAmount;

    public int TopAreaLevel =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>((int)ConfigSheetIds.UpgradeLargerArea)!.GetMaxValue();

    public int GoldPerMerge(int level) =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>((int)ConfigSheetIds.UpgradeCoinsFusion)!.ConfigItems[level].givesCoins;

    public int CoinsPerSec(int row) =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<CatConfigSheet, CatConfigItem>((int)ConfigSheetIds.CatValues)!.ConfigItems[row].CoinsPerSec;

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static void LoadSheets(World world)
    {
        var config = world.CreateObject("ConfigModule").AddComponent<ConfigModule>();
        ModuleManager.RegisterModule<IConfigModule>(config);
        foreach (var sheet in GameSheets.All)
        {
            sheet.LoadFromResources(config);
        }
    }

    /// <summary>Fifteen reserves side by side, each a screen wide, with the field of the walking area on reserve 0's spot.</summary>
    private static ReserveManager BuildReserves(World world)
    {
        var strip = world.CreateObject("AllReserves");
        var reserves = strip.AddComponent<ReserveManager>();
        for (var index = 0; index < PlayerData.ReserveCount; index++)
        {
            var background = world.CreateObject("Background", world.CreateObject("Reserve" + index, strip.Transform).Transform);
            background.Transform.Parent!.LocalPosition = new Vector3(index * 5.45f, 0f, 0f);
            reserves.BackgroundParents.Add(background);
        }

        var field = world.CreateObject("Field", reserves.BackgroundParents[0].Transform);
        var area = field.AddComponent<BoxCollider2D>();
        area.Size = FieldSize;
        area.Offset = FieldOffset;
        area.Enabled = false;
        reserves.CatFieldSmall = field;
        return reserves;
    }
}
