/*
 * Checks how asynchronous work meets the frame loop: continuations come back on the main thread
 * inside a step, failures of forgotten tasks reach the log, and a step waits for tracked
 * operations up to a bound. The tests use real delays, with the host's limits turning a hang into
 * a HeadlessRunException.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Threading;

namespace Engine.Tests.Threading;

public class MainThreadContextTests
{
    [Fact]
    public void An_awaited_delay_resumes_on_the_main_thread_inside_a_step()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<AsyncStarter>();
        // Runs Start, which begins the delay that the loop below waits for.
        host.Step(1);
        var mainThread = Environment.CurrentManagedThreadId;

        host.RunUntil(() => owner.ResumedThread is not null, HeadlessHost.HangBound, because: "the delay should complete");

        Assert.Equal(mainThread, owner.ResumedThread);
        Assert.True(owner.ResumedInsideStep);
    }

    [Fact]
    public void A_faulted_forgotten_task_is_logged_with_its_origin()
    {
        using var host = new HeadlessHost();
        Failing().Forget("shop refresh");

        host.RunUntil(() => host.LogSink.Count(LogLevel.Error, "shop refresh") > 0, HeadlessHost.HangBound, because: "the failure should be logged");

        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "task from shop refresh failed: no stock"));

        static async Task Failing()
        {
            // The delay lets Forget take the task before it fails.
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

    [Fact]
    public void A_step_waits_for_tracked_io_so_its_answer_lands_in_the_next_frame_however_slow_it_is()
    {
        using var host = new HeadlessHost();
        host.Step();
        int? answeredIn = null;
        // Outside a step the test thread does not have this context. Setting it makes the await in
        // Answer capture it, so the rest of Answer is queued to the runtime; it is taken off again
        // once the call returns.
        SynchronizationContext.SetSynchronizationContext(host.Runtime.MainThread);
        try
        {
            Answer().Forget("tracked answer");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
        }

        host.Step();

        // The 200 ms sleep is far longer than a frame, yet the answer lands in frame 2 because the
        // step waits for it.
        Assert.Equal(2, answeredIn);
        Assert.Equal(0, host.Runtime.MainThread.OutstandingCount);

        async Task Answer()
        {
            await Task.Run(() => Thread.Sleep(200)).Tracked();
            answeredIn = host.Runtime.Time.FrameCount;
        }
    }

    [Fact]
    public void An_operation_that_never_ends_fails_the_step_after_the_bound_unless_it_is_known_to_stall()
    {
        using var host = new HeadlessHost { AwaitBound = TimeSpan.FromMilliseconds(100) };
        var never = new TaskCompletionSource();
        host.Runtime.MainThread.Track(never.Task);

        var failure = Assert.Throws<HeadlessRunException>(() => host.Step());
        Assert.Contains("1 awaited operations still outstanding", failure.Message);

        // Declares one operation as known to hang, so steps no longer wait for it.
        host.StalledOperations = () => 1;
        host.Step(10);
        // Ten and not eleven: the step that failed did not count as a frame.
        Assert.Equal(10, host.Runtime.Time.FrameCount);

        using var cancel = new CancellationTokenSource();
        var cancellable = new TaskCompletionSource();
        host.Runtime.MainThread.Track(cancellable.Task, cancel.Token);
        cancel.Cancel();
        // Two operations are outstanding and one is allowed for. Cancelling the token is not
        // enough; the step is released only when the task itself ends.
        Assert.Throws<HeadlessRunException>(() => host.Step());
        cancellable.SetCanceled();
        host.Step();
        Assert.Equal(1, host.Runtime.MainThread.OutstandingCount);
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
            // True only if the continuation runs with a main thread context installed and this
            // component's runtime current.
            ResumedInsideStep = SynchronizationContext.Current is MainThreadContext && Runtime.CurrentOrNull == Runtime;
        }
    }
}
