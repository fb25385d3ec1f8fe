/*
 * Builds the summary hidden and without look-specific content: two headers with blank texts, an
 * empty reward grid and a Continue button. FashionPromoSummaryDialog.Open later activates the
 * root, fills the grid and picks the header by the bundle's kind. Continue calls the dialog's
 * Hide, which runs the close action given to Open.
 */
using Common.Skinning;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Lays out a bought look's summary over the upgrade view: the season's or the contest's header, the look's rewards in
/// a grid, and Continue.</summary>
public static class FashionPromoSummaryViewBuilder
{
    public const string ContinueButtonName = "SummaryContinue";

    public static FashionPromoSummaryDialog Build(RectTransform parent)
    {
        var root = UiParts.Stretched("PromoSummary", parent);
        var season = Header(root, "SeasonHeader", "art/ui/badge_gold", withSubtitle: true);
        var contest = Header(root, "ContestHeader", "art/ui/badge_teal", withSubtitle: false);
        var skin = contest.Root.AddComponent<SkinningUI>();
        // Relies on Header having put its art on the band's own object, the one returned as Root;
        // moving the art to a child would leave the skin slot without its image.
        var band = contest.Root.GetComponent<Image>()!;
        skin.AddSlot<ColorSkinningSlot>(contest.Root, FashionPieceUpgradeViewBuilder.BackdropSlot, s => s.Target = band);
        UiParts.Label(UiParts.Rect("Heading", root, 0, 322, 400, 56), "Look bought!", 38, colour: Color.White);
        UiParts.Label(UiParts.Rect("YouGot", root, 0, 130, 420, 40), "You got", 30, colour: UiParts.Ink);
        // At the dialog's default cell size of 112, a width of 440 gives three rewards per row
        // (440 / 112 = 3.9, cut to 3), and 230 is high enough for two rows.
        var grid = UiParts.Rect("Rewards", root, 0, -10, 440, 230);
        var view = root.GameObject.AddComponent<FashionPromoSummaryDialog>(d =>
        {
            (d.ViewRoot, d.CollectionGridParent) = (root.GameObject, grid);
            (d.SeasonHeader, d.ZovHeader, d.ZovSkinningUI) = (season, contest, skin);
        });
        UiParts.Button(root, ContinueButtonName, "CONTINUE", 0, -290, 240, "art/ui/button_green").OnClick.AddListener(view.Hide);
        root.GameObject.SetActive(false);
        return view;
    }

    private static FashionPromoSummaryDialog.SummaryHeader Header(RectTransform root, string name, string art, bool withSubtitle)
    {
        var band = UiParts.Rect(name, root, 0, 222, 420, 120);
        UiParts.Art(band, art).RaycastTarget = false;
        // Without a subtitle the title and progress move towards the middle, from 28 and -38 to 16
        // and -26, closing the gap.
        var title = UiParts.Label(UiParts.Rect("Title", band, 0, withSubtitle ? 28 : 16, 400, 46), "", 34, colour: Color.White);
        var subtitle = withSubtitle ? UiParts.Label(UiParts.Rect("Subtitle", band, 0, -8, 400, 32), "", 22, colour: Color.White) : null;
        var progress = UiParts.Label(UiParts.Rect("Progress", band, 0, withSubtitle ? -38 : -26, 300, 30), "", 22, bold: false, colour: Color.White);
        // Both headers start hidden, as SkinForPromoType returns before touching either when the
        // kind is neither season nor contest.
        band.GameObject.SetActive(false);
        return new FashionPromoSummaryDialog.SummaryHeader(band.GameObject, title, subtitle, progress);
    }
}
