/*
 * Builds the starting dialog in code and wires its exits: Start calls OnStartButtonPress, and the
 * cross calls CloseDialog. It is built under StartingDialogKey, the key the view manager also
 * queues it by. Create binds no event and does not open the dialog.
 */
using Engine.Rendering;

namespace Events2;

/// <summary>Builds the starting dialog: the pass's title over a crown, how the pass fills, and Start.</summary>
public static class SeasonPassStartingDialogTemplate
{
    public static SeasonPassStartingDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonPassStartingDialog>(runtime, SeasonPassViewManager.StartingDialogKey, "Season Pass", 480, 560, SeasonPassDialogTemplate.SortingOrder);
        var frame = dialog.Frame!;
        // The header is given the title label the builder already made, so it works on that one
        // and needs no second label.
        dialog.SeasonPassHeader = frame.GameObject.AddComponent<SeasonPassHeader>(h => h.TitleText = dialog.TitleText);
        UiParts.Icon(frame, "art/icons/crown", 0, 90, 150);
        var text = UiParts.Label(UiParts.Rect("Text", frame, 0, -60, 400, 110), "A new season has begun! Win levels to reach its milestones and collect a reward at each one.", 22, bold: false);
        text.RaycastTarget = false;
        var start = UiParts.Button(frame, "StartButton", "Start", 0, -200, 240, "art/ui/button_green");
        start.OnClick.AddListener(dialog.OnStartButtonPress);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }
}
