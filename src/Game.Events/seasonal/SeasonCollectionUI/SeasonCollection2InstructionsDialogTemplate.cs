/*
 * Builds the instructions popup with its fixed text and leaves the season's own values to the
 * dialog, whose OpenDialog fills them in on each opening.
 */
namespace Events2;

/// <summary>Builds the instructions: where tokens come from, what they buy, the token picture and the end-of-season cash share.</summary>
public static class SeasonCollection2InstructionsDialogTemplate
{
    public const string ObjectName = "SeasonCollection2InstructionsDialog";
    public const string HowItWorksText = "Win levels and claim the season pass to earn tokens. Spend them on the season's looks or in the season chest.";

    public static SeasonCollection2InstructionsDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollection2InstructionsDialog>(runtime, ObjectName, "How the season works", 460, 520, SeasonScreenParts.InfoSortingOrder);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("HowItWorks", frame, 0, 90, 380, 130), HowItWorksText, 23, bold: false).RaycastTarget = false;
        // Three icons in a row, 70 units apart, start with the default token picture. OpenDialog
        // replaces it when the season's own picture loads; otherwise the default stays.
        foreach (var x in new[] { -70f, 0f, 70f })
            dialog.TokenIcons.Add(UiParts.Icon(frame, SeasonTokenArt.DefaultAddress, x, -20, 56));
        // Stays blank until OpenDialog finds a season with a configuration and writes its cash
        // percentage.
        dialog.CashConversionText = UiParts.Label(UiParts.Rect("CashConversion", frame, 0, -104, 380, 70), "", 22, bold: false);
        dialog.CashConversionText.RaycastTarget = false;
        // OK, like the cross below, calls CloseDialog directly, as this dialog has no further step
        // on closing.
        UiParts.Button(frame, "OkButton", "OK", 0, -196, 180, "art/ui/button_green").OnClick.AddListener(dialog.CloseDialog);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
