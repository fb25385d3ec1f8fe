/*
 * Tests how opening, hiding, closing and destroying popup dialogs keep three things in step: the
 * navigation stack, the popup manager's count of open dialogs and the gate that lets menu input
 * through. The constructor makes the host's runtime current and puts those three components in it;
 * a test then builds its dialogs with the Dialog helper and drives them by direct calls. Frames
 * pass only when the host is stepped, so a check made without a step proves an immediate effect.
 * xUnit creates a new instance per test, so no dialog or count carries over.
 */
using Common;
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.ui;

public sealed class DialogNavigationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly NavigationStack stack;
    private readonly PopupManager popups;
    private readonly MainMenuInputController gate;

    public DialogNavigationTests()
    {
        host.Runtime.MakeCurrent();
        stack = new GameObject(host.Runtime, "Stack").AddComponent<NavigationStack>();
        popups = new GameObject(host.Runtime, "Popups").AddComponent<PopupManager>();
        gate = new GameObject(host.Runtime, "Gate").AddComponent<MainMenuInputController>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a dialog that is not yet open. Its references are set in the AddComponent callback,
    /// but the animator's controller has to wait until the dialog exists, because it is made from
    /// the dialog's own constants. The step at the end gives the new components one frame before a
    /// test uses them.
    /// </summary>
    private BasePopupDialogController Dialog(string name, bool animated = false)
    {
        var root = new GameObject(host.Runtime, name);
        var canvas = root.AddComponent<Canvas>();
        var content = new GameObject(host.Runtime, "Content", root.Transform);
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
        animator.Controller = DialogAnimations.Pop(dialog.ANIMATOR_CONSTANTS);
        host.Step();
        return dialog;
    }

    [Fact]
    public void Opening_twice_counts_once_and_closing_takes_the_node_and_the_count_back_and_gives_input_back()
    {
        var dialog = Dialog("Shop");

        dialog.OpenDialog();
        dialog.OpenDialog();
        // The second open adds neither a node nor a count: the result is (1, 1), not (2, 2).
        Assert.Equal((1, 1, false, true), (stack.Count, popups.NumOpenDialogs, gate.IsInputEnabled, dialog.IsDialogShowing));
        Assert.Same(dialog.NavigationNode, stack.Peek());

        dialog.CloseDialog();
        Assert.Equal((0, 0, true, false), (stack.Count, popups.NumOpenDialogs, gate.IsInputEnabled, dialog.IsDialogShowing));
        Assert.Null(stack.Peek());
    }

    [Fact]
    public void Hiding_steps_away_without_giving_input_back_and_a_dialog_closed_out_of_order_leaves_the_top_alone()
    {
        var first = Dialog("First");
        var second = Dialog("Second");
        first.OpenDialog();
        second.OpenDialog();

        // The first dialog lies under the second, so its node has to leave from the middle of the
        // stack: both counts fall from 2 to 1 while the top stays.
        first.HideDialog();

        Assert.Equal((1, 1, false), (stack.Count, popups.NumOpenDialogs, gate.IsInputEnabled));
        Assert.Same(second.NavigationNode, stack.Peek());
    }

    [Fact]
    public void A_dialog_destroyed_without_closing_uncounts_itself_and_destroying_with_input_gives_input_back()
    {
        var dropped = Dialog("Dropped");
        var undone = Dialog("Undone");
        dropped.OpenDialog();
        undone.OpenDialog();

        // CloseDialog is not called here, so the drop from 2 to 1 has to come from the destruction
        // itself, seen one frame later.
        Component.Destroy(dropped.GameObject);
        host.Step();
        Assert.Equal(1, popups.NumOpenDialogs);

        // The dialog opened last is on top, so this undoes the one named Undone, which destroys
        // it.
        stack.Peek()!.Undo();
        host.Step();
        Assert.Equal((0, true, true), (popups.NumOpenDialogs, gate.IsInputEnabled, undone.IsDestroyed));
    }

    [Fact]
    public void An_animated_close_keeps_the_dialog_drawn_until_the_hidden_state_and_ignores_a_second_close_and_a_reopen()
    {
        var dialog = Dialog("Gift", animated: true);
        var hidden = 0;
        dialog.OnHideDialog = () => hidden++;
        dialog.OpenDialog();
        host.Step(30);

        dialog.CloseDialog();
        dialog.CloseDialog();
        dialog.OpenDialog();
        host.Step();
        // One frame into the closing animation the node has left the stack, while drawing, the
        // hide callback and input wait for the end. The reopen did nothing, or the stack would
        // hold 1.
        Assert.Equal((true, 0, 0, false), (dialog.IsDialogShowing, hidden, stack.Count, gate.IsInputEnabled));

        host.Step(30);
        Assert.Equal((false, 1, 0, true), (dialog.IsDialogShowing, hidden, popups.NumOpenDialogs, gate.IsInputEnabled));
    }

    [Fact]
    public void A_registered_input_disabler_keeps_input_off_through_a_close_until_each_registration_is_removed()
    {
        var dialog = Dialog("Offer");
        var slide = new object();
        // Registrations are counted, even for the same object: two are made, so one removal still
        // leaves input off.
        gate.AddInputDisabler(slide);
        gate.AddInputDisabler(slide);
        dialog.OpenDialog();
        dialog.CloseDialog();
        Assert.False(gate.IsInputEnabled);

        gate.RemoveInputDisabler(slide);
        Assert.False(gate.IsInputEnabled);
        gate.RemoveInputDisabler(slide);
        Assert.True(gate.IsInputEnabled);
    }

    [Fact]
    public void Auto_navigation_opens_its_dialogs_in_order_within_the_one_call()
    {
        var first = Dialog("First");
        var second = Dialog("Second");
        var auto = new GameObject(host.Runtime, "Auto").AddComponent<AutoNavigation>();

        // No host step follows before the checks, so both dialogs must have opened inside this
        // call.
        auto.Navigate([first.NavigationNode, second.NavigationNode]);

        Assert.Equal((2, true, true), (stack.Count, first.IsDialogShowing, second.IsDialogShowing));
        Assert.Same(second.NavigationNode, stack.Peek());
    }
}
