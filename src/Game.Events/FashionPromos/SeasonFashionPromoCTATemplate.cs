using Engine.UI;

namespace Fashion;

/// <summary>Builds the outfit bundles' menu buttons: the bundle's outfit on a badge with a countdown; the season look's on the
/// right column, the contest looks' on the left.</summary>
public static class SeasonFashionPromoCTATemplate
{
    public const int PreferredSlot = 4;

    public static SeasonFashionPromoCTA Create(AllMainMenuCTAs columns) =>
        Build<SeasonFashionPromoCTA>(columns.RightSideEventIconParent!, "SeasonPromoButton", "art/ui/badge_gold", PreferredSlot);

    public static ZVFashionPromoCTA CreateContest(AllMainMenuCTAs columns) =>
        Build<ZVFashionPromoCTA>(columns.LeftSideEventIconParent!, "ContestPromoButton", "art/ui/badge_pink", ZVFashionPromoCTAViewManager.IconSlots[0]);

    private static T Build<T>(RectTransform column, string name, string badge, int slot) where T : FashionPromoCTA, new()
    {
        var rect = UiParts.Rect(name, column, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, badge, ImageType.Simple);
        var button = rect.GameObject.AddComponent<Button>();
        var view = PromoLookPicture.Add(rect, 0, 8, 60, 90);
        var timer = PromoDialogTemplates.CtaCountdown(rect);
        return rect.GameObject.AddComponent<T>(c => (c.PreferredIconSlot, c.OnClickButton, c.UILookHandler, c.Timer) = (slot, button, view, timer));
    }
}
