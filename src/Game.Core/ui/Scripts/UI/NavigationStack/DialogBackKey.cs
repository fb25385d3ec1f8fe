using Engine;
using Engine.Input;

namespace Common;

/// <summary>The back key (Escape) leaves the dialog it sits on while that dialog is the topmost one open and ready for input;
/// one press leaves one dialog, even when the dialog below becomes the topmost in the same frame.</summary>
public sealed class DialogBackKey : Component
{
    public BasePopupDialogController? Dialog { get; set; }

    /// <summary>How the dialog is left; closing unless set.</summary>
    public Action? Back { get; set; }

    /// <summary>True while something else answers the key (a focused text field restores its text instead).</summary>
    public Func<bool> Blocked { get; set; } = () => false;

    protected override void Update()
    {
        if (Dialog is not { IsReadyForInput: true } dialog || !Input.BackPressed || Blocked())
            return;
        if (NavigationStack.Instance?.Peek() is DialogNavigationNode top && top.Dialog != dialog)
            return;
        if (BackKeyPress.TryClaim(Runtime))
            (Back ?? dialog.CloseDialog)();
    }
}
