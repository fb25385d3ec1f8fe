using Engine.Animation;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Animator animator;

    public AnimatorTests()
    {
        var controller = new AnimatorController()
            .AddParameter("Open", AnimatorParameterType.Trigger)
            .AddParameter("Shown", AnimatorParameterType.Bool)
            .AddParameter("Count", AnimatorParameterType.Int);
        var layer = new AnimatorLayer("Base") { DefaultState = "Idle" };
        var popIn = new AnimatorStateDefinition("PopIn", 0.5f) { Index = 1 };
        popIn.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Linear(0, 0, 0.5f, 1);
        layer.States.AddRange([new AnimatorStateDefinition("Idle") { Index = 0, Loop = true }, popIn, new AnimatorStateDefinition("Shown") { Index = 2 }, new AnimatorStateDefinition("Hidden") { Index = 3 }]);
        layer.Transitions.Add(new AnimatorTransition("Idle", "PopIn", new AnimatorCondition("Open", ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("PopIn", "Shown") { ExitTime = 1 });
        layer.Transitions.Add(new AnimatorTransition(null, "Hidden", new AnimatorCondition("Shown", ConditionMode.IfNot), new AnimatorCondition("Count", ConditionMode.Greater, 0)));
        layer.States[0].Behaviours.Add(new Recorder(log));
        popIn.Behaviours.Add(new Recorder(log));
        controller.Layers.Add(layer);
        var gameObject = new GameObject(host.Runtime, "Dialog");
        gameObject.AddComponent<Listener>(l => l.Log = log);
        animator = gameObject.AddComponent<Animator>(a => a.Controller = controller);
        animator.StateEntered += (state, _) => log.Add($"event enter {state.Name}");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Trigger_fires_exit_then_entry_and_exit_time_moves_on()
    {
        host.Step();
        log.Clear();

        animator.SetTrigger("Open");
        host.Step();
        Assert.Equal(["behaviour exit Idle", "listener exit 0", "behaviour enter PopIn", "listener enter 1", "event enter PopIn"], log);
        Assert.False(animator.GetBool("Open"));
        log.Clear();

        host.Step(30);

        Assert.Equal(["behaviour exit PopIn", "listener exit 1", "listener enter 2", "event enter Shown"], log);
        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(true, 1, "Idle")]
    [InlineData(false, 0, "Idle")]
    [InlineData(false, 1, "Hidden")]
    public void AnyStateTransitionNeedsAllItsConditions(bool shown, int count, string expected)
    {
        animator.SetBool("Shown", true);
        host.Step();

        animator.SetBool("Shown", shown);
        animator.SetInteger("Count", count);
        host.Step();

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void Bool_change_enters_once_and_does_not_reenter_itself()
    {
        animator.SetInteger("Count", 1);
        host.Step(3);

        Assert.Equal(["behaviour enter Idle", "listener enter 0", "event enter Idle", "behaviour exit Idle", "listener exit 0", "listener enter 3", "event enter Hidden"], log);
    }

    [Fact]
    public void Unknown_parameter_is_logged_once()
    {
        animator.SetTrigger("Close");
        animator.SetTrigger("Close");
        animator.SetBool("Open", true);
        host.Step();

        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "no trigger 'Close'"));
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "no bool 'Open'"));
    }

    [Fact]
    public void Override_set_replaces_a_states_tracks()
    {
        var bigger = new AnimatorStateDefinition("PopIn", 0.5f);
        bigger.Tracks[AnimatedProperty.ScaleX] = AnimationCurve.Linear(0, 0, 0.5f, 2);
        animator.Controller!.OverrideSets.Add(new() { ["PopIn"] = bigger });
        animator.OverrideIndex = 0;
        host.Step();

        animator.Play("PopIn", normalizedTime: 0.5f);

        Assert.Equal(1f, animator.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Double_fires_entries_and_exits_on_demand_and_records_calls()
    {
        var target = new GameObject(host.Runtime, "Chest");
        target.AddComponent<Listener>(l => l.Log = log);
        var fake = target.AddComponent<AnimatorDouble>();
        IAnimatorControl control = fake;

        control.SetTrigger("Open");
        fake.Enter(4);
        fake.Exit(4);

        Assert.Equal(["trigger Open"], fake.Calls);
        Assert.Equal(["listener enter 4", "listener exit 4"], log);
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
