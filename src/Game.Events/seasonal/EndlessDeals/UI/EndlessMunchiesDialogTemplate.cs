/*
 * Lays out the dialog's frame and hands its parts to the EndlessMunchiesDialog, which fills them
 * later. Callers run Initialize, SetUpDialog and OpenDialog on the result, in that order. Until
 * then the title is the default name and the ladder is empty.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the deals dialog: the title and the time left, the ladder of deal panels, a note once every deal is taken, and Close.</summary>
public static class EndlessMunchiesDialogTemplate
{
    public const int SortingOrder = 220;
    private const float Width = 520;
    private const float Height = 780;

    public static EndlessMunchiesDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<EndlessMunchiesDialog>(runtime, EndlessMunchiesCTA.EndlessDialogName, EndlessMunchiesConfig.DefaultDisplayName, Width, Height, SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = Timer(frame);
        var hint = UiParts.Label(UiParts.Rect("Hint", frame, 0, 250, 440, 34), "Take a deal to unlock the next one!", 22, bold: false);
        hint.RaycastTarget = false;
        // SetUpDialog creates no panels while either this parent or the panel builder below is
        // null, so both are set here.
        dialog.OfferContentParent = UiParts.Rect("Ladder", frame, 0, -10, EndlessMunchiesItemPanelTemplate.Width, 480);
        dialog.EndlessMunchiesItemPanelPrefab = EndlessMunchiesItemPanelTemplate.Create;
        var note = UiParts.Label(UiParts.Rect("AllTaken", frame, 0, 0, 440, 80), "Every deal is yours! New deals come with the next season.", 28);
        note.RaycastTarget = false;
        dialog.AllTakenNote = note.GameObject;
        // Starts hidden; the dialog shows it when its panel list is empty.
        note.GameObject.SetActive(false);
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -320, 220, "art/ui/button_pink");
        // Closing goes through OnCloseClicked because that clears IsDialogOpen. Were the flag left
        // set, the event would still count as active after its last deal or its end time.
        close.OnClick.AddListener(dialog.OnCloseClicked);
        dialog.CloseButton = close;
        // The back key takes the same closing route, for the same reason.
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, dialog.OnCloseClicked));
        return dialog;
    }

    private static TimerView Timer(RectTransform frame)
    {
        var pill = UiParts.Rect("Timer", frame, 0, 300, 220, 40);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        return pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }
}
