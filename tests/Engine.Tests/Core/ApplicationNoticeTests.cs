using Engine.Hosting;
using Tests.Shared;

namespace Engine.Tests.Core;

/// <summary>The window tells the runtime its focus and pause every frame: a notice that changes something reaches every active
/// component once, in order, and the frames' notices that change nothing reach none and allocate nothing.</summary>
public sealed class ApplicationNoticeTests
{
    private const int Frames = 600;

    [Fact]
    public void Focus_and_pause_notices_reach_the_components_on_a_change_only_and_allocate_nothing_otherwise()
    {
        using var host = new HeadlessHost();
        var listener = new GameObject("Listener").AddComponent<Listener>();
        host.Step();
        var runtime = host.Runtime;
        runtime.NotifyFocus(false);
        runtime.NotifyPause(true);
        runtime.NotifyFocus(true);
        runtime.NotifyPause(false);

        var before = ThreadAllocations.Start();
        for (var frame = 0; frame < Frames; frame++)
        {
            runtime.NotifyFocus(true);
            runtime.NotifyPause(false);
        }
        var allocated = ThreadAllocations.Now - before;

        Assert.Equal(["focus False", "pause True", "focus True", "pause False"], listener.Heard);
        Assert.Equal(0, allocated);
    }

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        protected internal override void OnApplicationFocus(bool hasFocus) => Heard.Add($"focus {hasFocus}");

        protected internal override void OnApplicationPause(bool paused) => Heard.Add($"pause {paused}");
    }
}
