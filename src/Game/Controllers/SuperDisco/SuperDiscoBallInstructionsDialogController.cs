/*
 * Explains how the Super Disco Ball is earned. Create leaves the text empty, and each OpenDialog
 * writes it from the current SuperDiscoController before the popup is shown, so a changed target
 * or rule appears at the next opening.
 */
using Engine.UI;

namespace Game.App;

/// <summary>How the Super Disco Ball works: beat ten levels (in a row, when wins must be consecutive) to make disco balls super.</summary>
public sealed class SuperDiscoBallInstructionsDialogController : BasePopupDialogController
{
    public TextElement? Beat10LevelsText { get; set; }

    public static SuperDiscoBallInstructionsDialogController Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SuperDiscoBallInstructionsDialogController>(runtime, "SuperDiscoBallInstructionsDialog", "How it works", 440, 440, 310);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/powerups/disco_ball_super", 0, 80, 110);
        dialog.Beat10LevelsText = UiParts.Label(UiParts.Rect("Text", frame, 0, -40, 380, 110), "", 24, bold: false);
        dialog.CloseButton = UiParts.Button(frame, "OkButton", "Got it", 0, -150, 220, "art/ui/button_green");
        dialog.CloseButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public override void OpenDialog()
    {
        // Ten is only the fallback for a missing controller; the number in the text follows
        // NumWinsNeeded, so a target of 5 reads "Beat 5 levels".
        var needed = SuperDiscoController.Existing?.NumWinsNeeded ?? 10;
        // The ?? is evaluated before the ?:, so a missing controller picks the "in a row" text.
        if (Beat10LevelsText is not null)
            Beat10LevelsText.Text = SuperDiscoController.Existing?.WinsMustBeConsecutive ?? true
                ? $"Beat {needed} levels in a row and every disco ball you make is super!"
                : $"Beat {needed} levels and every disco ball you make is super!";
        base.OpenDialog();
    }
}
