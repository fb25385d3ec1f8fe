/*
 * Builds one headless scene and measures single frames of it. SetUp fills _host with the
 * components and routines, Step advances that same host on each call, and TearDown disposes it, so
 * Step needs SetUp first.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;

namespace Engine.Bench;

/// <summary>Cost of one frame with many updating components and many running routines.</summary>
[MemoryDiagnoser]
public class StepBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(10_000)]
    public int Components { get; set; }

    [Params(1_000)]
    public int Routines { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var root = new GameObject("Root");
        for (var i = 0; i < Components; i++)
            new GameObject("Item" + i, root.Transform).AddComponent<Spinner>();
        var owner = root.AddComponent<RoutineOwner>();
        // Each Tick() call makes its own enumerator, so the routines share no state.
        for (var i = 0; i < Routines; i++)
            owner.Begin(Tick());
        // Frames stepped here keep the scene's first updates out of the measurement.
        _host.Step(2);
    }

    [GlobalCleanup]
    public void TearDown() => _host.Dispose();

    [Benchmark]
    public void Step() => _host.Step(1);

    /// <summary>
    /// Never ends, so the number of running routines stays the same however many frames are
    /// measured.
    /// </summary>
    private static IEnumerator Tick()
    {
        while (true)
            yield return null;
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += 1f;
    }

    private sealed class RoutineOwner : Component
    {
        public void Begin(IEnumerator body) => StartRoutine(body);
    }
}
