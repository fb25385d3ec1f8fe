/*
 * Assembles the token conversion popup in a single call and returns its component with the fields
 * pointing at the built elements. Create asks PopupDialogBuilder for the window, places the parts
 * at fixed offsets in its frame, and wires Collect at the end. The heading, amounts, instructions
 * and count start with empty text, so they show nothing until they are filled after Create
 * returns.
 */
namespace Events2;

/// <summary>Builds the conversion dialog: the season's pass title, the season that ended, the tokens left and the cash they give,
/// how the conversion works, the collection count and Collect.</summary>
public static class SeasonCollection2TokenConversionDialogTemplate
{
    public const string ObjectName = "SeasonCollectionTokenConversionDialog";

    public static SeasonCollection2TokenConversionDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonCollection2TokenConversionDialog>(runtime, ObjectName, "Season Over", 480, 600, SeasonPassDialogTemplate.SortingOrder);
        var frame = dialog.Frame!;
        dialog.HeadingText = UiParts.Label(UiParts.Rect("Heading", frame, 0, 186, 420, 34), "", 26);
        dialog.HeadingText.RaycastTarget = false;
        // Tokens, arrow, cash and amounts hang under one parent, so switching ConversionRow hides
        // them together. Their offsets are relative to this row: tokens at x -120, cash at 120,
        // the arrow between.
        var row = UiParts.Rect("Conversion", frame, 0, 66, 440, 170);
        dialog.ConversionRow = row.GameObject;
        dialog.TokenParent = UiParts.Rect("Tokens", row, -120, 10, 120, 120);
        dialog.CashParent = UiParts.Rect("Cash", row, 120, 10, 120, 120);
        UiParts.Label(UiParts.Rect("Arrow", row, 0, 14, 80, 70), ">", 60).RaycastTarget = false;
        dialog.TokenAmountText = UiParts.Label(UiParts.Rect("TokenAmount", row, -120, -70, 160, 36), "", 30);
        dialog.CashAmountText = UiParts.Label(UiParts.Rect("CashAmount", row, 120, -70, 160, 36), "", 30);
        dialog.InstructionsText = UiParts.Label(UiParts.Rect("Instructions", frame, 0, -74, 400, 80), "", 21, bold: false);
        dialog.InstructionsText.RaycastTarget = false;
        // Centred at y 66 like the conversion row, so the two overlap if both are active.
        dialog.EmptyText = UiParts.Label(UiParts.Rect("Empty", frame, 0, 66, 400, 120), SeasonCollection2TokenConversionDialog.NothingToConvert, 26, bold: false);
        dialog.EmptyText.RaycastTarget = false;
        UiParts.Label(UiParts.Rect("CountCaption", frame, 0, -136, 400, 28), "Collection items found", 18, bold: false).RaycastTarget = false;
        dialog.CountText = UiParts.Label(UiParts.Rect("Count", frame, 0, -166, 200, 34), "", 26);
        dialog.CollectButton = UiParts.Button(frame, "CollectButton", "Collect", 0, -236, 260, "art/ui/button_green");
        dialog.CollectButton.OnClick.AddListener(dialog.OnCollectClicked);
        return dialog;
    }
}
