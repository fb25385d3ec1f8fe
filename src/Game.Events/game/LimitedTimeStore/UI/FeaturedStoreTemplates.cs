using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>Builds the featured store's main-menu button (the featured collection's picture on a badge, over a glow when
/// highlighted, the time left in a banner and a "!" mark) and its dialog (a collection store with a top banner naming the
/// collection, the rows on a panel, and the time left in the bottom banner).</summary>
public static class FeaturedStoreTemplates
{
    public const string DialogName = "FeaturedStoreDialog";
    private const string FallbackIcon = "art/deals/deal_tag";

    public static FeaturedStoreCTA CreateButton(AllMainMenuCTAs columns, FeaturedStoreEvent2 store)
    {
        var icon = store.FeaturedCollection?.GetConfig().Images.Icon is { Length: > 0 } address ? address : FallbackIcon;
        var rect = EventCtaParts.Badge(columns.LeftSideEventIconParent!, "FeaturedStoreButton", "art/ui/badge_teal", icon, 56, out var badge, out var button);
        var glow = UiParts.Icon(rect, "art/events/pop_glow", 0, 8, 128);
        glow.RaycastTarget = false;
        glow.Transform.SetAsFirstSibling();
        var timer = EventCtaParts.TimerCaption(rect, "art/ui/button_purple");
        var mark = EventCtaParts.Mark(rect, "Hurry");
        return rect.GameObject.AddComponent<FeaturedStoreCTA>(c =>
        {
            c.Event = store;
            c.OnClickButton = button;
            c.Badge = badge;
            c.Banner = timer.GetComponent<Image>();
            c.Timer = timer;
            c.HurryMark = mark;
            c.Highlight = glow.GameObject;
        });
    }

    public static FeaturedStoreDialog CreateDialog(Runtime runtime)
    {
        var dialog = CollectionStoreTemplates.Build<FeaturedStoreDialog>(runtime, DialogName, "Every featured piece is yours!");
        var frame = dialog.Frame!;
        var top = UiParts.Rect("TopBanner", frame, 0, 0, 420, 46);
        top.AnchorMin = top.AnchorMax = new Vector2(0.5f, 1);
        top.AnchoredPosition = new Vector2(0, -100);
        dialog.TopBanner = UiParts.Art(top, "art/ui/button_purple");
        dialog.TopBanner.RaycastTarget = false;
        dialog.CollectionName = UiParts.Label(UiParts.Rect("Collection", top, 0, 2, 380, 34), "", 24, colour: Color.White);
        var bottom = dialog.TimerPill!.GetComponent<RectTransform>()!;
        bottom.AnchorMin = bottom.AnchorMax = new Vector2(0.5f, 0);
        bottom.AnchoredPosition = new Vector2(0, 40);
        dialog.Background = dialog._itemsScroll!.GetComponent<Image>();
        dialog.Background!.Color = Color.White;
        dialog.Background.Type = ImageType.Sliced;
        return dialog;
    }
}
