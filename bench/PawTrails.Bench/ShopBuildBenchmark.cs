using BenchmarkDotNet.Attributes;

namespace PawTrails.Bench;

/// <summary>
/// The shop's list in the real game scene with its painted pictures: building all 26 entries (as a new game and a
/// reset do) with the frame that lays them out and removes the old ones, and filling one entry again (a purchase).
/// </summary>
[MemoryDiagnoser]
public class ShopBuildBenchmark
{
    private BenchGameScene _scene = null!;
    private InstantiateShopUpgrade _entry = null!;
    private int _level;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchGameScene.Start("shop");
        _scene.Host.RunSeconds(1);
        _entry = EntryOf(ShopCatalogue.CoinsFusionEntry);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>The whole list made afresh, then the frame in which it is laid out and the old one goes.</summary>
    [Benchmark]
    public int BuildShop()
    {
        var shop = ShopManager.ShopManagerInstance!;
        shop.InstantiateUpgrades();
        _scene.Host.Step();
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
