/*
 * Lays out both kinds of season card through one shared builder. Current and Previous each make
 * the root rectangle and their own status part, then pass the rectangle to Build, which adds the
 * common parts and attaches the card component. The title and progress labels start empty, and the
 * card receives references to them.
 */
using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the season cards: a panel with the hero picture, the title on its ribbon, the pieces collected, a "NEW"
/// marker and the "View" button; the running season's card shows its countdown, an earlier one that it is over.</summary>
public static class SeasonCardTemplates
{
    public const float Width = 460;
    public const float Height = 150;

    public static CurrentSeasonCollectionCard Current(RectTransform parent)
    {
        var rect = UiParts.Rect("CurrentSeasonCard", parent, 0, 0, Width, Height);
        // The timer exists before the card component does, so it is captured here and assigned by
        // the callback that Build runs.
        var timer = SeasonPassUiParts.Timer(rect, 20, -42, 150);
        return Build<CurrentSeasonCollectionCard>(rect, "art/ui/button_gold", c => c.Countdown = timer);
    }

    public static PreviousSeasonCollectionCard Previous(RectTransform parent)
    {
        var rect = UiParts.Rect("PreviousSeasonCard", parent, 0, 0, Width, Height);
        SeasonPassUiParts.Pill(rect, "Ended", "art/ui/button_grey", 20, -42, 150, SeasonHeader.EndedText);
        // The "Ended" pill has fixed text and the card needs no reference to it, so the callback
        // does nothing.
        return Build<PreviousSeasonCollectionCard>(rect, "art/ui/button_pink", static _ => { });
    }

    /// <summary>
    /// The own callback runs inside the component's initialiser after the shared references are
    /// set, so it may rely on them.
    /// </summary>
    private static T Build<T>(RectTransform rect, string ribbonArt, Action<T> own) where T : SeasonCollectionCard, new()
    {
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var hero = UiParts.Icon(rect, CollectionItemPicture.FallbackAddress, -164, 0, 110);
        var ribbonRect = UiParts.Rect("Ribbon", rect, 40, 38, 300, 44);
        var ribbon = UiParts.Art(ribbonRect, ribbonArt);
        ribbon.RaycastTarget = false;
        var title = UiParts.Label(UiParts.Rect("Title", ribbonRect, 0, 2, 280, 36), "", 26, colour: Color.White);
        title.RaycastTarget = false;
        var progress = UiParts.Label(UiParts.Rect("Progress", rect, 40, -2, 300, 30), "", 22, bold: false);
        progress.RaycastTarget = false;
        // The badge's art and text hang under this one rectangle, so toggling NewIcon shows or
        // hides them together.
        var badge = UiParts.Rect("NewBadge", rect, 190, 52, 70, 28);
        UiParts.Art(badge, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", badge, 0, 1, 60, 22), "NEW", 16, colour: Color.White).RaycastTarget = false;
        var view = SeasonPassUiParts.SmallButton(rect, "InfoButton", "View", 172, -42, 100, "art/ui/button_blue");
        var card = rect.GameObject.AddComponent<T>(c =>
        {
            (c.Title, c.Ribbon, c.HeroImage, c.ProgressText, c.NewIcon, c.InfoButton) = (title, ribbon, hero, progress, badge.GameObject, view);
            c.SkinningUI = rect.GameObject.AddComponent<Common.Skinning.SkinningUI>();
            own(c);
        });
        return card;
    }
}
