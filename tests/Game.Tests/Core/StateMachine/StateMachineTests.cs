/*
 * Runs the component state machine inside a headless host and checks callback order, lookup, the
 * error for a missing type, and disabling. Each test creates the host first, then calls
 * BuildMachine, which puts two recording states on child objects below the machine's object. Both
 * states write to one shared list, so a single comparison shows the order across them. Frames are
 * advanced with host.Step, while SetState can also act between frames.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.core.StateMachine;

public class StateMachineTests
{
    [Fact]
    public void States_found_in_awake_switch_with_exit_before_enter_and_update_each_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (machine, idle, moving) = BuildMachine(log, initial: "idle");

        // Two frames give one enter and two updates, because the initial state is entered and
        // updated within the same first frame.
        host.Step(2);
        machine.SetState<MovingState>();
        host.Step(1);

        Assert.Equal(["idle.enter", "idle.update", "idle.update", "idle.exit", "moving.enter", "moving.update"], log);
        Assert.Same(moving, machine.CurrentState);
        Assert.Same(machine, idle.Machine);
    }

    [Fact]
    public void A_state_set_by_the_owner_before_the_first_frame_is_kept()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (machine, _, moving) = BuildMachine(log, initial: "idle");

        // The configured idle state has not been entered yet, so the owner's choice replaces it:
        // idle leaves no entry at all, not even an exit.
        machine.SetState(moving);
        host.Step(1);

        Assert.Equal(["moving.enter", "moving.update"], log);
    }

    [Fact]
    public void Setting_no_state_exits_and_later_frames_update_nothing()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (machine, _, _) = BuildMachine(log, initial: "idle");
        host.Step(1);

        // Null is a valid target: idle is exited, nothing is entered, and the two frames that
        // follow add no entries.
        machine.SetState(null);
        host.Step(2);

        Assert.Equal(["idle.enter", "idle.update", "idle.exit"], log);
        Assert.Null(machine.CurrentState);
    }

    [Fact]
    public void A_missing_state_type_is_logged_and_changes_nothing()
    {
        using var host = new HeadlessHost();
        var (machine, idle, _) = BuildMachine([], initial: "idle");
        host.Step(1);

        // BuildMachine adds no UnusedState, so the lookup fails. The expected result is one error
        // with the type's full name, and idle still current.
        machine.SetState<UnusedState>();

        Assert.Same(idle, machine.CurrentState);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "StateMachine cannot find state: " + typeof(UnusedState).FullName));
    }

    [Fact]
    public void GetState_returns_the_first_state_deriving_from_the_type()
    {
        using var host = new HeadlessHost();
        var (machine, idle, _) = BuildMachine([], initial: null);

        // Both states derive from RecordingState; idle is returned because its object was created
        // first under the root. No frame has run, so the states must already have been collected.
        Assert.Same(idle, machine.GetState<RecordingState>());
    }

    [Fact]
    public void A_state_that_switches_from_its_own_enter_is_exited_before_the_outer_call_returns()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (machine, idle, moving) = BuildMachine(log, initial: null);
        // The callback calls SetState while the outer SetState(idle) is still running. The inner
        // call exits idle and enters moving, and the outer call must not make idle current again
        // as it returns.
        idle.OnEntered = () => machine.SetState(moving);

        machine.SetState(idle);

        Assert.Equal(["idle.enter", "idle.exit", "moving.enter"], log);
        Assert.Same(moving, machine.CurrentState);
    }

    [Fact]
    public void A_disabled_machine_stops_updating_without_exiting_its_state()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (machine, _, _) = BuildMachine(log, initial: "idle");
        host.Step(1);

        // Disabling acts as a pause: the two later frames add no update, and no idle.exit appears
        // either.
        machine.Enabled = false;
        host.Step(2);

        Assert.Equal(["idle.enter", "idle.update"], log);
    }

    private static (Common.StateMachine Machine, IdleState Idle, MovingState Moving) BuildMachine(List<string> log, string? initial)
    {
        var root = new GameObject("Machine");
        var idle = new GameObject("Idle", root.Transform).AddComponent<IdleState>(s => s.Log = log);
        var moving = new GameObject("Moving", root.Transform).AddComponent<MovingState>(s => s.Log = log);
        // The machine is added last, so both child states exist when its awake searches for them.
        // Any initial value other than "idle", null included, means no initial state.
        var machine = root.AddComponent<Common.StateMachine>(m => m.Configure(null, initial == "idle" ? idle : null, findStatesInAwake: true));
        return (machine, idle, moving);
    }

    public abstract class RecordingState : State
    {
        public List<string> Log { get; set; } = [];
        /// <summary>
        /// Runs after the enter entry is logged, which lets a test switch states from inside
        /// OnEnter while the log order stays readable.
        /// </summary>
        public Action? OnEntered { get; set; }
        protected abstract string Label { get; }

        public override void OnEnter()
        {
            Log.Add(Label + ".enter");
            OnEntered?.Invoke();
        }

        public override void OnExit() => Log.Add(Label + ".exit");

        public override void OnStateUpdate() => Log.Add(Label + ".update");
    }

    public sealed class IdleState : RecordingState
    {
        protected override string Label => "idle";
    }

    public sealed class MovingState : RecordingState
    {
        protected override string Label => "moving";
    }

    public sealed class UnusedState : State
    {
        public override void OnEnter() { }

        public override void OnExit() { }

        public override void OnStateUpdate() { }
    }
}
