/*
 * Checks when routines resume, how they end and what happens when one throws. A routine runs to
 * its first yield as soon as it is started, before any frame, and later steps of the headless host
 * carry it on. The tests therefore start routines at a known frame, step a fixed number of frames,
 * and compare frame numbers, tick counts or log entries. The iterators are mostly local functions
 * that share captured variables with their test.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Routines;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class RoutineWaitTests
{
    /// <summary>
    /// Seconds for one frame. A wait of 0.25 ends on frame 3, when 0.3 has passed; at time scale
    /// 0.5 a frame adds 0.05, so it takes 5.
    /// </summary>
    private const float Delta = 0.1f;

    // Each case yields one instruction at frame 0 (outside a frame) and reports the frame the routine resumed on.
    public static TheoryData<string, int> Waits => new()
    {
        { "null", 1 },
        { "seconds 0.25", 3 },
        { "seconds 0", 1 },
        { "realtime 0.25 at time scale 0", 3 },
        { "seconds 0.25 at time scale 0.5", 5 },
        { "frames 4", 4 },
        { "until frame 6", 6 },
        { "while frame below 2", 2 },
        { "end of frame", 1 },
        { "nested routine of two frames", 2 },
        { "other routine of three frames", 3 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_resumes_on_the_expected_frame(string wait, int expectedFrame)
    {
        using var host = new HeadlessHost(delta: Delta);
        var runtime = host.Runtime;
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        // Stays null if the routine has not resumed within the ten frames, so a wait that never
        // ends fails instead of passing for frame 0.
        int? resumedOn = null;
        // The longer text must be tested first, because "time scale 0.5" also contains "time scale
        // 0". The scale is set before the routine starts, so it covers the whole wait.
        if (wait.Contains("time scale 0.5"))
            runtime.Time.TimeScale = 0.5f;
        else if (wait.Contains("time scale 0"))
            runtime.Time.TimeScale = 0f;

        owner.Run(Body());
        host.Step(10);

        Assert.Equal(expectedFrame, resumedOn);

        IEnumerator Body()
        {
            yield return Instruction();
            resumedOn ??= runtime.Time.FrameCount;
        }

        // Called from inside the routine's first step, so waits begin at frame 0. Routines waited
        // on add no frame of their own: one with two yields ends on frame 2, and the waiting
        // routine goes on in that same frame.
        object? Instruction() => wait switch
        {
            "null" => null,
            "seconds 0.25" or "seconds 0.25 at time scale 0.5" => new WaitForSeconds(0.25f),
            "seconds 0" => new WaitForSeconds(0f),
            "realtime 0.25 at time scale 0" => new WaitForSecondsRealtime(0.25f),
            "frames 4" => new WaitForFrames(4),
            "until frame 6" => new WaitUntil(() => runtime.Time.FrameCount >= 6),
            "while frame below 2" => new WaitWhile(() => runtime.Time.FrameCount < 2),
            "end of frame" => WaitForEndOfFrame.Instance,
            "nested routine of two frames" => TwoFrames(),
            "other routine of three frames" => owner.Run(ThreeFrames()),
            _ => throw new ArgumentOutOfRangeException(nameof(wait), wait, null),
        };
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var probe = new GameObject("A").AddProbe(events);
        // Uses up frame 1, so the routine starts between frames and its first yield ends in frame
        // 2. The end of frame wait then begins during frame 2 and must finish in it, after
        // LateUpdate.
        host.Step(1);
        probe.Run(AtEndOfFrame());

        host.Step(1);

        Assert.Equal(["2:A.Update", "2:A.LateUpdate", "2:end of frame"], events.Entries.Where(e => e.StartsWith("2:")));

        IEnumerator AtEndOfFrame()
        {
            yield return null;
            yield return WaitForEndOfFrame.Instance;
            events.Add(host.Runtime, "end of frame");
        }
    }

    [Theory]
    [InlineData("deactivates its owner")]
    [InlineData("stops all its owner's routines")]
    public void A_routine_that_stops_itself_on_its_last_step_finishes_without_an_error(string how)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        // The routine stops itself during frame 1 and then runs off its end, so stopping and
        // finishing meet in one step. It must leave the running count at exactly 0 and log no
        // error.
        var routine = owner.Run(StopItself());

        host.Step(2);

        Assert.True(routine.IsDone);
        Assert.Equal(0, host.Runtime.Routines.RunningCount);
        Assert.DoesNotContain(host.LogSink.Entries, static e => e.Level == Engine.Logging.LogLevel.Error);

        IEnumerator StopItself()
        {
            yield return null;
            if (how == "deactivates its owner")
                owner.GameObject.SetActive(false);
            else
                owner.StopAllRoutines();
        }
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("stopped by handle")]
    [InlineData("stop all")]
    public void A_routine_stops_with_its_owner(string how)
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        var ticks = 0;
        var routine = owner.Run(Forever());
        host.Step(2);

        switch (how)
        {
            case "destroyed": Component.Destroy(owner.GameObject); break;
            case "deactivated": owner.GameObject.SetActive(false); break;
            case "stopped by handle": routine.Stop(); break;
            case "stop all": owner.StopAllRoutines(); break;
        }
        // Taken after the stop and before more frames, so even one extra tick fails, including for
        // a destroyed owner.
        var ticksWhenStopped = ticks;
        host.Step(3);

        Assert.Equal(ticksWhenStopped, ticks);
        Assert.True(routine.IsDone);
        Assert.Equal(0, host.Runtime.Routines.RunningCount);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends_without_stopping_others()
    {
        using var host = new HeadlessHost();
        var owner = new GameObject("Owner").AddComponent<RoutineHost>();
        var healthyTicks = 0;
        // Started before the healthy routine, so an exception that broke off the update could keep
        // the other from its turn.
        var faulty = owner.Run(Throws());
        owner.Run(Healthy());

        host.Step(3);

        Assert.True(faulty.IsDone);
        // One tick comes from starting the routine and three from the frames, which shows that it
        // missed none when the other threw on frame 1.
        Assert.Equal(4, healthyTicks);
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "routine"));

        IEnumerator Throws()
        {
            // Puts the exception inside a frame's update and not inside the call that starts the
            // routine.
            yield return null;
            throw new InvalidOperationException("broken");
        }

        IEnumerator Healthy()
        {
            while (true)
            {
                healthyTicks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Ends on its second resume, so it lasts two frames when started between frames.
    /// </summary>
    private static IEnumerator TwoFrames()
    {
        yield return null;
        yield return null;
    }

    private static IEnumerator ThreeFrames()
    {
        yield return null;
        yield return null;
        yield return null;
    }
}
