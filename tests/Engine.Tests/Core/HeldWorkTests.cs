using System.Collections;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Core;

/// <summary>Work held from an Update: with a frame share its steps run over the next Steps, in which no Update or LateUpdate runs,
/// and the Step that ends them goes on with the rest of its frame; without a share it all runs in the Update that holds it. A
/// step that throws ends the work, logged once. With a share, a step that yields a running task ends the Step's share: the
/// work waits for it a check a Step ("w"), not spinning through the share.</summary>
public class HeldWorkTests
{
    private const int Steps = 3;

    // The Step before which the task that step 1 waits for ends.
    private const int TaskEndsBeforeStep = 3;

    public static TheoryData<string, int?, int, bool, string> Cases => new()
    {
        // case; frame share in ms (none when null); the step that throws (0: none); whether step 1 waits for a task; what each
        // Step ran from the one whose Update holds the work ("U" the Update, "L" the LateUpdate, 1 to 3 the steps, "w" a check
        // of the task, "|" ends a Step)
        { "without a share, all steps in the Update that holds them", null, 0, false, "U123L|UL|UL|UL|UL|" },
        { "a share that takes them all, the next Step runs them and goes on with its frame", 3_600_000, 0, false, "UL|123UL|UL|UL|UL|" },
        { "a share taken by each step, a step a Step, only the last Step going on with its frame", 0, 0, false, "UL|1|2|3UL|UL|" },
        { "a step that throws ends the work, and its Step goes on with its frame", 0, 2, false, "UL|1|2UL|UL|UL|" },
        { "without a share, a step that throws ends the work in the Update", null, 2, false, "U12L|UL|UL|UL|UL|" },
        { "a share that takes them all, a running task checked once a Step until it ends", 3_600_000, 0, true, "UL|1w|w|23UL|UL|" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Held_work_runs_between_frames_that_run_no_Update(string scenario, int? shareMs, int throwingStep, bool waits, string expected)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var task = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var holder = new GameObject("Holder").AddComponent<Holder>(h => (h.Log, h.ThrowingStep, h.WaitedTask) = (log, throwingStep, waits ? task.Task : null));
        host.Step();
        host.Runtime.FrameShare = shareMs is { } ms ? TimeSpan.FromMilliseconds(ms) : null;
        holder.Armed = true;

        for (var step = 0; step < 5; step++)
        {
            if (step == TaskEndsBeforeStep)
                task.SetResult();
            host.Step();
            log.Add("|");
        }

        Assert.True(expected == string.Concat(log), $"{scenario}: {string.Concat(log)}");
        Assert.Equal((true, throwingStep != 0), (holder.Work!.IsDone, holder.Work.Failed));
        Assert.Equal(throwingStep != 0 ? 1 : 0, host.LogSink.Count(LogLevel.Error, "the held steps failed: step 2 broke"));
    }

    private sealed class Holder : Component
    {
        public List<string> Log { get; set; } = [];
        public int ThrowingStep { get; set; }
        public Task? WaitedTask { get; set; }
        public bool Armed { get; set; }
        public HeldWork? Work { get; private set; }

        protected internal override void Update()
        {
            if (!Armed)
                return;
            Log.Add("U");
            Work ??= Runtime.Hold("the held steps", TheSteps());
        }

        protected internal override void LateUpdate()
        {
            if (Armed)
                Log.Add("L");
        }

        private IEnumerable TheSteps()
        {
            for (var step = 1; step <= Steps; step++)
            {
                Log.Add(step.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (step == ThrowingStep)
                    throw new InvalidOperationException($"step {step} broke");
                // Bounded, so that a share spent spinning on the task shows as a run of checks instead of a hang.
                for (var checks = 0; step == 1 && WaitedTask is { IsCompleted: false } && checks < 100; checks++)
                {
                    Log.Add("w");
                    yield return WaitedTask;
                }
                if (step < Steps)
                    yield return null;
            }
        }
    }
}
