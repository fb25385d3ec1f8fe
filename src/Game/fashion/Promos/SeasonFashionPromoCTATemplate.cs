/*
 * Builds the season button in the menu's right column and hands its parts to a
 * SeasonFashionPromoCTA. The outfit and countdown stay unfilled until that component's StartUp
 * receives a promo.
 */
using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the season promotion's button: the bundle's outfit on a gold badge with a "Look" caption that counts down.</summary>
public static class SeasonFashionPromoCTATemplate
{
    public const int PreferredSlot = 3;

    public static SeasonFashionPromoCTA Create(AllMainMenuCTAs columns)
    {
        // The columns must already have their right-side icon parent, since the button is created
        // directly under it.
        var rect = UiParts.Rect("SeasonPromoButton", columns.RightSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_gold", ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        var look = UiParts.Rect("Look", rect, 0, 8, 60, 90);
        // The picture covers much of the badge, so it ignores raycasts and leaves taps to the
        // button.
        var image = look.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var view = look.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (168, 256);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        var timer = PromoDialogTemplates.CtaCountdown(rect);
        return rect.GameObject.AddComponent<SeasonFashionPromoCTA>(c => (c.PreferredIconSlot, c.OnClickButton, c.UILookHandler, c.Timer) = (PreferredSlot, button, view, timer));
    }

}
