using Engine.Hosting;
using Engine.Logging;
using Engine.Threading;
using Engine.Tests.Support;

namespace Engine.Tests.Threading;

public class MainThreadContextTests
{
    [Fact]
    public void An_awaited_delay_resumes_on_the_main_thread_inside_a_step()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<AsyncStarter>();
        host.Step(1);
        var mainThread = Environment.CurrentManagedThreadId;

        host.RunUntil(() => owner.ResumedThread is not null, maxFrames: 5000, because: "the delay should complete");

        Assert.Equal(mainThread, owner.ResumedThread);
        Assert.True(owner.ResumedInsideStep);
    }

    [Fact]
    public void A_faulted_forgotten_task_is_logged_with_its_origin()
    {
        using var host = new HeadlessHost();
        Failing().Forget("shop refresh");

        host.RunUntil(() => host.LogSink.Count(LogLevel.Error, "shop refresh") > 0, maxFrames: 5000, because: "the failure should be logged");

        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "task from shop refresh failed: no stock"));

        static async Task Failing()
        {
            await Task.Delay(5);
            throw new InvalidOperationException("no stock");
        }
    }

    [Fact]
    public void RunUntil_fails_with_a_message_instead_of_hanging()
    {
        using var host = new HeadlessHost();

        var failure = Assert.Throws<HeadlessRunException>(() => host.RunUntil(() => false, maxFrames: 10, because: "never true"));

        Assert.Contains("10 frames: never true", failure.Message);
    }

    private sealed class AsyncStarter : Component
    {
        public int? ResumedThread { get; private set; }
        public bool ResumedInsideStep { get; private set; }

        protected internal override void Start() => Resume().Forget("test");

        private async Task Resume()
        {
            await Task.Delay(10);
            ResumedThread = Environment.CurrentManagedThreadId;
            ResumedInsideStep = SynchronizationContext.Current is MainThreadContext && Runtime.CurrentOrNull == Runtime;
        }
    }
}
