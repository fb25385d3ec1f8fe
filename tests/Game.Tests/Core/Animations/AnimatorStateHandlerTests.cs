using Common;
using Engine.Animation;
using Engine.Hosting;

namespace Game.Tests.core.Animations;

public sealed class AnimatorStateHandlerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly Animator _animator;
    private readonly AnimatorStateHandler _handler;

    public AnimatorStateHandlerTests()
    {
        var controller = new AnimatorController().AddParameter("SHOW", AnimatorParameterType.Trigger);
        var layer = new AnimatorLayer("Base") { DefaultState = "Hidden" };
        var hidden = new AnimatorStateDefinition("Hidden") { Loop = true };
        hidden.Behaviours.Add(new AnimatorState(0));
        var showing = new AnimatorStateDefinition("Showing", 0.25f);
        showing.Behaviours.Add(new AnimatorState(1));
        var shown = new AnimatorStateDefinition("Shown") { Loop = true };
        layer.States.AddRange([hidden, showing, shown]);
        layer.Transitions.Add(new AnimatorTransition("Hidden", "Showing", new AnimatorCondition("SHOW", ConditionMode.If)));
        layer.Transitions.Add(new AnimatorTransition("Showing", "Shown") { ExitTime = 1 });
        controller.Layers.Add(layer);
        var dialog = new GameObject(_host.Runtime, "Dialog");
        _handler = dialog.AddComponent<AnimatorStateHandler>();
        _animator = dialog.AddComponent<Animator>(a => a.Controller = controller);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_listener_hears_entry_and_exit_of_its_state_index_as_the_animator_plays()
    {
        _handler.AddListener(1, () => _log.Add("enter 1"));
        _handler.AddListenerExit(1, () => _log.Add("exit 1"));
        _handler.AddListenerExit(0, () => _log.Add("exit 0"));
        _host.Step();

        _animator.SetTrigger("SHOW");
        _host.Step();
        Assert.Equal(["exit 0", "enter 1"], _log);
        Assert.Equal(1, _handler.LastEnteredState);

        _host.Step(30);
        Assert.Equal(["exit 0", "enter 1", "exit 1"], _log);
    }

    [Fact]
    public void Listeners_run_in_order_and_removing_one_keeps_the_others()
    {
        void First() => _log.Add("first");
        _handler.AddListener(2, First);
        _handler.AddListener(2, () => _log.Add("second"));
        _handler.AddListener(2, First);

        _handler.OnStateEntered(2);
        _handler.RemoveListener(2, First);
        _handler.OnStateEntered(2);
        _handler.RemoveListener(7, First);

        Assert.Equal(["first", "second", "first", "first", "second"], _log);
    }

    [Fact]
    public void Entering_a_state_nobody_listens_to_still_records_it()
    {
        _handler.OnStateEntered(4);
        _handler.OnStateExited(4);

        Assert.Equal(4, _handler.LastEnteredState);
        Assert.Empty(_log);
    }
}
