using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(PawTrails.Bench.EngineFrameBenchmark).Assembly).Run(args);
