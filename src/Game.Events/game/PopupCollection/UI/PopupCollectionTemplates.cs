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
    private const string FallbackIcon = "art/deals/deal_tag";

    public static PopupCollectionCTA CreateButton(AllMainMenuCTAs columns, PopupCollectionEvent e)
    {
        var icon = e.GetCollection()?.GetConfig().Images.Icon is { Length: > 0 } address ? address : FallbackIcon;
        var rect = EventCtaParts.Badge(columns.LeftSideEventIconParent!, "PopupCollectionButton_" + e.EventType, "art/ui/badge_teal", icon, 56, out var badge, out var button);
        var timer = EventCtaParts.TimerCaption(rect, "art/ui/button_blue");
        var countPill = UiParts.Rect("Count", rect, 0, -12, 56, 24);
        UiParts.Art(countPill, "art/ui/button_pink").RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Text", countPill, 0, 1, 50, 20), "", 17, colour: Color.White);
        count.RaycastTarget = false;
        var mark = EventCtaParts.Mark(rect, "Notifier");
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

    public static PopupCollectionDialog CreateDialog(Runtime runtime) =>
        Events2.LimitedTimeStore.CollectionStoreTemplates.Build<PopupCollectionDialog>(runtime, DialogName, "Nothing on sale here right now.");
}
