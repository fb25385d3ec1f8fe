using System.Collections;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class FrameWorkWatchTests
{
    private const double HeavyCpuMs = 30;

    // Each case makes one heavy unit of work among light ones, run by the next frame, and the name the watch gives it.
    public static TheoryData<string, string> Units => new()
    {
        { "start", "HeavyStart.Start" },
        { "update", "HeavyUpdate.Update" },
        { "routine", "FrameWorkWatchTests.HeavyRoutine (routine)" },
        { "continuation", "FrameWorkWatchTests.HeavyContinuation (continuation)" },
        { "scene step", "building Heavy" },
    };

    [Theory]
    [MemberData(nameof(Units))]
    public void The_heaviest_unit_of_a_frame_is_named_with_its_cpu_time(string unit, string expectedName)
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        host.Step();
        var watch = new FrameWorkWatch();
        runtime.WorkWatch = watch;
        new GameObject("Light").AddComponent<RoutineHost>().Run(LightRoutine());
        switch (unit)
        {
            case "start":
                new GameObject("Heavy").AddComponent<HeavyStart>();
                break;
            case "update":
                new GameObject("Heavy").AddComponent<HeavyUpdate>();
                break;
            case "routine":
                new GameObject("Heavy").AddComponent<RoutineHost>().Run(HeavyRoutine());
                break;
            case "continuation":
                runtime.RunAsFrameWork(() => _ = HeavyContinuation());
                break;
            case "scene step":
                runtime.Scenes.RegisterInSteps("Heavy", _ => HeavySteps());
                runtime.Scenes.LoadAsync("Heavy");
                break;
        }
        watch.TakeHeaviest();

        var heaviest = Enumerable.Range(0, 6).Select(_ => { host.Step(); return watch.TakeHeaviest(); }).MaxBy(h => h?.CpuMs ?? 0);

        Assert.NotNull(heaviest);
        Assert.Equal(expectedName, heaviest.Value.Name);
        Assert.True(heaviest.Value.CpuMs >= HeavyCpuMs, $"{heaviest.Value.CpuMs:F1} ms");
        Assert.InRange(heaviest.Value.CompilingMs, 0, heaviest.Value.CpuMs);
    }

    [Fact]
    public void Without_a_watch_nothing_is_measured()
    {
        using var host = new HeadlessHost();
        var watch = new FrameWorkWatch();
        host.Runtime.WorkWatch = watch;
        host.Runtime.WorkWatch = null;
        new GameObject("Heavy").AddComponent<HeavyStart>();
        host.Step();

        Assert.Null(watch.TakeHeaviest());
    }

    private static void Spin()
    {
        var until = ThreadCpuTime.Now + TimeSpan.FromMilliseconds(HeavyCpuMs);
        while (ThreadCpuTime.Now < until)
        {
        }
    }

    private static IEnumerator LightRoutine()
    {
        while (true)
            yield return null;
    }

    private static IEnumerator HeavyRoutine()
    {
        yield return null;
        Spin();
    }

    private static async Task HeavyContinuation()
    {
        await Task.Yield();
        Spin();
    }

    private static IEnumerable HeavySteps()
    {
        yield return null;
        Spin();
    }

    private sealed class HeavyStart : Component
    {
        protected internal override void Start() => Spin();
    }

    private sealed class HeavyUpdate : Component
    {
        protected internal override void Update() => Spin();
    }
}
