/*
 * Passes the arguments to BenchmarkDotNet; the named class only locates the assembly.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Engine.Bench.TrackPhysicsBenchmarks).Assembly).Run(args);
