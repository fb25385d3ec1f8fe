/*
 * Puts the carousel card together from a panel, ribbon, icon, two texts and a button, then
 * attaches the PromoShopItem that keeps them up to date.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>Builds the shop carousel's promotion card.</summary>
public static class PromoShopCard
{
    public static PromoShopItem Build(RectTransform content, float width)
    {
        var card = UiParts.Rect(PromoShopItem.CardID, content, 0, 0, width - 16, 188);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var ribbon = UiParts.Rect("Ribbon", card, -130, 70, 170, 38);
        UiParts.Art(ribbon, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 150, 30), "SPECIAL", 20, colour: Color.White);
        UiParts.Icon(card, "art/icons/crown", -160, -10, 96);
        var title = UiParts.Label(UiParts.Rect("Title", card, 60, 54, 300, 40), "", 28);
        var detail = UiParts.Label(UiParts.Rect("Detail", card, 56, 10, 290, 50), "", 18, bold: false);
        var open = UiParts.Button(card, "SeeOffer", "See offer", 70, -48, 190, "art/ui/button_green");
        // The parts go in through the initialiser because PromoShopItem.Awake hooks up OpenButton;
        // a button assigned after Awake would get no click listener.
        return card.GameObject.AddComponent<PromoShopItem>(i => (i.TitleText, i.DetailText, i.OpenButton) = (title, detail, open));
    }
}
