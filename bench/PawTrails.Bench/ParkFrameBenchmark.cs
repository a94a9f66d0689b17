using BenchmarkDotNet.Attributes;
using Mallow.Modules.ConfigModule;
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Bench;

/// <summary>
/// One frame of the real game scene with a full park: every reserve open, every area at its largest and full (the
/// house cats' field shares its room with boxes lying on it), the painted pictures. The frame budget is 33 ms.
/// </summary>
[MemoryDiagnoser]
public class ParkFrameBenchmark
{
    private const int BoxesOnTheField = 6;

    private readonly DrawList _drawList = new();
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        ModuleManager.UnregisterAllModules();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = Directory.CreateTempSubdirectory("pawtrails-bench-").FullName;
        _host = new HeadlessHost(world);
        GameArt.Register(world);
        ShippedData.Register(world);
        world.Preferences.SetString(SavegameStore.Key, FullPark().ToSavegameText());
        GameSceneBuilder.Register(world);
        _host.LoadScene(GameSceneBuilder.Name);
        // Long enough for every cat to be made, hop about and drop its first coins.
        _host.RunSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_host.World.Application.PersistentDataPath, recursive: true);
        ModuleManager.UnregisterAllModules();
    }

    /// <summary>The game's own work of one frame: input, every cat, the boxes, routines, the interface's layout.</summary>
    [Benchmark]
    public void GameFrame() => _host.Step();

    /// <summary>The frame and the picture the backend would draw of it.</summary>
    [Benchmark]
    public int GameFrameWithPicture()
    {
        _host.Step();
        _host.World.Compose(_drawList);
        return _drawList.Commands.Count;
    }

    private static PlayerData FullPark()
    {
        var data = PlayerData.NewGame(1);
        data.TutorialStep = 100;
        data.TutorialFinished = true;
        var areaLevel = AreaSheet().GetMaxValue();
        var room = AreaSheet().ConfigItems[areaLevel].CatAmount;
        foreach (var field in typeof(PlayerData).GetFields().Where(field => field.Name.StartsWith("UpgradeLargerArea", StringComparison.Ordinal)))
        {
            field.SetValue(data, areaLevel);
        }

        for (var index = 0; index < data.Reserves!.Length; index++)
        {
            var reserve = data.Reserves[index];
            reserve.Unlocked = true;
            var cats = index == 0 ? room - BoxesOnTheField : room;
            var topLevel = index == 0 ? 5 : 6;
            reserve.Cats.AddRange(Enumerable.Range(0, cats).Select(cat => new CatData { Type = (CatFactory.CatTypes)index, Level = cat % (topLevel + 1) }));
        }

        data.Reserves[0].Boxes = BoxesOnTheField;
        return data;
    }

    private static UpgradeLargerAreaCatsConfigSheet AreaSheet() =>
        ModuleManager.GetModule<IConfigModule>()!.GetSheet<UpgradeLargerAreaCatsConfigSheet, UpgradeLargerAreaCatsConfigItem>((int)ConfigSheetIds.UpgradeLargerArea)!;
}
