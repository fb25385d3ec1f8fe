using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room's promotions tab: a "Deals" main tab, its numbered sub-tabs, and a band over the top of the
/// wardrobe grid (under the room's questions) with the selected bundle's outfit, name, countdown, makeup badge and its price, a store
/// product or a currency amount, with a line for a refused purchase; the grid below the band lists the bundle's pieces.</summary>
public static class DressUpPromosTemplate
{
    public const string TabName = "PROMOSTab";
    public const string ProductButtonName = "LookProductButton";
    public const string CurrencyButtonName = "LookCurrencyButton";
    private const float BandTop = -71;
    private const float BandHeight = 170;

    public static DressUpDialogPromosController Add(RectTransform content, DressUpUIController room)
    {
        var tab = DressUpRoomBuilder.Pill(content, TabName, "Deals", DressUpRoomBuilder.TabX(4), 10, DressUpRoomBuilder.TabWidth, 56);
        var toggle = tab.GameObject.AddComponent<DressUpTabToggle>(t => (t.Type, t.Button) = (DressUpType.PROMOS, tab));
        tab.OnClick.AddListener(toggle.Select);
        room.MainTabs.Add(toggle);
        var subTabs = UiParts.Rect("PROMOSSubTabs", content, 0, -46, 520, 48);
        subTabs.GameObject.AddComponent<SelectableTabs>();
        subTabs.GameObject.SetActive(false);
        room.SubTabGroups[DressUpType.PROMOS] = subTabs.GameObject;
        var panel = UiParts.Rect("PromosPanel", content, 0, BandTop - BandHeight / 2, 536, BandHeight);
        if (room.PieceScroller?.Transform is { Parent: var parent } grid && parent == content.Transform)
            panel.Transform.SiblingIndex = grid.SiblingIndex + 1;
        var (skin, seasonSkin) = DressUpPromoHeaderFrames.Add(panel, "art/ui/panel", new System.Numerics.Vector2(190, 84));
        var header = panel.GameObject.AddComponent<DressUpPromoHeader>(h =>
        {
            (h.Root, h.SkinningUI, h.SeasonSkinningUI) = (panel.GameObject, skin, seasonSkin);
            h.OutfitUIView = PromoLookPicture.Add(panel, -200, 0, 92, 140);
            h.OutfitName = UiParts.Label(UiParts.Rect("Name", panel, 50, 58, 380, 36), "", 26);
            h.TimerView = PromoDialogTemplates.Timer(panel, -50, 20);
            h.ExclusiveMakeupBadge = Badge(panel);
            h.IapButton = ProductButton(panel);
            h.CurrencyButton = CurrencyButton(panel);
            h.MessageText = UiParts.Label(UiParts.Rect("Message", panel, 50, -63, 400, 20), "", 17, bold: false, colour: Color.FromHex("#C0392B"));
            h.MessageText.RaycastTarget = false;
        });
        panel.GameObject.SetActive(false);
        var controller = content.GameObject.AddComponent<DressUpDialogPromosController>(c =>
        {
            (c.PromoHeader, c.SubTabTogglesParent, c.PromosTab, c.Panel) = (header, subTabs, tab.GameObject, panel.GameObject);
            c.PieceScroller = room.PieceScroller;
            if (room.PieceScroller?.GetComponent<RectTransform>() is { } view)
                c.GridTopInset = view.AnchoredPosition.Y + view.SizeDelta.Y / 2 - (BandTop - BandHeight) + 4;
        });
        room.PromosController = controller;
        if (room.PieceScroller is { } scroller)
            scroller.PromosController = controller;
        return controller;
    }

    /// <summary>The look's store price: a shop item of the look's product, bought through the store's sheet.</summary>
    private static DynamicIAPShopItem ProductButton(RectTransform panel)
    {
        var button = UiParts.Button(panel, ProductButtonName, "", 50, -26, 220, "art/ui/button_green");
        button.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(220, 52);
        var caption = button.GetComponentInChildren<TextElement>()!;
        button.GameObject.SetActive(false);
        return button.GameObject.AddComponent<DynamicIAPShopItem>(i => (i.BuyButton, i.PriceText) = (button, caption));
    }

    /// <summary>The look's currency price, paid at once; grey while it cannot be paid.</summary>
    private static Collection.PurchaseButton CurrencyButton(RectTransform panel)
    {
        var strip = UiParts.Rect(CurrencyButtonName, panel, 50, -26, 220, 52);
        UiParts.Art(strip, "art/ui/button_green");
        var price = Collection.PurchaseButton.Add(strip, (-56, 2, 38), (16, 3, 130, 44), 28);
        price.Button!.OnClick.AddListener(price.OnTapped);
        strip.GameObject.SetActive(false);
        return price;
    }

    private static GameObject Badge(RectTransform panel)
    {
        var badge = UiParts.Rect("ExclusiveMakeup", panel, 155, 20, 186, 34);
        UiParts.Art(badge, "art/ui/badge_teal").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 176, 28), "Exclusive makeup", 18, colour: Color.White).RaycastTarget = false;
        return badge.GameObject;
    }
}
