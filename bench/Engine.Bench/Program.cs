/*
 * Drives StepBenchmarks either by hand, calling SetUp, Step and TearDown in that order, or through
 * BenchmarkDotNet, which makes those calls itself.
 */
using System.Diagnostics;
using BenchmarkDotNet.Running;
using Engine.Bench;

// "--quick" prints a plain measurement in seconds; without it BenchmarkDotNet runs the full suite.
if (args.Contains("--quick"))
{
    var bench = new StepBenchmarks { Components = 10_000, Routines = 1_000 };
    bench.SetUp();
    // Unrecorded frames keep first-call compilation out of the figures.
    for (var i = 0; i < 100; i++)
        bench.Step();
    const int frames = 1_000;
    // Counts this thread's allocations only.
    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++)
        bench.Step();
    watch.Stop();
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    // 250 ms over 1,000 frames prints as 250.0 µs/frame.
    Console.WriteLine($"Runtime.Step, 10,000 updating components + 1,000 routines: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs/frame, {allocated / (double)frames:F1} bytes allocated/frame");
    bench.TearDown();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(StepBenchmarks).Assembly).Run(args);
