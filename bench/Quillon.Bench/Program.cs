/*
 * Lets BenchmarkDotNet's switcher choose from this assembly's benchmarks by command line.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Quillon.Bench.FrameLoopBench).Assembly).Run(args);
