/*
 * Shows a fixed text on the season pass rules in a popup that Create builds whole, with a close
 * cross and a back key component tied to the dialog.
 */
namespace Events2;

/// <summary>How the season pass works; always opened over the season pass dialog, so closing it leaves menu input alone.</summary>
public sealed class SeasonPassInstructionsDialog : BasePopupDialogController
{
    public const string ObjectName = "SeasonPassInstructionsDialog";

    public static SeasonPassInstructionsDialog Create(Runtime runtime)
    {
        // Borrows the premium unlock's sorting order of 230 to lie above the season pass dialog at
        // 220.
        var dialog = PopupDialogBuilder.Build<SeasonPassInstructionsDialog>(runtime, ObjectName, "How it works", 460, 480, SeasonPassPremiumPassUnlockDialogTemplate.SortingOrder);
        var text = UiParts.Label(UiParts.Rect("Text", dialog.Frame!, 0, 10, 400, 300),
            "Every level you win fills the milestone in progress. Claim each reached milestone's free reward; with Premium, claim its premium reward too. Past the last milestone the endless rewards repeat for Premium players.", 22, bold: false);
        text.RaycastTarget = false;
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>
    /// Destroys the dialog instead of hiding it, so showing the help again takes a new Create call.
    /// </summary>
    public override void CloseDialog() => DestroyDialog(false);
}
