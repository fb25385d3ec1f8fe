using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room's inline promo header beside the avatar, above the Save button: a card with the first look on
/// offer, its name and countdown; a tap on the card opens the look's offer.</summary>
public static class DressUpInlinePromoTemplate
{
    public const string CardName = "InlinePromo";

    public static DressUpPromoHeader Add(RectTransform room)
    {
        var holder = UiParts.Rect("InlinePromoHolder", room, 188, 250, 140, 200);
        var card = UiParts.Stretched(CardName, holder);
        card.GameObject.AddComponent<Image>(i => i.Color = Color.Clear);
        var button = card.GameObject.AddComponent<Button>();
        var (skin, seasonSkin) = DressUpPromoHeaderFrames.Add(card, "art/ui/button_gold", new System.Numerics.Vector2(0, 110));
        UiParts.Label(UiParts.Rect("Heading", card, 0, 82, 130, 26), "Look deal", 20).RaycastTarget = false;
        var view = PromoLookPicture.Add(card, 0, 10, 80, 120);
        var title = UiParts.Label(UiParts.Rect("Title", card, 0, -62, 132, 24), "", 16, colour: Color.White);
        title.RaycastTarget = false;
        var timer = Common.PromoDialogTemplates.Timer(card, 0, -88);
        timer.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(130, 30);
        card.GameObject.SetActive(false);
        return holder.GameObject.AddComponent<DressUpPromoHeader>(h =>
        {
            (h.Root, h.SeeOfferButton, h.OutfitName, h.TimerView, h.OutfitUIView) = (card.GameObject, button, title, timer, view);
            (h.SkinningUI, h.SeasonSkinningUI) = (skin, seasonSkin);
        });
    }
}
