using Common.Skinning;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The two skinnable frames behind a dressing-room promo header: its own, and the season's with a "Season look" ribbon.
/// Both take no taps and sit behind the header's other parts.</summary>
public static class DressUpPromoHeaderFrames
{
    public const string FrameName = "Frame";
    public const string SeasonFrameName = "SeasonFrame";

    public static (SkinningUI Own, SkinningUI Season) Add(RectTransform header, string art, System.Numerics.Vector2 ribbon)
    {
        var own = Frame(header, FrameName, art, null);
        var season = Frame(header, SeasonFrameName, art, ribbon);
        season.GameObject.SetActive(false);
        return (own, season);
    }

    private static SkinningUI Frame(RectTransform header, string name, string art, System.Numerics.Vector2? ribbonAt)
    {
        var frame = UiParts.Stretched(name, header);
        frame.Transform.SiblingIndex = 0;
        var image = UiParts.Art(frame, art);
        image.RaycastTarget = false;
        Image? accent = null;
        if (ribbonAt is { } at)
        {
            var ribbon = UiParts.Rect("Ribbon", frame, at.X, at.Y, 132, 26);
            accent = UiParts.Art(ribbon, "art/ui/badge_gold");
            accent.RaycastTarget = false;
            UiParts.Label(UiParts.Rect("Text", ribbon, 0, 1, 124, 22), "Season look", 16, colour: Color.White).RaycastTarget = false;
        }
        return ThemeSkin.AddTo(frame.GameObject, image, accent);
    }
}
