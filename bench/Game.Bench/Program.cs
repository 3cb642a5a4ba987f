/*
 * Lets the command line choose among every benchmark in this assembly.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Game.Bench.ZombieFrameBenchmarks).Assembly).Run(args);
