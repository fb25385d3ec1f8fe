/*
 * Assembles the whole dialog in one pass and hands over, through the dialog's properties, the
 * parts it must reach later: the conversion row, the two picture parents, the amounts, the
 * instructions, the count and the button. Captions with fixed text are left unreferenced. Create
 * neither fills the empty labels nor opens the dialog, so both are left to its users.
 */
using Engine.Rendering;

namespace Events2;

/// <summary>Builds the conversion dialog: the season's title, the tokens left → the cash they give, the collection count, how
/// the conversion works and Collect.</summary>
public static class SeasonCollection2TokenConversionDialogTemplate
{
    public const string ObjectName = "SeasonCollectionTokenConversionDialog";

    public static SeasonCollection2TokenConversionDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollection2TokenConversionDialog>(runtime, ObjectName, "Season Over", 480, 600, SeasonPassDialogTemplate.SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Heading", frame, 0, 220, 420, 34), "Your season tokens", 26, bold: false).RaycastTarget = false;
        // The pictures, the arrow and both amounts are children of this row, mirrored at x -120
        // and 120, so switching ConversionRow off hides the exchange as one.
        var row = UiParts.Rect("Conversion", frame, 0, 90, 440, 170);
        dialog.ConversionRow = row.GameObject;
        dialog.TokenParent = UiParts.Rect("Tokens", row, -120, 10, 120, 120);
        dialog.CashParent = UiParts.Rect("Cash", row, 120, 10, 120, 120);
        UiParts.Label(UiParts.Rect("Arrow", row, 0, 10, 80, 60), "→", 48).RaycastTarget = false;
        dialog.TokenAmountText = UiParts.Label(UiParts.Rect("TokenAmount", row, -120, -70, 160, 36), "", 30);
        dialog.CashAmountText = UiParts.Label(UiParts.Rect("CashAmount", row, 120, -70, 160, 36), "", 30);
        dialog.InstructionsText = UiParts.Label(UiParts.Rect("Instructions", frame, 0, -60, 400, 90), "", 21, bold: false);
        dialog.InstructionsText.RaycastTarget = false;
        UiParts.Label(UiParts.Rect("CountCaption", frame, 0, -130, 400, 28), "Collection items found", 18, bold: false).RaycastTarget = false;
        dialog.CountText = UiParts.Label(UiParts.Rect("Count", frame, 0, -162, 200, 34), "", 26);
        dialog.CollectButton = UiParts.Button(frame, "CollectButton", "Collect", 0, -236, 260, "art/ui/button_green");
        dialog.CollectButton.OnClick.AddListener(dialog.OnCollectClicked);
        return dialog;
    }
}
