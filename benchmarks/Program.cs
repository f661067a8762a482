/*
 * Prints the budget report for "budget" alone; otherwise BenchmarkDotNet takes the arguments.
 */
using BenchmarkDotNet.Running;
using Lampblack.Benchmarks;

if (args is ["budget"]) Budget.Report(Console.Out);
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
