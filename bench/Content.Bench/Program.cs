/*
 * Runs the benchmarks of this assembly that the command-line arguments select.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Content.Bench.ChunkSpawnBenchmarks).Assembly).Run(args);
