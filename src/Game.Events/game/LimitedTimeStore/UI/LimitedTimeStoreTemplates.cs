/*
 * Assembles the limited-time store's menu button, dialog and item rows in code. CreateDialog gives
 * the dialog a RowPrefab that calls CreateRow, so rows are made later, when the dialog adds its
 * items, and their buttons call back into the dialog's Buy. CreateRow can also take another source
 * type and lookup, which lets the same row sell through a different store.
 */
using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>Builds the limited-time store's main-menu button (a shopping bag with the restock timer) and its dialog: the
/// restock timer, one row per item on sale, and a close cross.</summary>
public static class LimitedTimeStoreTemplates
{
    public const string DialogName = "LimitedTimeStoreDialog";
    public const int SortingOrder = 220;
    public const float RowHeight = 120;

    public static LimitedTimeStoreCTA CreateButton(AllMainMenuCTAs columns)
    {
        var rect = EventCtaParts.Badge(columns.LeftSideEventIconParent!, "LimitedTimeStoreButton", "art/ui/badge_pink", "art/deals/deal_tag", 52, out _, out var button);
        var timer = EventCtaParts.TimerCaption(rect, "art/ui/button_blue");
        var mark = EventCtaParts.Mark(rect, "New");
        // Event and the tap handler are left to LimitedTimeStoreViewManager; until Event is set,
        // the button's Update returns at once.
        return rect.GameObject.AddComponent<LimitedTimeStoreCTA>(c =>
        {
            c.OnClickButton = button;
            c.NewMark = mark;
            c.Timer = timer;
        });
    }

    public static LimitedTimeStore2UI CreateDialog(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LimitedTimeStore2UI>(runtime, DialogName, "Limited Time Store", 500, 640, SortingOrder);
        var frame = dialog.Frame!;
        var view = UiParts.Rect("View", frame, 0, 0, 500, 640);
        var pill = UiParts.Rect("Timer", view, 0, 218, 300, 36);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", pill, -62, 2, 150, 28), "New items in", 20, colour: Color.White);
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 78, 2, 120, 28), "", 22, colour: Color.White);
        // Shares the hours label's rectangle, so text in both at once would overlap.
        var days = UiParts.Label(UiParts.Rect("Days", pill, 78, 2, 120, 28), "", 22, colour: Color.White);
        dialog._timerView = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        dialog._rewardsParent = UiParts.Rect("Items", view, 0, 0, 440, 400);
        dialog.EmptyText = UiParts.Label(UiParts.Rect("Empty", view, 0, 0, 420, 60), "Sold out! New items arrive soon.", 24, bold: false);
        // Starts hidden; AddItems shows it when the store is active but no row could be made.
        dialog.EmptyText.GameObject.SetActive(false);
        // The timer, rows and empty text sit under this object, so the dialog's Update can hide
        // them together while the event is inactive.
        dialog._viewParent = view.GameObject;
        dialog.RowPrefab = static (store, item, index) => CreateRow(store._rewardsParent!, item, index, store.Buy);
        DialogParts.CloseCross(dialog, () => dialog.DestroyDialog(true));
        dialog.GameObject.AddComponent<DialogBackKey>(k => (k.Dialog, k.Back) = (dialog, () => dialog.DestroyDialog(true)));
        return dialog;
    }

    /// <summary>The row of one item, stacked from the top of <paramref name="parent"/>; its button calls <paramref name="onBuy"/>.
    /// Without a source the row sells through the limited-time store.</summary>
    public static LimitedTimeStoreItemRow CreateRow(RectTransform parent, CollectionItem item, int index, Func<CollectionItem, bool> onBuy,
        string? sourceType = null, Func<CollectionItem, PurchaseableRewardSource?>? sourceOf = null)
    {
        // Rows are placed by their centres. In the dialog's 400-high parent, index 0 lands at 200
        // - 60 = 140, index 1 at 0 and index 2 at -140, so three rows with 20 between them fill it
        // exactly; index 3 would land at -280, below the parent.
        var rect = UiParts.Rect("Item" + index, parent, 0, parent.SizeDelta.Y / 2 - RowHeight / 2 - index * (RowHeight + 20), 440, RowHeight);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var icon = UiParts.Rect("Icon", rect, -150, 0, 100, 100);
        var picture = RewardsManager.Instance?.CreateRewardIcon(item.Reward, icon);
        UiParts.Label(UiParts.Rect("Name", rect, -10, 0, 170, 80), item.GetDisplayName(), 22);
        var buy = UiParts.Rect("BuyButton", rect, 140, 0, 140, 70);
        UiParts.Art(buy, "art/ui/button_green");
        var price = PurchaseButton.Add(buy, (-36, 3, 40), (18, 4, 80, 50), 26);
        var owned = UiParts.Label(UiParts.Rect("Owned", rect, 140, 0, 140, 50), "Owned", 24);
        var row = rect.GameObject.AddComponent<LimitedTimeStoreItemRow>(r =>
        {
            r.Item = item;
            r.Icon = picture;
            r.OwnedText = owned;
            r.Purchase = price;
            // A null argument keeps the row's default. Pass both or neither: Refresh checks
            // availability by SourceType but reads the price through SourceOf, so a mix would pair
            // one source's price with another's availability.
            r.SourceType = sourceType ?? r.SourceType;
            r.SourceOf = sourceOf ?? r.SourceOf;
        });
        // The result of onBuy is dropped and the row does not refresh itself, so the callback must
        // update the rows, as LimitedTimeStore2UI.Buy does by rebuilding them.
        price.Button!.OnClick.AddListener(() => onBuy(item));
        row.Refresh();
        return row;
    }
}
