/*
 * Checks in which frame and order a component receives its lifecycle calls, from Awake to
 * OnDestroy. The tests build objects in a HeadlessHost, step it frame by frame and compare an
 * EventLog whose entries read "frame:object.call", with frame 0 standing for the time before the
 * first step. A change that must fall inside a frame comes from a probe's OnUpdateAction, run in
 * the frame that ActionFrame names; other changes are made between steps.
 */
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LifecycleOrderTests
{
    /// <summary>
    /// The missing entries matter as much as those listed. In "deactivated then destroyed" A has
    /// its Start in frame 1, but the driver's Update comes before A's and switches it off, so there
    /// is no 1:A.Update, and the destroy that follows adds OnDestroy without a second OnDisable.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        {
            "built with the scene",
            ["0:A.Awake", "0:A.OnEnable", "1:A.Start", "1:A.Update", "1:A.LateUpdate", "2:A.Update", "2:A.LateUpdate", "3:A.Update", "3:A.LateUpdate"]
        },
        {
            "added during a later frame",
            ["1:A.Awake", "1:A.OnEnable", "2:A.Start", "2:A.Update", "2:A.LateUpdate", "3:A.Update", "3:A.LateUpdate"]
        },
        {
            "built inactive and activated later",
            ["1:A.Awake", "1:A.OnEnable", "2:A.Start", "2:A.Update", "2:A.LateUpdate", "3:A.Update", "3:A.LateUpdate"]
        },
        {
            "destroyed mid-frame",
            ["0:A.Awake", "0:A.OnEnable", "1:A.Start", "1:A.Update", "1:A.LateUpdate", "2:A.OnDisable", "2:A.OnDestroy"]
        },
        {
            "deactivated then destroyed",
            ["0:A.Awake", "0:A.OnEnable", "1:A.Start", "1:A.OnDisable", "1:A.OnDestroy"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Lifecycle_calls_follow_the_frame_order(string scenario, string[] expected)
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var runtime = host.Runtime;
        runtime.Scenes.Register("Main", _ =>
        {
            // The driver writes to a log of its own, so its calls stay out of the entries compared
            // at the end.
            var driver = new GameObject("Driver").AddProbe(new EventLog());
            switch (scenario)
            {
                case "built with the scene":
                case "destroyed mid-frame":
                    new GameObject("A").AddProbe(events);
                    break;
                case "added during a later frame":
                    driver.ActionFrame = 1;
                    driver.OnUpdateAction = _ => new GameObject("A").AddProbe(events);
                    break;
                case "built inactive and activated later":
                    var inactive = new GameObject("A");
                    // A must be inactive before the probe is added: that holds back even Awake
                    // until the driver activates it in frame 1.
                    inactive.SetActive(false);
                    inactive.AddProbe(events);
                    driver.ActionFrame = 1;
                    driver.OnUpdateAction = _ => inactive.SetActive(true);
                    break;
                case "deactivated then destroyed":
                    var doomed = new GameObject("A");
                    doomed.AddProbe(events);
                    driver.ActionFrame = 1;
                    driver.OnUpdateAction = _ =>
                    {
                        doomed.SetActive(false);
                        Component.Destroy(doomed);
                    };
                    break;
            }
            // This scenario shares its building case with "built with the scene", and A must exist
            // before Find can return it.
            if (scenario == "destroyed mid-frame")
            {
                var target = runtime.Find("A")!;
                driver.ActionFrame = 2;
                driver.OnUpdateAction = _ =>
                {
                    Component.Destroy(target);
                    Assert.False(target.IsAlive(), "a destroyed object counts as absent at once");
                };
            }
        });

        runtime.Scenes.Load("Main");
        host.Step(3);

        // The driver is built first, so its Update runs before A's in every frame.
        Assert.Equal(expected, events.Entries);
    }

    [Fact]
    public void Start_runs_before_the_first_update_even_when_enabled_late()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var probe = new GameObject("A").AddComponent<LifecycleProbe>(p =>
        {
            // The callback runs before Awake, so Awake is already logged and the disabled probe
            // gets no OnEnable in frame 0.
            p.Events = events;
            p.Enabled = false;
        });
        host.Step(2);
        // OnEnable runs inside this assignment, still counted as frame 2, while Start waits for
        // frame 3.
        probe.Enabled = true;
        host.Step(1);

        Assert.Equal(["0:A.Awake", "2:A.OnEnable", "3:A.Start", "3:A.Update", "3:A.LateUpdate"], events.Entries);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        // Made before B, so its Update throws before B's turn in frame 1.
        new GameObject("Faulty").AddComponent<LifecycleProbe>(p =>
        {
            p.ActionFrame = 1;
            p.OnUpdateAction = _ => throw new InvalidOperationException("boom");
        });
        new GameObject("B").AddProbe(events);

        host.Step(1);

        Assert.Contains("1:B.Update", events.Entries);
        Assert.Equal(1, host.LogSink.Count(Engine.Logging.LogLevel.Error, "LifecycleProbe.Update on 'Faulty': boom"));
    }
}
