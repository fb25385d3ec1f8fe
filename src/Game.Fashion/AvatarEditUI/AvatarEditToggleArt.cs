/*
 * Builds the objects of one option, with most sizes derived from the given width, and returns the
 * pieces that AvatarEditToggle changes later. The selection is made last so that it lies over the
 * frame, picture and caption.
 */
using Engine.UI;

namespace Fashion;

/// <summary>What an option toggle draws: its frame, its picture in a masked area, its caption, and the selection's ring and tick.</summary>
public sealed record AvatarEditToggleArt(RectTransform Rect, Image Background, Image Icon, TextElement Caption, GameObject Selected)
{
    public static AvatarEditToggleArt Build(Component parent, string name, float width)
    {
        var rect = UiParts.Rect(name, parent, 0, 0, width, width);
        var background = UiParts.Art(rect, "art/ui/panel");
        var area = UiParts.Rect("IconArea", rect, 0, 12, width - 24, width - 40);
        // Clips the picture to the area, which the enlarged hair pictures rely on.
        area.GameObject.AddComponent<RectMask>();
        var icon = UiParts.Art(UiParts.Stretched("Icon", area), "art/ui/panel", ImageType.Simple);
        (icon.PreserveAspect, icon.RaycastTarget) = (true, false);
        var caption = UiParts.Label(UiParts.Rect("Caption", rect, 0, -width / 2 + 22, width - 12, 26), "", 18);
        caption.RaycastTarget = false;
        var selected = UiParts.Rect("Selected", rect, 0, 0, width + 18, width + 18);
        UiParts.Art(selected, "art/tutorial/frame").RaycastTarget = false;
        // A width of 112 gives the full 40, since 67.2 is larger; a width of 48 gives 28.8.
        var tick = MathF.Min(40, width * 0.6f);
        UiParts.Icon(selected, "art/icons/check", width / 2 - tick / 5, width / 2 - tick / 5, tick);
        return new AvatarEditToggleArt(rect, background, icon, caption, selected.GameObject);
    }
}
