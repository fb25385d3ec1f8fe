namespace Collection;

/// <summary>Runs a go button: hides its dialog, undoes the navigation nodes on top of the stack for as long as the button asks
/// (each undo finished before the next node is looked at), destroys the dialog and opens the button's screen.</summary>
public static class GoButtonNavigationManager
{
    public static void GoToUI(WhereToFindGoButton goButton)
    {
        var dialog = goButton.GetParentDialog();
        if (dialog is not null)
        {
            dialog.HideDialog();
            NavigationStack.Instance?.OnUndone(dialog.NavigationNode);
        }
        UndoNext(goButton, dialog);
    }

    private static void UndoNext(WhereToFindGoButton goButton, BasePopupDialogController? dialog)
    {
        if (NavigationStack.Instance?.Peek() is { } node && goButton.ShouldUndo(node))
        {
            node.Undo(() => UndoNext(goButton, dialog));
            return;
        }
        dialog?.DestroyDialog(enableMainMenuInput: true);
        goButton.GoToUI();
    }
}
