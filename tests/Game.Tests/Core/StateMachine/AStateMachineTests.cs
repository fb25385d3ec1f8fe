/*
 * Checks the state machine without a host, by comparing one ordered log of enter, exit and update
 * calls with an expected list. Each test builds Step states that share the list, passes them in
 * with an optional initial state, and drives the machine directly. The comparison is ordered and
 * complete, so an extra or misplaced callback fails the test.
 */
using Common;

namespace Game.Tests.core.StateMachine;

public class AStateMachineTests
{
    [Fact]
    public void Construction_enters_the_initial_state_and_links_every_state()
    {
        var log = new List<string>();
        var first = new Step("first", log);
        var outsider = new Step("outsider", log);

        // outsider is the initial state but is not in the list, and must still be linked and
        // entered; first is linked without being entered.
        var machine = new AStateMachine([first], outsider);

        Assert.Same(machine, first.Machine);
        Assert.Same(machine, outsider.Machine);
        Assert.Equal(["outsider.enter"], log);
    }

    [Fact]
    public void SetState_of_a_type_held_twice_enters_both_in_order_and_ends_in_the_last()
    {
        var log = new List<string>();
        var a = new Step("a", log);
        var b = new Step("b", log);
        var machine = new AStateMachine([a, b], null);

        // Both states match Step, so a is entered, then exited to make way for b, which stays
        // current.
        machine.SetState<Step>();

        Assert.Equal(["a.enter", "a.exit", "b.enter"], log);
        Assert.Same(b, machine.CurrentState);
    }

    [Fact]
    public void Exit_moves_to_the_default_next_state_and_updates_go_to_the_current_one()
    {
        var log = new List<string>();
        var second = new Step("second", log);
        var first = new Step("first", log) { Next = second };
        var machine = new AStateMachine([first, second], first);

        machine.OnUpdate();
        first.Exit();
        machine.OnUpdate();
        // The machine holds no Missing, so this must neither log a callback nor leave second.
        machine.SetState<Missing>();

        Assert.Equal(["first.enter", "first.update", "first.exit", "second.enter", "second.update"], log);
        Assert.Same(second, machine.CurrentState);
    }

    private sealed class Step(string label, List<string> log) : AState
    {
        public AState? Next { get; init; }

        public override AState? DefaultNextState => Next;

        public override void OnEnter() => log.Add(label + ".enter");

        public override void OnExit() => log.Add(label + ".exit");

        public override void OnUpdate() => log.Add(label + ".update");
    }

    private sealed class Missing : AState
    {
        public override AState? DefaultNextState => null;

        public override void OnEnter() { }
    }
}
