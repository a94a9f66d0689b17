using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;

namespace PawTrails.Bench;

/// <summary>
/// The real game scene in a headless host, with the painted pictures, the shipped sheets and texts and a data folder of
/// its own, as the game's benchmarks run it.
/// </summary>
internal sealed class BenchGameScene : IDisposable
{
    private readonly DrawList _drawList = new();

    private BenchGameScene(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>Loads the game scene on the park <paramref name="park"/> makes (once the sheets are in), or on a new park.</summary>
    public static BenchGameScene Start(string name, Func<PlayerData>? park = null)
    {
        ModuleManager.UnregisterAllModules();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = Directory.CreateTempSubdirectory($"pawtrails-bench-{name}-").FullName;
        var host = new HeadlessHost(world);
        GameArt.Register(world);
        ShippedData.Register(world);
        if (park != null)
        {
            world.Preferences.SetString(SavegameStore.Key, park().ToSavegameText());
        }

        GameSceneBuilder.Register(world);
        host.LoadScene(GameSceneBuilder.Name);
        return new BenchGameScene(host);
    }

    /// <summary>One frame and the picture the backend would draw of it; the picture's commands, so nothing is optimised away.</summary>
    public int StepWithPicture()
    {
        Host.Step();
        World.Compose(_drawList);
        return _drawList.Commands.Count;
    }

    public void Dispose()
    {
        Directory.Delete(World.Application.PersistentDataPath, recursive: true);
        ModuleManager.UnregisterAllModules();
    }
}
