/*
 * Lets the command-line arguments choose which of this assembly's benchmark classes run.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Client.Benchmarks.FrameBenchmarks).Assembly).Run(args);
