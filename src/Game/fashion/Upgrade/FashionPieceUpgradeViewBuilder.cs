using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Lays out an upgrade view in a dialog frame: the piece's presentation and, over it, the completed-look overlay.</summary>
public static class FashionPieceUpgradeViewBuilder
{
    public static FashionPieceUpgradeView Build(RectTransform frame)
    {
        var root = UiParts.Stretched("UpgradeView", frame);
        var piece = UiParts.Stretched("PieceUpgrade", root);
        var parts = FashionPiecePresentationParts.Add(piece);
        var crownStart = UiParts.Rect("CrownStart", piece, 0, 60, 10, 10);
        return root.GameObject.AddComponent<FashionPieceUpgradeView>(v =>
        {
            (v.ViewParent, v.PieceUpgradeViewParent, v.HeadingText) = (root.GameObject, piece.GameObject, parts.Heading);
            (v.LargeDisplayView, v.DetailView, v.CrownPosition) = (parts.Display, parts.Detail, crownStart);
            v.LookCompletedView = LookCompleted(root);
        });
    }

    private static LookCompletedView LookCompleted(RectTransform root)
    {
        var overlay = UiParts.Stretched("LookCompleted", root);
        var title = UiParts.Label(UiParts.Rect("Title", overlay, 0, 300, 420, 56), "", 36, colour: Color.White);
        var subtitle = UiParts.Label(UiParts.Rect("Subtitle", overlay, 0, 250, 420, 40), "", 26);
        var outfit = UiParts.Rect("Outfit", overlay, 0, 0, 300, 440);
        var image = outfit.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var outfitView = outfit.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (336, 512);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        var progress = UiParts.Label(UiParts.Rect("Progress", overlay, 0, -270, 300, 36), "", 26);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject.AddComponent<LookCompletedView>(l =>
            (l.ViewParent, l.TitleText, l.SubtitleText, l.ProgressText, l.OutfitUIView) = (overlay.GameObject, title, subtitle, progress, outfitView));
    }
}
