using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class RetireReviveTests
{
    /// <summary>A retired component is torn down like a destroyed one and counts as destroyed, yet stays on its object; revived in
    /// a later frame it is the same instance again and runs its whole lifecycle anew, as a newly added component would.</summary>
    [Fact]
    public void A_retired_component_is_destroyed_until_revived_then_lives_again_as_if_newly_added()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var owner = new GameObject("A");
        var probe = owner.AddProbe(events);
        var driver = new GameObject("Driver").AddProbe(new EventLog());
        var seenWhileRetired = new List<object?>();
        driver.ActionFrame = 2;
        driver.OnUpdateAction = _ => host.Runtime.Retire(probe);

        host.Step(3);
        seenWhileRetired.Add(owner.GetComponent<LifecycleProbe>());
        var destroyedWhileRetired = probe.IsDestroyed;
        host.Runtime.Revive(probe);
        host.Step(2);

        Assert.Null(seenWhileRetired[0]);
        Assert.True(destroyedWhileRetired);
        Assert.Same(probe, owner.GetComponent<LifecycleProbe>());
        Assert.False(probe.IsDestroyed);
        Assert.Equal(
        [
            "0:A.Awake", "0:A.OnEnable", "1:A.Start", "1:A.Update", "1:A.LateUpdate",
            "2:A.Update", "2:A.OnDisable", "2:A.OnDestroy",
            "3:A.Awake", "3:A.OnEnable", "4:A.Start", "4:A.Update", "4:A.LateUpdate", "5:A.Update", "5:A.LateUpdate",
        ], events.Entries);
    }

    /// <summary>Retired after the frame's passes and revived before the next one's, the component still stands in the update
    /// lists at its old place; it must take its calls where a newly added component would, behind those made after it.</summary>
    [Fact]
    public void A_component_revived_before_any_pass_dropped_it_updates_behind_those_made_after_it()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var first = new GameObject("A").AddProbe(events);
        new GameObject("B").AddProbe(events);
        host.Step();
        host.Runtime.AtEndOfFrame(() => host.Runtime.Retire(first));
        host.Step();
        host.Runtime.Revive(first);
        host.Step();

        Assert.Equal(["3:B.Update", "3:A.Update", "3:B.LateUpdate", "3:A.LateUpdate"],
            events.Entries.Where(e => e.StartsWith("3:", StringComparison.Ordinal) && e.Contains("Update", StringComparison.Ordinal)));
    }

    /// <summary>Reviving before the teardown at the end of the frame would run OnDestroy on a live component, so it is refused,
    /// as is reviving a component that was destroyed for good.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_is_revived_only_once_retired_and_torn_down(bool retired)
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("A").AddProbe(new EventLog());
        host.Step();
        if (retired)
            host.Runtime.Retire(probe);
        else
            host.Runtime.Destroy(probe);

        Assert.Throws<InvalidOperationException>(() => host.Runtime.Revive(probe));
        host.Step();
        if (retired)
            host.Runtime.Revive(probe);
        else
            Assert.Throws<InvalidOperationException>(() => host.Runtime.Revive(probe));
        Assert.Equal(retired, probe.GameObject.GetComponent<LifecycleProbe>() == probe);
    }

    /// <summary>An object destroyed while its component is retired tears that component down no second time.</summary>
    [Fact]
    public void Destroying_the_object_of_a_retired_component_calls_no_second_teardown()
    {
        using var host = new HeadlessHost();
        var events = new EventLog();
        var owner = new GameObject("A");
        var probe = owner.AddProbe(events);
        host.Step();
        host.Runtime.Retire(probe);
        host.Step();
        host.Runtime.Destroy(owner);
        host.Step();

        Assert.Equal(1, events.Entries.Count(e => e.EndsWith(".OnDestroy", StringComparison.Ordinal)));
        Assert.Throws<InvalidOperationException>(() => host.Runtime.Revive(probe));
    }
}
