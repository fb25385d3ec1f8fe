/*
 * Checks how AnimatorStateHandler passes state entries and exits on to its listeners. The
 * constructor builds a dialog whose animator goes from Hidden through Showing to Shown, with an
 * AnimatorState behaviour of index 0 on the first and 1 on the second. One test lets the playing
 * animator drive the handler; the others call OnStateEntered and OnStateExited directly. Listeners
 * write to a shared log, whose order shows the order of the calls.
 */
using Common;
using Engine;
using Engine.Animation;
using Engine.Hosting;

namespace Game.Tests.core.Animations;

public sealed class AnimatorStateHandlerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];
    private readonly Animator animator;
    private readonly AnimatorStateHandler handler;

    public AnimatorStateHandlerTests()
    {
        var controller = new AnimatorController().AddParameter("SHOW", AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = "Hidden" };
        var hidden = new AnimatorStateDefinition("Hidden") { Loop = true };
        hidden.Behaviours.Add(new AnimatorState(0));
        var showing = new AnimatorStateDefinition("Showing", 0.25f);
        showing.Behaviours.Add(new AnimatorState(1));
        // Carries no behaviour, so arriving here reports no index to the handler.
        var shown = new AnimatorStateDefinition("Shown") { Loop = true };
        layer.States.AddRange([hidden, showing, shown]);
        layer.Transitions.Add(new AnimatorTransition("Hidden", "Showing", new AnimatorCondition("SHOW", ConditionMode.If)));
        // Has no condition: Showing moves on by itself once it has played through.
        layer.Transitions.Add(new AnimatorTransition("Showing", "Shown") { ExitTime = 1 });
        controller.Layers.Add(layer);
        var dialog = new GameObject(host.Runtime, "Dialog");
        handler = dialog.AddComponent<AnimatorStateHandler>();
        animator = dialog.AddComponent<Animator>(a => a.Controller = controller);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_listener_hears_entry_and_exit_of_its_state_index_as_the_animator_plays()
    {
        handler.AddListener(1, () => log.Add("enter 1"));
        handler.AddListenerExit(1, () => log.Add("exit 1"));
        handler.AddListenerExit(0, () => log.Add("exit 0"));
        // Puts the animator in Hidden before the trigger is set; without that there would be no
        // exit from 0 to hear.
        host.Step();

        animator.SetTrigger("SHOW");
        host.Step();
        Assert.Equal(["exit 0", "enter 1"], log);
        Assert.Equal(1, handler.LastEnteredState);

        host.Step(30);
        Assert.Equal(["exit 0", "enter 1", "exit 1"], log);
    }

    [Fact]
    public void Listeners_run_in_order_and_removing_one_keeps_the_others()
    {
        void First() => log.Add("first");
        handler.AddListener(2, First);
        handler.AddListener(2, () => log.Add("second"));
        // The same method is registered twice on purpose. The first entry logs first, second,
        // first; removing it once drops only the later registration, so the next entry logs first,
        // second.
        handler.AddListener(2, First);

        handler.OnStateEntered(2);
        handler.RemoveListener(2, First);
        handler.OnStateEntered(2);
        // Index 7 has no listeners, and removing from it must not throw.
        handler.RemoveListener(7, First);

        Assert.Equal(["first", "second", "first", "first", "second"], log);
    }

    [Fact]
    public void Entering_a_state_nobody_listens_to_still_records_it()
    {
        handler.OnStateEntered(4);
        handler.OnStateExited(4);

        // The exit does not reset the recorded state.
        Assert.Equal(4, handler.LastEnteredState);
        Assert.Empty(log);
    }
}
