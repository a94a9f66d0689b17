using BenchmarkDotNet.Attributes;

namespace PawTrails.Bench;

/// <summary>
/// One frame of the real game scene, in a new park and in a full one with its visitors (see <see cref="FullPark"/>), with the painted
/// pictures. The frame budget is 33 ms; a headless run steps as many times faster than real time as a frame is shorter.
/// </summary>
[MemoryDiagnoser]
public class ParkFrameBenchmark
{
    private BenchGameScene _scene = null!;

    [Params("new", "full")]
    public string Park { get; set; } = "full";

    [GlobalSetup]
    public void Setup()
    {
        _scene = BenchGameScene.Start("park", Park == "full" ? FullPark.Savegame : null);
        // Long enough for every cat to be made, hop about and drop its first coins, and in the full park for its
        // visitors to come in one by one and the stored wish to be shown.
        _scene.Host.RunSeconds(Park == "full" ? 45 : 3);
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>The game's own work of one frame: input, every cat, the boxes, routines, the interface's layout.</summary>
    [Benchmark]
    public void GameFrame() => _scene.Host.Step();

    /// <summary>The frame and the picture the backend would draw of it.</summary>
    [Benchmark]
    public int GameFrameWithPicture() => _scene.StepWithPicture();
}
