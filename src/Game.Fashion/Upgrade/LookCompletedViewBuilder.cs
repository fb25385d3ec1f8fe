using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Lays out the completed-look overlay over a dimmed backdrop: a "LOOK COMPLETE!" ribbon, the season header (the look's
/// name, the season and the look's progress bar), the whole outfit on a lit runway stage, and Continue to close it before its
/// time is up.</summary>
public static class LookCompletedViewBuilder
{
    public const string BannerCaption = "LOOK COMPLETE!";

    private static readonly Color Gold = Color.FromHex("#FFE27A");

    public static LookCompletedView Build(RectTransform parent)
    {
        var overlay = UiParts.Stretched("LookCompleted", parent);
        overlay.GameObject.AddComponent<Image>(i => i.Color = new Color(34, 10, 38, 235));
        var stage = Stage(overlay);
        var outfit = UiParts.Rect("Outfit", stage, 0, -4, 256, 388);
        var image = outfit.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        var outfitView = outfit.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (336, 512);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        var banner = UiParts.Rect("Banner", overlay, 0, 322, 360, 66);
        UiParts.Art(banner, "art/ui/badge_gold");
        var bannerText = UiParts.Label(UiParts.Rect("Text", banner, 0, 2, 320, 52), BannerCaption, 32, colour: Color.White);
        var title = UiParts.Label(UiParts.Rect("Title", overlay, 0, 260, 440, 50), "", 38, colour: Color.White);
        var subtitle = UiParts.Label(UiParts.Rect("Subtitle", overlay, 0, 222, 420, 32), "", 24, colour: Gold);
        var progress = Collection.UpgradeProgressView.Create(overlay, "Progress", 0, 186, 300);
        overlay.GameObject.SetActive(false);
        var view = overlay.GameObject.AddComponent<LookCompletedView>(l =>
        {
            (l.ViewParent, l.BannerText, l.TitleText, l.SubtitleText) = (overlay.GameObject, bannerText, title, subtitle);
            (l.ProgressBar, l.OutfitUIView, l.CelebrationAnchors) = (progress, outfitView, [outfit, banner]);
        });
        UiParts.Button(overlay, "LookContinue", "CONTINUE", 0, -320, 240, "art/ui/button_green").OnClick.AddListener(view.Close);
        return view;
    }

    /// <summary>The framed runway the outfit stands on, with a burst of light behind the avatar.</summary>
    private static RectTransform Stage(RectTransform overlay)
    {
        var frame = UiParts.Rect("Stage", overlay, 0, -58, 452, 420);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var stage = UiParts.Rect("Runway", frame, 0, 0, 424, 392);
        stage.GameObject.AddComponent<RectMask>();
        UiParts.Art(UiParts.Rect("Backdrop", stage, 0, 0, 448, 896), "art/clothing/background_runway_night", ImageType.Simple).RaycastTarget = false;
        var rays = UiParts.Icon(stage, "art/events/reward_burst", 0, 10, 420);
        rays.Color = Gold with { A = 200 };
        rays.RaycastTarget = false;
        return stage;
    }
}
