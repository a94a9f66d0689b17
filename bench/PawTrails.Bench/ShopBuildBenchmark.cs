using BenchmarkDotNet.Attributes;
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Scene;

namespace PawTrails.Bench;

/// <summary>
/// The shop's list in the real game scene with its painted pictures: building all 26 entries (as a new game and a
/// reset do) with the frame that lays them out and removes the old ones, and filling one entry again (a purchase).
/// </summary>
[MemoryDiagnoser]
public class ShopBuildBenchmark
{
    private HeadlessHost _host = null!;
    private InstantiateShopUpgrade _entry = null!;
    private int _level;

    [GlobalSetup]
    public void Setup()
    {
        ModuleManager.UnregisterAllModules();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = Directory.CreateTempSubdirectory("pawtrails-bench-shop-").FullName;
        _host = new HeadlessHost(world);
        GameArt.Register(world);
        ShippedData.Register(world);
        GameSceneBuilder.Register(world);
        _host.LoadScene(GameSceneBuilder.Name);
        _host.RunSeconds(1);
        _entry = EntryOf(ShopCatalogue.CoinsFusionEntry);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_host.World.Application.PersistentDataPath, recursive: true);
        ModuleManager.UnregisterAllModules();
    }

    /// <summary>The whole list made afresh, then the frame in which it is laid out and the old one goes.</summary>
    [Benchmark]
    public int BuildShop()
    {
        var shop = ShopManager.ShopManagerInstance!;
        shop.InstantiateUpgrades();
        _host.Step();
        return shop.AllShopUpgrades.Count;
    }

    /// <summary>One entry filled for its next level, as a purchase does (here back and forth between two levels).</summary>
    [Benchmark]
    public void SetupOneEntry()
    {
        _level ^= 1;
        _entry.Setup("UpgradeCoinsFusion", _level);
    }

    private static InstantiateShopUpgrade EntryOf(string name) =>
        ShopManager.ShopManagerInstance!.AllShopUpgrades.Single(entry => entry.Name == name).GetComponent<InstantiateShopUpgrade>()!;
}
