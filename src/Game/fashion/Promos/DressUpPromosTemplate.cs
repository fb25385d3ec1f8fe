using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room's promotions tab: a "Deals" main tab, its numbered sub-tabs, and over the wardrobe grid (under the room's questions) the
/// selected bundle's header with its outfit, name, countdown, makeup badge, pieces and "See offer" button.</summary>
public static class DressUpPromosTemplate
{
    public const string TabName = "PROMOSTab";
    public const string SeeOfferButtonName = "SeeOfferButton";

    public static DressUpDialogPromosController Add(RectTransform content, DressUpUIController room)
    {
        var tab = DressUpRoomBuilder.Pill(content, TabName, "Deals", DressUpRoomBuilder.TabX(4), 10, DressUpRoomBuilder.TabWidth, 56);
        var toggle = tab.GameObject.AddComponent<DressUpTabToggle>(t => (t.Type, t.Button) = (DressUpType.PROMOS, tab));
        tab.OnClick.AddListener(toggle.Select);
        room.MainTabs.Add(toggle);
        var subTabs = UiParts.Rect("PROMOSSubTabs", content, 0, -46, 520, 48);
        subTabs.GameObject.SetActive(false);
        room.SubTabGroups[DressUpType.PROMOS] = subTabs.GameObject;
        var panel = UiParts.Rect("PromosPanel", content, 0, -276, 536, 410);
        UiParts.Art(panel, "art/ui/panel");
        if (room.PieceScroller?.Transform is { Parent: var parent } grid && parent == content.Transform)
            panel.Transform.SiblingIndex = grid.SiblingIndex + 1;
        var header = panel.GameObject.AddComponent<DressUpPromoHeader>(h =>
        {
            h.Root = panel.GameObject;
            h.OutfitUIView = Look(panel);
            h.OutfitName = UiParts.Label(UiParts.Rect("Name", panel, 80, 160, 340, 40), "", 28);
            h.TimerView = PromoDialogTemplates.Timer(panel, 80, 112);
            h.ExclusiveMakeupBadge = Badge(panel);
            h.RewardParent = PromoDialogTemplates.RewardRow(UiParts.Rect("Pieces", panel, 80, -10, 340, 100), 340, 100);
            h.SeeOfferButton = UiParts.Button(panel, SeeOfferButtonName, "See offer", 80, -140, 220, "art/ui/button_green");
        });
        panel.GameObject.SetActive(false);
        var controller = content.GameObject.AddComponent<DressUpDialogPromosController>(c =>
            (c.PromoHeader, c.SubTabTogglesParent, c.PromosTab, c.Panel) = (header, subTabs, tab.GameObject, panel.GameObject));
        room.PromosController = controller;
        if (room.PieceScroller is { } scroller)
            scroller.PromosController = controller;
        return controller;
    }

    private static FashionOutfitUIView Look(RectTransform panel)
    {
        var look = UiParts.Rect("Look", panel, -170, -10, 160, 244);
        var image = look.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        return look.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (168, 256);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
    }

    private static GameObject Badge(RectTransform panel)
    {
        var badge = UiParts.Rect("ExclusiveMakeup", panel, 80, 64, 220, 34);
        UiParts.Art(badge, "art/ui/badge_teal").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 210, 28), "Exclusive makeup", 20, colour: Color.White).RaycastTarget = false;
        return badge.GameObject;
    }
}
