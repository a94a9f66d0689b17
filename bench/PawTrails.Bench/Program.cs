using BenchmarkDotNet.Running;
using PawTrails.Bench;

// bench/cpu-per-screen.sh asks for a data folder holding the full park.
if (args is ["--write-full-park", var folder])
{
    FullPark.WriteDataFolder(folder);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmark).Assembly).Run(args);
