/*
 * Builds the promotions tab into an existing dressing room and connects it to the room's own tab
 * handling. Add registers the tab and its sub-tab group under DressUpType.PROMOS, builds the band
 * with its DressUpPromoHeader, then creates the controller that holds them together. The room must
 * already have its piece scroller, or the grid placement, inset and scroller link are skipped.
 */
using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room's promotions tab: a "Deals" main tab, its numbered sub-tabs, and a band over the top of the
/// wardrobe grid (under the room's questions) with the selected bundle's outfit, name, countdown, makeup badge and "See offer"
/// button; the grid below the band lists the bundle's pieces.</summary>
public static class DressUpPromosTemplate
{
    public const string TabName = "PROMOSTab";
    public const string SeeOfferButtonName = "SeeOfferButton";
    /// <summary>
    /// The band runs from -71 down to -71 - 170 = -241; the panel's position and the grid's inset
    /// both derive from these two values.
    /// </summary>
    private const float BandTop = -71;
    private const float BandHeight = 170;

    public static DressUpDialogPromosController Add(RectTransform content, DressUpUIController room)
    {
        var tab = DressUpRoomBuilder.Pill(content, TabName, "Deals", DressUpRoomBuilder.TabX(4), 10, DressUpRoomBuilder.TabWidth, 56);
        var toggle = tab.GameObject.AddComponent<DressUpTabToggle>(t => (t.Type, t.Button) = (DressUpType.PROMOS, tab));
        tab.OnClick.AddListener(toggle.Select);
        room.MainTabs.Add(toggle);
        var subTabs = UiParts.Rect("PROMOSSubTabs", content, 0, -46, 520, 48);
        // Starts hidden, like the band below, because the promotions tab is not yet selected.
        subTabs.GameObject.SetActive(false);
        room.SubTabGroups[DressUpType.PROMOS] = subTabs.GameObject;
        // Placed by its centre: -71 - 85 = -156.
        var panel = UiParts.Rect("PromosPanel", content, 0, BandTop - BandHeight / 2, 536, BandHeight);
        UiParts.Art(panel, "art/ui/panel");
        // Only when the grid is a direct child of content do the sibling indexes compare; the band
        // then goes right after it, ahead of siblings that already followed the grid.
        if (room.PieceScroller?.Transform is { Parent: var parent } grid && parent == content.Transform)
            panel.Transform.SiblingIndex = grid.SiblingIndex + 1;
        var header = panel.GameObject.AddComponent<DressUpPromoHeader>(h =>
        {
            h.Root = panel.GameObject;
            h.OutfitUIView = Look(panel);
            h.OutfitName = UiParts.Label(UiParts.Rect("Name", panel, 50, 56, 380, 36), "", 26);
            h.TimerView = PromoDialogTemplates.Timer(panel, -50, 10);
            h.ExclusiveMakeupBadge = Badge(panel);
            h.SeeOfferButton = UiParts.Button(panel, SeeOfferButtonName, "See offer", 50, -44, 220, "art/ui/button_green");
            // Sets the height to 64 as well, since the call above passes only a width.
            h.SeeOfferButton.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(220, 64);
        });
        panel.GameObject.SetActive(false);
        var controller = content.GameObject.AddComponent<DressUpDialogPromosController>(c =>
        {
            (c.PromoHeader, c.SubTabTogglesParent, c.PromosTab, c.Panel) = (header, subTabs, tab.GameObject, panel.GameObject);
            // The inset is the distance from the grid's top edge to the band's bottom, plus a gap
            // of 4. A grid centred at -271 and 400 high has its top at -71, giving -71 + 241 + 4 =
            // 174.
            c.PieceScroller = room.PieceScroller;
            if (room.PieceScroller?.GetComponent<RectTransform>() is { } view)
                c.GridTopInset = view.AnchoredPosition.Y + view.SizeDelta.Y / 2 - (BandTop - BandHeight) + 4;
        });
        // The room and its scroller share this one controller; DressUpPromoCard also reaches the
        // offered bundle through the room's reference.
        room.PromosController = controller;
        if (room.PieceScroller is { } scroller)
            scroller.PromosController = controller;
        return controller;
    }

    /// <summary>
    /// Centred at -200 and 92 wide, the picture spans -246 to -154, clear of the name label, which
    /// starts at 50 - 190 = -140.
    /// </summary>
    private static FashionOutfitUIView Look(RectTransform panel)
    {
        var look = UiParts.Rect("Look", panel, -200, 0, 92, 140);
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
        var badge = UiParts.Rect("ExclusiveMakeup", panel, 155, 10, 186, 34);
        UiParts.Art(badge, "art/ui/badge_teal").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 176, 28), "Exclusive makeup", 18, colour: Color.White).RaycastTarget = false;
        return badge.GameObject;
    }
}
