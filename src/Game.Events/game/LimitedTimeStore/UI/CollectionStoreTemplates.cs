/*
 * Lays out the widgets of a CollectionStoreDialog and stores each in the property the dialog later
 * works through. Build leaves the title and rows blank: the dialog's Show fills them and fits the
 * frame to the rows, and its Update feeds the timer. The cross, the backdrop and the back key all
 * end in the same DestroyDialog(true) call.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>Builds a collection store's dialog: title, the time left in a pill, the scrolling rows of items with a line for
/// none, and a close cross; a tap beside the frame or the back key closes it too.</summary>
public static class CollectionStoreTemplates
{
    public const int SortingOrder = 220;
    /// <summary>
    /// Also bounds the list: MaxListHeight is this less the 220 margin, so 540.
    /// </summary>
    public const float DialogHeight = 760;

    public const string TimerCaption = "Ends in";

    public static T Build<T>(Runtime runtime, string name, string emptyText) where T : CollectionStoreDialog, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, name, "", 500, DialogHeight, SortingOrder);
        var frame = dialog.Frame!;
        dialog._titleText = dialog.TitleText;
        var pill = UiParts.Rect("Timer", frame, 0, 0, 300, 36);
        // Anchored to the frame's top edge, so the pill stays 100 below it when Resize shortens
        // the frame.
        pill.AnchorMin = pill.AnchorMax = new Vector2(0.5f, 1);
        pill.AnchoredPosition = new Vector2(0, -100);
        dialog.TimerPill = UiParts.Art(pill, "art/ui/button_blue");
        dialog.TimerPill.RaycastTarget = false;
        dialog.TimerCaption = UiParts.Label(UiParts.Rect("Caption", pill, -62, 2, 150, 28), TimerCaption, 20, colour: Color.White);
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 78, 2, 120, 28), "", 22, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 78, 2, 120, 28), "", 22, colour: Color.White);
        dialog._timerView = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        dialog._itemsScroll = UiParts.VerticalList("Items", frame, 0, -40, 460, CollectionStoreDialog.MaxListHeight, contentWidth: 440);
        dialog._itemsParent = dialog._itemsScroll.Content;
        dialog.EmptyText = UiParts.Label(UiParts.Rect("Empty", frame, 0, -40, 420, 60), emptyText, 24, bold: false);
        // Hidden until Fill finds no rows to show.
        dialog.EmptyText.GameObject.SetActive(false);
        dialog._closeDialogButton = DialogParts.CloseCross(dialog, () => dialog.DestroyDialog(true));
        // The backdrop is looked up beside the frame; without one, _fullPageButton stays null and
        // only the cross and back key are wired.
        if (frame.Transform.Parent?.Find("Backdrop")?.GameObject is { } backdrop)
        {
            dialog._fullPageButton = backdrop.AddComponent<Button>();
            dialog._fullPageButton.OnClick.AddListener(() => dialog.DestroyDialog(true));
        }
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        return dialog;
    }
}
