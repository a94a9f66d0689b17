using BenchmarkDotNet.Attributes;

namespace PawTrails.Bench;

/// <summary>
/// Building the full park (see <see cref="FullPark"/>): the game scene loaded on its savegame and its first frame, in
/// which the game manager brings back every saved cat — the frame after the play button.
/// </summary>
[MemoryDiagnoser]
public class ParkBuildBenchmark
{
    [Benchmark]
    public int FullParkFirstFrame()
    {
        using var scene = BenchGameScene.Start("build", FullPark.Savegame);
        return scene.StepWithPicture();
    }
}
