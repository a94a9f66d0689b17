using BenchmarkDotNet.Attributes;
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Bench;

/// <summary>
/// One frame of the real game scene, in a new park and in a full one with its visitors (see <see cref="FullPark"/>), with the painted
/// pictures. The frame budget is 33 ms; a headless run steps as many times faster than real time as a frame is shorter.
/// </summary>
[MemoryDiagnoser]
public class ParkFrameBenchmark
{
    private readonly DrawList _drawList = new();
    private HeadlessHost _host = null!;

    [Params("new", "full")]
    public string Park { get; set; } = "full";

    [GlobalSetup]
    public void Setup()
    {
        ModuleManager.UnregisterAllModules();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = Directory.CreateTempSubdirectory("pawtrails-bench-").FullName;
        _host = new HeadlessHost(world);
        GameArt.Register(world);
        ShippedData.Register(world);
        if (Park == "full")
        {
            world.Preferences.SetString(SavegameStore.Key, FullPark.Savegame().ToSavegameText());
        }

        GameSceneBuilder.Register(world);
        _host.LoadScene(GameSceneBuilder.Name);
        // Long enough for every cat to be made, hop about and drop its first coins, and in the full park for its
        // visitors to come in one by one and the stored wish to be shown.
        _host.RunSeconds(Park == "full" ? 45 : 3);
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
}
