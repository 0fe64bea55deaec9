/*
 * Runs the save-store benchmarks, with the command-line arguments choosing which.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Sugarcrumb.Benchmarks.SaveStoreBenchmarks).Assembly).Run(args);
