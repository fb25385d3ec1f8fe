/*
 * Creates the overlay's labels, outfit image and button from code, hands the parts to a
 * LookCompletedView and returns that view, with the overlay left inactive and the title, subtitle
 * and progress texts empty.
 */
using Common;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Lays out the completed-look overlay over a dimmed backdrop: the look's name, the season, the whole outfit, its
/// progress, and Continue to close it before its time is up.</summary>
public static class LookCompletedViewBuilder
{
    public static LookCompletedView Build(RectTransform parent)
    {
        var overlay = UiParts.Stretched("LookCompleted", parent);
        overlay.GameObject.AddComponent<Image>(i => i.Color = new Color(34, 10, 38, 200));
        var title = UiParts.Label(UiParts.Rect("Title", overlay, 0, 300, 420, 56), "", 36, colour: Color.White);
        var subtitle = UiParts.Label(UiParts.Rect("Subtitle", overlay, 0, 250, 420, 40), "", 26);
        var outfit = UiParts.Rect("Outfit", overlay, 0, 0, 300, 440);
        var image = outfit.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        // The outfit view draws into the raw image made just above, so the image has to exist
        // first.
        var outfitView = outfit.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (336, 512);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        var progress = UiParts.Label(UiParts.Rect("Progress", overlay, 0, -270, 300, 36), "", 26);
        // The view sits on the overlay and also gets it as ViewParent, so the object hidden here
        // is the one the view controls.
        overlay.GameObject.SetActive(false);
        var view = overlay.GameObject.AddComponent<LookCompletedView>(l =>
            (l.ViewParent, l.TitleText, l.SubtitleText, l.ProgressText, l.OutfitUIView) = (overlay.GameObject, title, subtitle, progress, outfitView));
        // Added last because its listener needs the finished view.
        UiParts.Button(overlay, "LookContinue", "CONTINUE", 0, -340, 240, "art/ui/button_green").OnClick.AddListener(view.Close);
        return view;
    }
}
