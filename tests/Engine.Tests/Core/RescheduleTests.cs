using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class RescheduleTests
{
    /// <summary>A pooled object taken back into use mid-frame skips the rest of that frame, starts no second time, and from the next
    /// frame on updates behind the objects made before it, as a newly made object would.</summary>
    [Fact]
    public void A_rescheduled_object_rejoins_the_update_order_at_the_end_without_a_second_start()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var driver = new GameObject("Driver").AddProbe(new EventLog());
        var reused = new GameObject("A");
        reused.AddProbe(events);
        new GameObject("B").AddProbe(events);
        driver.ActionFrame = 2;
        driver.OnUpdateAction = _ => host.Runtime.Reschedule(reused);

        host.Step(3);

        Assert.Equal(
        [
            "0:A.Awake", "0:A.OnEnable", "0:B.Awake", "0:B.OnEnable",
            "1:A.Start", "1:B.Start", "1:A.Update", "1:B.Update", "1:A.LateUpdate", "1:B.LateUpdate",
            "2:B.Update", "2:B.LateUpdate",
            "3:B.Update", "3:A.Update", "3:B.LateUpdate", "3:A.LateUpdate",
        ], events.Entries);
    }

    /// <summary>An object built ahead and kept inactive, taken into use mid-frame, starts in the next frame and from then on
    /// updates behind the objects made before it, as an object made at that moment would.</summary>
    [Fact]
    public void A_rescheduled_object_that_never_started_starts_next_frame_behind_the_objects_made_before_it()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var driver = new GameObject("Driver").AddProbe(new EventLog());
        var spare = new GameObject("A");
        spare.AddProbe(events);
        spare.SetActive(false);
        new GameObject("B").AddProbe(events);
        driver.ActionFrame = 2;
        driver.OnUpdateAction = _ =>
        {
            spare.SetActive(true);
            host.Runtime.Reschedule(spare);
        };

        host.Step(4);

        Assert.Equal(
        [
            "0:A.Awake", "0:A.OnEnable", "0:A.OnDisable", "0:B.Awake", "0:B.OnEnable",
            "1:B.Start", "1:B.Update", "1:B.LateUpdate",
            "2:A.OnEnable", "2:B.Update", "2:B.LateUpdate",
            "3:A.Start", "3:B.Update", "3:A.Update", "3:B.LateUpdate", "3:A.LateUpdate",
            "4:B.Update", "4:A.Update", "4:B.LateUpdate", "4:A.LateUpdate",
        ], events.Entries);
    }

    /// <summary>Only components with per-frame calls have a place in the update order; one with LateUpdate alone still moves behind,
    /// and one with neither keeps its single Start.</summary>
    [Fact]
    public void A_rescheduled_object_moves_its_late_update_only_components_and_starts_none_again()
    {
        using var host = new HeadlessHost();
        var entries = new List<string>();
        var driver = new GameObject("Driver").AddProbe(new EventLog());
        var reused = new GameObject("A");
        reused.AddComponent<LateOnly>().Entries = entries;
        reused.AddComponent<StartOnly>().Entries = entries;
        new GameObject("B").AddComponent<LateOnly>().Entries = entries;
        driver.ActionFrame = 2;
        driver.OnUpdateAction = _ => host.Runtime.Reschedule(reused);

        host.Step(3);

        Assert.Equal(["1:A.Start", "1:A.Late", "1:B.Late", "2:B.Late", "3:B.Late", "3:A.Late"], entries);
    }

    private sealed class LateOnly : Component
    {
        public List<string> Entries { get; set; } = [];

        protected internal override void LateUpdate() => Entries.Add($"{Runtime.Time.FrameCount}:{GameObject.Name}.Late");
    }

    private sealed class StartOnly : Component
    {
        public List<string> Entries { get; set; } = [];

        protected internal override void Start() => Entries.Add($"{Runtime.Time.FrameCount}:{GameObject.Name}.Start");
    }
}
