namespace Common;

/// <summary>The navigation node of one dialog: navigating opens it, undoing destroys it and gives main-menu input back.</summary>
public class DialogNavigationNode(BasePopupDialogController dialog) : NavigationNode
{
    private readonly BasePopupDialogController _dialog = dialog;

    public BasePopupDialogController Dialog => _dialog;

    public override void Navigate(Action? onComplete = null)
    {
        _dialog.OpenDialog();
        onComplete?.Invoke();
    }

    public override void Undo(Action? onComplete = null)
    {
        _dialog.DestroyDialog(true);
        onComplete?.Invoke();
    }
}
