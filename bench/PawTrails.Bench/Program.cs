using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(PawTrails.Bench.ParkFrameBenchmark).Assembly).Run(args);
