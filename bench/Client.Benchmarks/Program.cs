using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Client.Benchmarks.NumberGenerationBenchmarks).Assembly).Run(args);
