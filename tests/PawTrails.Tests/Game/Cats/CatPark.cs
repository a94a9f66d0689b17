using System.Numerics;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using Mallow.Modules.Input;
using Mallow.Modules.Translation;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;
using PawTrails.Tests.Framework.Input;
using PawTrails.Tests.Game.Shop;

namespace PawTrails.Tests.Game.Cats;

/// <summary>
/// The game scene in a headless host, started from a savegame (by default a new park with no boxes to come, so that
/// nothing falls between the cats): the shipped sheets and texts, the fifteen factories over the fifteen reserves,
/// the statistics with their dialog. Unless told otherwise, the park's input mode is replaced by one that writes down
/// its pauses. The camera
/// looks at reserve 0, whose space is the world's.
/// </summary>
public sealed class CatPark : IDisposable
{
    public const string RaveName = "effect_CustomerRave(Clone)";

    public static readonly DateTime StartTime = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public CatPark(Action<PlayerData>? prepare = null, string? savegame = null, int seed = 7, bool recordInput = true, DateTime? now = null)
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        var world = new World(new WorldServices
        {
            TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly),
            Clock = new ManualClock(now ?? StartTime),
        });
        world.Application.PersistentDataPath = DataFolder;
        world.Random.Reseed(seed);
        world.Screen.Resize(1080, 1920);
        ShopPictures.AddTo(world);
        Host = new HeadlessHost(world);
        ShippedData.Register(world);
        world.Preferences.SetString(SavegameStore.Key, savegame ?? NewPark(prepare));
        GameSceneBuilder.Register(world);
        world.Templates.Register(EffectLayer.RavePath, _ => { });
        Host.LoadScene(GameSceneBuilder.Name);
        Host.Step();
        if (recordInput)
        {
            ModuleManager.GetModule<IInputModule>()!.StartMode(Mode);
        }
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("pawtrails-cats-").FullName;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameManager Game => GameManager.GameManagerInstance!;

    public ManualClock Clock => (ManualClock)World.Clock;

    public PlayerData Data => Game.GamePlayerData;

    public ReserveManager Reserves => ReserveManager.Instance!;

    public StatisticManager Statistics => StatisticManager.StatisticManagerInstance!;

    public GestureRecorder Mode { get; } = new("park");

    public SceneObject NewBreedDialog => PopupManager.PopupManagerInstance!.Dialogs[PopupManager.NewBreedDialog];

    public int Raves => Named(RaveName).Count();

    public int StopSigns => Named("StopSign(Clone)").Count();

    public static CatFactory Factory(CatFactory.CatTypes type) => CatFactory.GetFactory(type)!;

    /// <summary>The text of a new park as a first save would write it, changed as the test needs.</summary>
    public static string NewPark(Action<PlayerData>? prepare = null)
    {
        var data = PlayerData.NewGame(1);
        data.RemainingBoxes = 0;
        // Parks made for a test have their tutorial behind them unless the test brings it back.
        data.TutorialFinished = true;
        prepare?.Invoke(data);
        return data.ToSavegameText();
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

    public UpgradeLargerAreaCatsConfigSheet AreaSheet => Sheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>(ConfigSheetIds.UpgradeLargerArea);

    public int CatAmount(int areaLevel) => AreaSheet.ConfigItems[areaLevel].CatAmount;

    public int GoldPerMerge(int level) =>
        Sheet<UpgradeCoinsFusionConfigSheet, UpgradeCoinsFusionConfigItem>(ConfigSheetIds.UpgradeCoinsFusion).ConfigItems[level].givesCoins;

    public int CoinsPerSec(int row) => Sheet<CatConfigSheet, CatConfigItem>(ConfigSheetIds.CatValues).ConfigItems[row].CoinsPerSec;

    public void Dispose()
    {
        ModuleManager.UnregisterAllModules();
        TranslationModule.ForgetLoadedData();
        Directory.Delete(DataFolder, recursive: true);
    }

    private static TSheet Sheet<TSheet, TItem>(ConfigSheetIds id)
        where TSheet : ConfigSheet<TItem>
        where TItem : ConfigItem =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<TSheet, TItem>((int)id)!;
}
