/*
 * Assembles the card's objects under a holder and wires them into a DressUpPromoCard, which fills
 * in the title, outfit and countdown once a bundle is on offer.
 */
using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room's promotion card beside the avatar, above the Save button.</summary>
public static class DressUpPromoCardTemplate
{
    public static DressUpPromoCard Add(RectTransform room)
    {
        var holder = UiParts.Rect("PromoCard", room, 188, 250, 140, 200);
        var card = UiParts.Stretched("Card", holder);
        UiParts.Art(card, "art/ui/button_gold");
        var button = card.GameObject.AddComponent<Button>();
        // Heading, title and outfit picture ignore raycasts so that a tap on them reaches the
        // card's button.
        UiParts.Label(UiParts.Rect("Heading", card, 0, 82, 130, 26), "Look deal", 20, colour: Color.White).RaycastTarget = false;
        var look = UiParts.Rect("Look", card, 0, 10, 80, 120);
        var image = look.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var view = look.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (168, 256);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        var title = UiParts.Label(UiParts.Rect("Title", card, 0, -62, 132, 24), "", 16, colour: Color.White);
        title.RaycastTarget = false;
        var timer = PromoDialogTemplates.Timer(card, 0, -88);
        timer.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(130, 30);
        // The component sits on the holder while Root is the inner card: hiding Root leaves the
        // component's own object active, so its Update can go on looking for a bundle.
        return holder.GameObject.AddComponent<DressUpPromoCard>(c => (c.Root, c.OpenButton, c.TitleText, c.Timer, c.Look) = (card.GameObject, button, title, timer, view));
    }
}
