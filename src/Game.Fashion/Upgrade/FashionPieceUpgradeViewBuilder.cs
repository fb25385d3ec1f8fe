using Common.Skinning;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Lays out an upgrade view in a dialog frame: the backdrops of season and contest looks behind the piece's
/// presentation, and over it the completed-look overlay and the bought look's summary.</summary>
public static class FashionPieceUpgradeViewBuilder
{
    /// <summary>The skin slot that tints a look's backdrop.</summary>
    public const string BackdropSlot = "ThemeAccent";

    public static FashionPieceUpgradeView Build(RectTransform frame)
    {
        var root = UiParts.Stretched("UpgradeView", frame);
        var piece = UiParts.Stretched("PieceUpgrade", root);
        var (seasonSkin, seasonBackdrop) = Backdrop(piece, "SeasonBackdrop", "SEASON LOOK", new Color(255, 214, 120, 255));
        var (contestSkin, contestBackdrop) = Backdrop(piece, "ContestBackdrop", "CONTEST LOOK", new Color(201, 182, 255, 255));
        var parts = FashionPiecePresentationParts.Add(piece);
        var crownStart = UiParts.Rect("CrownStart", piece, 0, 60, 10, 10);
        return root.GameObject.AddComponent<FashionPieceUpgradeView>(v =>
        {
            (v.ViewParent, v.PieceUpgradeViewParent, v.HeadingText) = (root.GameObject, piece.GameObject, parts.Heading);
            (v.LargeDisplayView, v.DetailView, v.CrownPosition) = (parts.Display, parts.Detail, crownStart);
            (v.SeasonSkinningUI, v.SeasonSkinnedBackground, v.ZovSkinningUI, v.ZovSkinnedBackground) = (seasonSkin, seasonBackdrop, contestSkin, contestBackdrop);
            v.LookCompletedView = LookCompletedViewBuilder.Build(root);
            v.SummaryDialog = FashionPromoSummaryViewBuilder.Build(root);
        });
    }

    /// <summary>A tinted card behind the piece's picture with its caption top left, clear of the crowns toast; hidden until a
    /// look of its kind shows.</summary>
    private static (SkinningUI Skin, GameObject Backdrop) Backdrop(RectTransform piece, string name, string caption, Color tint)
    {
        var card = UiParts.Rect(name, piece, 0, 60, 420, 300);
        var image = UiParts.Art(card, "art/ui/panel");
        (image.Color, image.RaycastTarget) = (tint, false);
        UiParts.Label(UiParts.Rect("Caption", card, -122, 126, 160, 28), caption, 18, colour: UiParts.Ink);
        var skin = card.GameObject.AddComponent<SkinningUI>();
        skin.AddSlot<ColorSkinningSlot>(card.GameObject, BackdropSlot, s => s.Target = image);
        card.GameObject.SetActive(false);
        return (skin, card.GameObject);
    }
}
