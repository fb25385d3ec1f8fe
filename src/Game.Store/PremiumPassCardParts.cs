using Engine.UI;

namespace Common;

/// <summary>The shop carousel's card of a season pass's premium track: the "PREMIUM" ribbon, the crown, the pass's title, what the
/// track gives and the buy button.</summary>
public static class PremiumPassCardParts
{
    public const string RibbonName = "Ribbon";
    private const float BuyHeight = 70;

    public static (RectTransform Card, TextElement Title, Button Buy) Build(RectTransform content, string name, float width, string description)
    {
        var card = UiParts.Rect(name, content, 0, 0, width - 16, 188);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var ribbon = UiParts.Rect(RibbonName, card, -130, 70, 170, 34);
        UiParts.Art(ribbon, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 156, 26), "PREMIUM", 20, colour: Engine.Rendering.Color.White).RaycastTarget = false;
        UiParts.Icon(card, "art/icons/crown", -160, -14, 96);
        var title = UiParts.Label(UiParts.Rect("Title", card, 60, 64, 300, 40), "Season Pass", 28);
        UiParts.Label(UiParts.Rect("Description", card, 56, 22, 300, 48), description, 18, bold: false);
        var buy = UiParts.Button(card, "Buy", "", 70, -54, 180, "art/ui/button_green");
        buy.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(180, BuyHeight);
        return (card, title, buy);
    }
}
