/*
 * Builds the object tree of the upgrade view and hands its parts to the view component, which
 * later shows and hides them.
 */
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
        // The view passes this point to the crown toast as the place the crowns belong to.
        var crownStart = UiParts.Rect("CrownStart", piece, 0, 60, 10, 10);
        return root.GameObject.AddComponent<FashionPieceUpgradeView>(v =>
        {
            (v.ViewParent, v.PieceUpgradeViewParent, v.HeadingText) = (root.GameObject, piece.GameObject, parts.Heading);
            (v.LargeDisplayView, v.DetailView, v.CrownPosition) = (parts.Display, parts.Detail, crownStart);
            // Its parent is the root, not the piece's object, so it can stay visible when the view
            // hides the piece to show the completed look.
            v.LookCompletedView = LookCompletedViewBuilder.Build(root);
        });
    }
}
