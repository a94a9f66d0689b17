using BenchmarkDotNet.Attributes;
using PawTrails.Engine.Timing;

namespace PawTrails.Bench;

/// <summary>
/// One frame of the full park (see <see cref="FullPark"/>) with automatic fusion at its widest limit and shortest
/// interval, and the magic star lying on the field with its sparkles: the frame budget is 33 ms.
/// </summary>
[MemoryDiagnoser]
public class AutofusionParkFrameBenchmark
{
    private BenchGameScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchGameScene.Start("autofusion", () =>
        {
            var park = FullPark.Savegame();
            park.UpgradeMaxCatAutofusion = ShopCatalogue.Get(ShopCatalogue.AutofusionLimitKey).Sheet!.MaxLevel;
            park.UpgradeTimeAutofusion = ShopCatalogue.Get(ShopCatalogue.AutofusionTimeKey).Sheet!.MaxLevel;
            park.UpgradeFusionStar = ShopCatalogue.Get(ShopCatalogue.FusionStarKey).Sheet!.MaxLevel;
            return park;
        });
        _scene.Host.RunSeconds(3);
        ((ManualClock)_scene.World.Clock).Advance(TimeSpan.FromMinutes(5));
        _scene.Host.RunSeconds(1);
        if (UpgradeFusionstar.FusionstarInstance is not { StarOnField: true } || _scene.World.Find(UpgradeAutofusion.DisplayName) == null)
        {
            throw new InvalidOperationException("The park has no star on its field or no automatic fusion");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int GameFrameWithPicture() => _scene.StepWithPicture();
}
