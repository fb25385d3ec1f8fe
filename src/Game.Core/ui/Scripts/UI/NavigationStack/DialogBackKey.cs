using Engine.Input;

namespace Common;

/// <summary>The back key (Escape) leaves the dialog it sits on while that dialog is the topmost one open and ready for input;
/// one press leaves one dialog, even when the dialog below becomes the topmost in the same frame.</summary>
public sealed class DialogBackKey : Component
{
    public BasePopupDialogController? Dialog { get; set; }

    /// <summary>How the dialog is left; the dialog's own <see cref="BasePopupDialogController.Dismiss"/> unless set.</summary>
    public Action? Back { get; set; }

    /// <summary>True while something else answers the key (a focused text field restores its text instead).</summary>
    public Func<bool> Blocked { get; set; } = () => false;

    /// <summary>Gives the press to the topmost open dialog, if there is one: a dialog with its own back key answers it itself, any
    /// other is dismissed once it takes input. True when a dialog is open, so that nothing under it answers the press.</summary>
    public static bool AnswerTopDialog(Runtime runtime, string logTag)
    {
        if (NavigationStack.Instance?.Peek() is not DialogNavigationNode { Dialog: { } dialog })
            return false;
        if (dialog.GetComponent<DialogBackKey>() is null && dialog.IsReadyForInput && BackKeyPress.TryClaim(runtime))
        {
            Engine.Logging.Log.Info("[" + logTag + "] Back key leaves " + dialog.GameObject.Name);
            dialog.Dismiss();
        }
        return true;
    }

    protected override void Update()
    {
        if (Dialog is not { IsReadyForInput: true } dialog || !Input.BackPressed || Blocked())
            return;
        if (NavigationStack.Instance?.Peek() is DialogNavigationNode top && top.Dialog != dialog)
            return;
        if (BackKeyPress.TryClaim(Runtime))
            (Back ?? dialog.Dismiss)();
    }
}
