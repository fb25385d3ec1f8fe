/*
 * Checks the animator's state machine by running it on a headless host and reading back the order
 * of its callbacks. The constructor builds one controller and one game object for each test, with
 * Idle as the default state, PopIn reached by a trigger, Shown reached by exit time and Hidden
 * reachable from any state. State behaviours, a listener component and the StateEntered event
 * write to the same list, so a test can compare the order across the three. Tests set parameters,
 * step the host and then compare the list or the current state. The last test drives listeners
 * through AnimatorDouble instead of a real animator.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by the recorders, the listener and the event handler, so the order of its entries is
    /// the order of the calls.
    /// </summary>
    private readonly List<string> _log = [];
    private readonly Animator _animator;

    public AnimatorTests()
    {
        var controller = new AnimatorController()
            .AddParameter("Open", AnimatorParameterType.Trigger)
            .AddParameter("Shown", AnimatorParameterType.Bool)
            .AddParameter("Count", AnimatorParameterType.Int);
        // Idle is entered in the first host step, not here, so a test that cares only about later
        // changes must step once and clear the log.
        var layer = new AnimatorLayer("Base") { DefaultState = "Idle" };
        // The index is what listeners receive, while behaviours and the event report the name, so
        // PopIn shows up as 1 in "listener enter 1".
        var popIn = new AnimatorStateDefinition("PopIn", 0.5f) { Index = 1 };
        popIn.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Linear(0, 0, 0.5f, 1);
        layer.States.AddRange([new AnimatorStateDefinition("Idle") { Index = 0, Loop = true }, popIn, new AnimatorStateDefinition("Shown") { Index = 2 }, new AnimatorStateDefinition("Hidden") { Index = 3 }]);
        layer.Transitions.Add(new AnimatorTransition("Idle", "PopIn", new AnimatorCondition("Open", ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("PopIn", "Shown") { ExitTime = 1 });
        // A null source lets this transition start from any state. Both conditions must hold:
        // Shown false and Count above 0. Shown starts false, so it is Count staying at 0 that
        // keeps the other tests out of Hidden.
        layer.Transitions.Add(new AnimatorTransition(null, "Hidden", new AnimatorCondition("Shown", ConditionMode.IfNot), new AnimatorCondition("Count", ConditionMode.Greater, 0)));
        layer.States[0].Behaviours.Add(new Recorder(_log));
        // Idle and PopIn get a recorder but Shown and Hidden do not, which is why entering those
        // two leaves no "behaviour enter" line in the expected logs.
        popIn.Behaviours.Add(new Recorder(_log));
        controller.Layers.Add(layer);
        var gameObject = new GameObject(_host.Runtime, "Dialog");
        gameObject.AddComponent<Listener>(l => l.Log = _log);
        _animator = gameObject.AddComponent<Animator>(a => a.Controller = controller);
        _animator.StateEntered += (state, _) => _log.Add($"event enter {state.Name}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Trigger_fires_exit_then_entry_and_exit_time_moves_on()
    {
        _host.Step();
        _log.Clear();

        _animator.SetTrigger("Open");
        _host.Step();
        // The old state is left completely before the new one is entered, and within each half the
        // behaviour comes before the listener, with the event last.
        Assert.Equal(["behaviour exit Idle", "listener exit 0", "behaviour enter PopIn", "listener enter 1", "event enter PopIn"], _log);
        Assert.False(_animator.GetBool("Open"));
        _log.Clear();

        // PopIn lasts 0.5 seconds, which is 30 steps at 60 a second, so the exit time of 1, a full
        // play-through, is reached here.
        _host.Step(30);

        Assert.Equal(["behaviour exit PopIn", "listener exit 1", "listener enter 2", "event enter Shown"], _log);
        // The state Shown has no tracks, so the scale stays at the value PopIn's curve ended on.
        Assert.Equal(1f, _animator.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true, 1, "Idle")]
    [InlineData(false, 0, "Idle")]
    [InlineData(false, 1, "Hidden")]
    public void AnyStateTransitionNeedsAllItsConditions(bool shown, int count, string expected)
    {
        // Holding Shown true during the first step blocks the transition to Hidden, so each case
        // starts from Idle. The first case then fails on Shown, the second on Count, and the third
        // meets both conditions.
        _animator.SetBool("Shown", true);
        _host.Step();

        _animator.SetBool("Shown", shown);
        _animator.SetInteger("Count", count);
        _host.Step();

        Assert.Equal(expected, _animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Bool_change_enters_once_and_does_not_reenter_itself()
    {
        _animator.SetInteger("Count", 1);
        // The conditions for Hidden still hold in the later steps, so a transition allowed to
        // target its own state would add more exit and enter lines.
        _host.Step(3);

        Assert.Equal(["behaviour enter Idle", "listener enter 0", "event enter Idle", "behaviour exit Idle", "listener exit 0", "listener enter 3", "event enter Hidden"], _log);
    }

    [Fact]
    public void Unknown_parameter_is_logged_once()
    {
        _animator.SetTrigger("Close");
        _animator.SetTrigger("Close");
        // Open exists but as a trigger, so setting it as a bool is reported as an unknown bool:
        // the lookup goes by type as well as name.
        _animator.SetBool("Open", true);
        _host.Step();

        Assert.Equal(1, _host.LogSink.Count(LogLevel.Warning, "no trigger 'Close'"));
        Assert.Equal(1, _host.LogSink.Count(LogLevel.Warning, "no bool 'Open'"));
    }

    [Fact]
    public void Override_set_replaces_a_states_tracks()
    {
        var bigger = new AnimatorStateDefinition("PopIn", 0.5f);
        // Halfway through 0.5 seconds this curve gives 1, where the controller's own PopIn curve
        // would give 0.5, so the final assertion can tell which one was used.
        bigger.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Linear(0, 0, 0.5f, 2);
        _animator.Controller!.OverrideSets.Add(new() { ["PopIn"] = bigger });
        // Picks the set by its position in OverrideSets; inside the set, the key is the name of
        // the state to replace.
        _animator.OverrideIndex = 0;
        _host.Step();

        // No step follows, so Play itself has to apply the pose at the requested time.
        _animator.Play("PopIn", normalizedTime: 0.5f);

        Assert.Equal(1f, _animator.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Double_fires_entries_and_exits_on_demand_and_records_calls()
    {
        var target = new GameObject(_host.Runtime, "Chest");
        target.AddComponent<Listener>(l => l.Log = _log);
        var fake = target.AddComponent<AnimatorDouble>();
        IAnimatorControl control = fake;

        control.SetTrigger("Open");
        // Enter and Exit call the listeners on the same object at once, without a host step. The
        // SetTrigger call before them is recorded in Calls but enters no state.
        fake.Enter(4);
        fake.Exit(4);

        Assert.Equal(["trigger Open"], fake.Calls);
        Assert.Equal(["listener enter 4", "listener exit 4"], _log);
    }

    private sealed class Recorder(List<string> log) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => log.Add($"behaviour enter {state.Name}");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => log.Add($"behaviour exit {state.Name}");
    }

    private sealed class Listener : Component, IAnimatorStateListener
    {
        public List<string> Log { get; set; } = [];

        public void OnAnimatorStateEntered(int stateIndex) => Log.Add($"listener enter {stateIndex}");

        public void OnAnimatorStateExited(int stateIndex) => Log.Add($"listener exit {stateIndex}");
    }
}
