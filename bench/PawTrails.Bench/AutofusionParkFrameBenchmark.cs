using BenchmarkDotNet.Attributes;
using Mallow.Modules.Core;
using PawTrails.Engine.Hosting;
using PawTrails.Engine.Platform;
using PawTrails.Engine.Rendering;
using PawTrails.Engine.Scene;
using PawTrails.Engine.Timing;

namespace PawTrails.Bench;

/// <summary>
/// One frame of the full park (see <see cref="FullPark"/>) with automatic fusion at its widest limit and shortest
/// interval, and the magic star lying on the field with its sparkles: the frame budget is 33 ms.
/// </summary>
[MemoryDiagnoser]
public class AutofusionParkFrameBenchmark
{
    private readonly DrawList _drawList = new();
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        ModuleManager.UnregisterAllModules();
        var world = new World(new WorldServices { TextResources = new EmbeddedTextResources(typeof(LoadingScene).Assembly) });
        world.Application.PersistentDataPath = Directory.CreateTempSubdirectory("pawtrails-bench-autofusion-").FullName;
        _host = new HeadlessHost(world);
        GameArt.Register(world);
        ShippedData.Register(world);
        var park = FullPark.Savegame();
        park.UpgradeMaxCatAutofusion = ShopCatalogue.Get(ShopCatalogue.AutofusionLimitKey).Sheet!.MaxLevel;
        park.UpgradeTimeAutofusion = ShopCatalogue.Get(ShopCatalogue.AutofusionTimeKey).Sheet!.MaxLevel;
        park.UpgradeFusionStar = ShopCatalogue.Get(ShopCatalogue.FusionStarKey).Sheet!.MaxLevel;
        world.Preferences.SetString(SavegameStore.Key, park.ToSavegameText());
        GameSceneBuilder.Register(world);
        _host.LoadScene(GameSceneBuilder.Name);
        _host.RunSeconds(3);
        ((ManualClock)world.Clock).Advance(TimeSpan.FromMinutes(5));
        _host.RunSeconds(1);
        if (UpgradeFusionstar.FusionstarInstance is not { StarOnField: true } || world.Find(UpgradeAutofusion.DisplayName) == null)
        {
            throw new InvalidOperationException("The park has no star on its field or no automatic fusion");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_host.World.Application.PersistentDataPath, recursive: true);
        ModuleManager.UnregisterAllModules();
    }

    [Benchmark]
    public int GameFrameWithPicture()
    {
        _host.Step();
        _host.World.Compose(_drawList);
        return _drawList.Commands.Count;
    }
}
