/*
 * Follows dialogs through opening, closing, hiding and destruction, checking that the navigation
 * stack, the open-dialog count and the menu's input gate stay in step. The constructor creates
 * those shared components in one headless runtime, and Dialog builds dialogs that work against
 * them. Most assertions compare the stack count, popup count and input state as one tuple, so a
 * change that updates one but forgets another fails. Animated closing is covered separately
 * because its effects are spread over several frames.
 */
using Common;
using Engine.Animation;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Core.Ui;

public sealed class DialogNavigationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NavigationStack _stack;
    private readonly PopupManager _popups;
    private readonly MainMenuInputController _gate;

    public DialogNavigationTests()
    {
        _host.Runtime.MakeCurrent();
        _stack = new GameObject(_host.Runtime, "Stack").AddComponent<NavigationStack>();
        var clock = new GameObject(_host.Runtime, "Clock").AddComponent<global::Common.TimeSync>();
        _popups = new GameObject(_host.Runtime, "Popups").AddComponent<PopupManager>(p => p.Clock = clock);
        _gate = new GameObject(_host.Runtime, "Gate").AddComponent<MainMenuInputController>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a dialog whose canvas and animation parts are assigned in the AddComponent callback.
    /// Without the animated flag, the tests expect opening and closing to take effect within the
    /// call, with no frame in between.
    /// </summary>
    private BasePopupDialogController Dialog(string name, bool animated = false)
    {
        var root = new GameObject(_host.Runtime, name);
        var canvas = root.AddComponent<Canvas>();
        var content = new GameObject(_host.Runtime, "Content", root.Transform);
        content.AddComponent<CanvasGroup>();
        var animator = content.AddComponent<Animator>();
        var handler = content.AddComponent<AnimatorStateHandler>();
        var dialog = root.AddComponent<BasePopupDialogController>(d =>
        {
            d.DialogCanvas = canvas;
            d.AnimateOpenCloseHide = animated;
            d.Animator = animator;
            d.AnimatorStateHandler = handler;
        });
        // The controller is built from the dialog's own animator constants, so it can't be
        // assigned until the dialog exists. The frame that follows runs before any test opens the
        // dialog.
        animator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        _host.Step();
        return dialog;
    }

    [Fact]
    public void Opening_twice_counts_once_and_closing_takes_the_node_and_the_count_back_and_gives_input_back()
    {
        var dialog = Dialog("Shop");

        dialog.OpenDialog();
        dialog.OpenDialog();
        // Two OpenDialog calls leave one stack node and one counted popup, so the single close
        // below is enough to bring both to 0.
        Assert.Equal((1, 1, false, true), (_stack.Count, _popups.NumOpenDialogs, _gate.IsInputEnabled, dialog.IsDialogShowing));
        Assert.Same(dialog.NavigationNode, _stack.Peek());

        dialog.CloseDialog();
        Assert.Equal((0, 0, true, false), (_stack.Count, _popups.NumOpenDialogs, _gate.IsInputEnabled, dialog.IsDialogShowing));
        Assert.Null(_stack.Peek());
    }

    [Fact]
    public void Hiding_steps_away_without_giving_input_back_and_a_dialog_closed_out_of_order_leaves_the_top_alone()
    {
        var first = Dialog("First");
        var second = Dialog("Second");
        first.OpenDialog();
        second.OpenDialog();

        // First lies under second on the stack. Hiding it must remove its own node rather than pop
        // the top: both counts go from 2 to 1, second stays on top and input stays off.
        first.HideDialog();

        Assert.Equal((1, 1, false), (_stack.Count, _popups.NumOpenDialogs, _gate.IsInputEnabled));
        Assert.Same(second.NavigationNode, _stack.Peek());
    }

    [Fact]
    public void A_dialog_destroyed_without_closing_uncounts_itself_and_destroying_with_input_gives_input_back()
    {
        var dropped = Dialog("Dropped");
        var undone = Dialog("Undone");
        dropped.OpenDialog();
        undone.OpenDialog();

        // CloseDialog is never called for this dialog, yet the count must fall from 2 to 1 once it
        // is destroyed.
        Component.Destroy(dropped.GameObject);
        _host.Step();
        Assert.Equal(1, _popups.NumOpenDialogs);

        // Undone was opened last, so its node is on top. Undoing that node destroys the dialog,
        // brings the count to 0 and gives input back.
        _stack.Peek()!.Undo();
        _host.Step();
        Assert.Equal((0, true, true), (_popups.NumOpenDialogs, _gate.IsInputEnabled, undone.IsDestroyed));
    }

    [Fact]
    public void An_animated_close_keeps_the_dialog_drawn_until_the_hidden_state_and_ignores_a_second_close_and_a_reopen()
    {
        var dialog = Dialog("Gift", animated: true);
        var hidden = 0;
        dialog.OnHideDialog = () => hidden++;
        dialog.OpenDialog();
        // Gives the opening animation time to play out before the close is requested.
        _host.Step(30);

        dialog.CloseDialog();
        dialog.CloseDialog();
        dialog.OpenDialog();
        _host.Step();
        // Right after the close the node is already off the stack, but the dialog is still
        // showing, OnHideDialog hasn't run and input stays off until the animation ends.
        Assert.Equal((true, 0, 0, false), (dialog.IsDialogShowing, hidden, _stack.Count, _gate.IsInputEnabled));

        _host.Step(30);
        // A hidden count of exactly 1 shows that the second close added no callback, and the
        // dialog being gone shows that the reopen during closing was ignored.
        Assert.Equal((false, 1, 0, true), (dialog.IsDialogShowing, hidden, _popups.NumOpenDialogs, _gate.IsInputEnabled));
    }

    [Fact]
    public void A_registered_input_disabler_keeps_input_off_through_a_close_until_each_registration_is_removed()
    {
        var dialog = Dialog("Offer");
        var slide = new object();
        _gate.AddInputDisabler(slide);
        // The same object is registered twice on purpose: registrations are counted, so one
        // removal leaves input off and the second turns it on.
        _gate.AddInputDisabler(slide);
        dialog.OpenDialog();
        dialog.CloseDialog();
        Assert.False(_gate.IsInputEnabled);

        _gate.RemoveInputDisabler(slide);
        Assert.False(_gate.IsInputEnabled);
        _gate.RemoveInputDisabler(slide);
        Assert.True(_gate.IsInputEnabled);
    }

    [Fact]
    public void Auto_navigation_opens_its_dialogs_in_order_within_the_one_call()
    {
        var first = Dialog("First");
        var second = Dialog("Second");
        var auto = new GameObject(_host.Runtime, "Auto").AddComponent<AutoNavigation>();

        // No frame is stepped before the assertions, so both dialogs must open inside this call.
        // The second node ends up on top because it was given last.
        auto.Navigate([first.NavigationNode, second.NavigationNode]);

        Assert.Equal((2, true, true), (_stack.Count, first.IsDialogShowing, second.IsDialogShowing));
        Assert.Same(second.NavigationNode, _stack.Peek());
    }
}
