/*
 * Lays out the couture box card in code and wires it up. Build places the art, labels and buttons
 * under the given content rect, then adds a GachaShopItem to the card, which does the selling and
 * opens the odds. FreeClaim does the same for the free box in the lower left corner, with a
 * FreeStoreGachaUI of its own. The class keeps no state: after Build the two components own the
 * behaviour.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Gacha;

namespace Common;

/// <summary>The shop's couture box card for the carousel: the box, its price in coins, a what's-inside button and the free box
/// claim (or the time until the next one).</summary>
public static class GachaShopCard
{
    public const string ProductId = "gacha_couture_box";

    public static GachaShopItem Build(RectTransform content, float width)
    {
        var card = UiParts.Rect(ProductId, content, 0, 0, width - 16, 188);
        // The panel is only a backdrop, so it is kept out of pointer hit tests.
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var ribbon = UiParts.Rect("Ribbon", card, -130, 70, 170, 38);
        UiParts.Art(ribbon, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 150, 30), "NEW BOX", 20, colour: Color.White);
        UiParts.Icon(card, Gacha.RewardDialog.GachaRewardDialogs.BoxClosedArt, -150, 6, 112);
        UiParts.Label(UiParts.Rect("Title", card, 60, 54, 300, 40), "Couture Box", 28);
        UiParts.Label(UiParts.Rect("Description", card, 56, 12, 290, 50), "2 prizes: clothing pieces, coins or crowns", 18, bold: false);
        // The caption is empty because GachaShopItem.Start writes the price and its icon through
        // PriceDisplay.
        var buy = UiParts.Button(card, "Buy", "", 30, -48, 190, "art/ui/button_green");
        var price = buy.GameObject.GetComponentInChildren<TextElement>()!;
        price.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(18, 4);
        var coin = UiParts.Icon(buy, "art/icons/coin", -58, 4, 44);
        var display = buy.GameObject.AddComponent<PurchaseButtonDisplay>(d => (d.Icon, d.Text) = (coin, price));
        var inside = UiParts.Button(card, "WhatsInside", "?", 170, -48, 70, "art/ui/button_blue");
        FreeClaim(card);
        return card.GameObject.AddComponent<GachaShopItem>(i =>
        {
            // GachaShopItem.Awake adds its click handlers to the two buttons and skips one that is
            // null, so both must be assigned in this initialiser.
            i.ProductID = ProductId;
            i.BuyButton = buy;
            i.PriceDisplay = display;
            i.WhatsInsideButton = inside;
            i.AnalyticsItemType = "gachaBox";
            i.AnalyticsItemName = GachaWhatsInside.CoutureBox;
        });
    }

    private static FreeStoreGachaUI FreeClaim(RectTransform card)
    {
        var area = UiParts.Rect("FreeBox", card, -150, -66, 130, 44);
        var claim = UiParts.Button(area, "Claim", "FREE!", 0, 0, 124, "art/ui/button_gold");
        claim.GetComponent<RectTransform>()!.SizeDelta = new Vector2(124, 48);
        // Shares the centre of the area with the claim button; each is handed over below as a view
        // of its own.
        var waiting = UiParts.Label(UiParts.Rect("Timer", area, 0, 0, 150, 40), "", 17, bold: false);
        return area.GameObject.AddComponent<FreeStoreGachaUI>(f =>
        {
            f.ClaimButton = claim;
            f.ClaimGachaView = claim.GameObject;
            f.GachaUnavailableView = waiting.GameObject;
            f.TimerText = waiting;
        });
    }
}
