/*
 * Assembles the parts and wires them to their components, keeping no state of its own.
 * CreateDialog returns an unfilled dialog: PopupCollectionDialog.Initialize must follow to set the
 * event, title and rows, and until then its Update does nothing beyond the base. CreateButton
 * binds its event at once.
 */
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;

namespace Events2.PopupCollectionEvent;

/// <summary>Builds a pop-up collection's main-menu button (the collection's picture on a badge, the time left, the owned count
/// and the number buyable now) and its store dialog (title, time left, the rows of items, a close cross; a tap beside the frame
/// closes it too); the rows scroll inside the frame.</summary>
public static class PopupCollectionTemplates
{
    public const string DialogName = "PopupCollectionDialog";
    public const int SortingOrder = 220;
    public const float DialogHeight = 760;
    private const string FallbackIcon = "art/deals/deal_tag";

    /// <summary>
    /// The left icon column must exist already, as its parent is used without a null test.
    /// </summary>
    public static PopupCollectionCTA CreateButton(AllMainMenuCTAs columns, PopupCollectionEvent e)
    {
        // A missing collection and a null or empty icon address all end in the fallback picture.
        var icon = e.GetCollection()?.GetConfig().Images.Icon is { Length: > 0 } address ? address : FallbackIcon;
        var rect = EventCtaParts.Badge(columns.LeftSideEventIconParent!, "PopupCollectionButton_" + e.EventType, "art/ui/badge_teal", icon, 56, out var badge, out var button);
        var timer = EventCtaParts.TimerCaption(rect, "art/ui/button_blue");
        var countPill = UiParts.Rect("Count", rect, 0, -12, 56, 24);
        // The pill and its text ignore raycasts, so a tap on the count is not caught by them.
        UiParts.Art(countPill, "art/ui/button_pink").RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Text", countPill, 0, 1, 50, 20), "", 17, colour: Color.White);
        count.RaycastTarget = false;
        var mark = EventCtaParts.Mark(rect, "Notifier");
        // Relies on EventCtaParts.Mark making a child named "Mark"; renaming it there breaks this
        // lookup.
        var markText = mark.Transform.Find("Mark")!.GameObject.GetComponent<TextElement>();
        return rect.GameObject.AddComponent<PopupCollectionCTA>(c =>
        {
            c.Event = e;
            c.OnClickButton = button;
            c._timer = timer;
            c._collectionText = count;
            c._notifierInfo = new EventIconNotifierInfo { NotifierParentObject = mark, NotifierText = markText };
            c._skinningUI = ThemeSkin.AddTo(rect.GameObject, badge);
        });
    }

    public static PopupCollectionDialog CreateDialog(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<PopupCollectionDialog>(runtime, DialogName, "", 500, DialogHeight, SortingOrder);
        var frame = dialog.Frame!;
        dialog._titleText = dialog.TitleText;
        var pill = UiParts.Rect("Timer", frame, 0, 0, 300, 36);
        // Anchored to the frame's top centre, the pill stays 100 below the top edge when Resize
        // shortens the frame.
        pill.AnchorMin = pill.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        pill.AnchoredPosition = new System.Numerics.Vector2(0, -100);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", pill, -62, 2, 150, 28), "Ends in", 20, colour: Color.White);
        // Hours and days share one rectangle, so text in both at once would overlap.
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 78, 2, 120, 28), "", 22, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 78, 2, 120, 28), "", 22, colour: Color.White);
        dialog._timerView = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        // Starts at the greatest height, 760 - 220 = 540; Resize later shrinks the viewport to the
        // rows, so a 300 list gives a 520 frame.
        dialog._itemsScroll = UiParts.VerticalList("Items", frame, 0, -40, 460, PopupCollectionDialog.MaxListHeight, contentWidth: 440);
        dialog._itemsParent = dialog._itemsScroll.Content;
        dialog.EmptyText = UiParts.Label(UiParts.Rect("Empty", frame, 0, -40, 420, 60), "Nothing on sale here right now.", 24, bold: false);
        // Hidden until Fill finds no rows to show.
        dialog.EmptyText.GameObject.SetActive(false);
        dialog._closeDialogButton = DialogParts.CloseCross(dialog, () => dialog.DestroyDialog(true));
        // The backdrop is looked up beside the frame, under the same parent; without it the dialog
        // still closes by the cross or back key.
        if (frame.Transform.Parent?.Find("Backdrop")?.GameObject is { } backdrop)
        {
            dialog._fullPageButton = backdrop.AddComponent<Button>();
            dialog._fullPageButton.OnClick.AddListener(() => dialog.DestroyDialog(true));
        }
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        return dialog;
    }
}
