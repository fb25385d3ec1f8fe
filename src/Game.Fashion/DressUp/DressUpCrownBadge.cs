/*
 * Builds the small crown counter on a wardrobe piece button. Build stacks four groups on the same
 * spot and hands each one's object and text to a CrownCountView, which DressUpPieceButton asks to
 * show the right one on each refresh.
 */
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds a piece button's crown badge: the crowns a locked piece holds, "level/max" while upgrading, the maximum once
/// maxed, or the crowns a single-level make-up piece gives.</summary>
public static class DressUpCrownBadge
{
    public static CrownCountView Build(RectTransform parent, float x, float y)
    {
        var root = UiParts.Rect("CrownCount", parent, x, y, 88, 28);
        var view = root.GameObject.AddComponent<CrownCountView>();
        (view.LockedParent, view.LockedText) = Group(root, "Locked", "art/ui/badge_teal", null);
        (view.UnlockedParent, view.UnlockedText) = Group(root, "Unlocked", "art/ui/badge_gold", null);
        (view.MaxedParent, view.MaxedText) = Group(root, "Maxed", "art/ui/badge_pink", "MAX ");
        (view.MakeupParent, view.MakeupText) = Group(root, "Makeup", "art/ui/badge_teal", "+");
        return view;
    }

    /// <summary>
    /// The four groups overlap, so each starts inactive and with an empty text; the view has to
    /// activate one and fill it in.
    /// </summary>
    private static (GameObject, TextElement) Group(RectTransform root, string name, string art, string? prefix)
    {
        var group = UiParts.Rect(name, root, 0, 0, 88, 28);
        UiParts.Art(group, art).RaycastTarget = false;
        UiParts.Icon(group, "art/icons/crown", -28, 1, 22);
        // A prefix such as "MAX " takes the room beside the crown, so the count moves from x 10 to
        // x 20.
        var textX = prefix is null ? 10f : 20f;
        if (prefix is not null)
            UiParts.Label(UiParts.Rect("Prefix", group, -4, 2, 40, 22), prefix, 14, colour: Color.White);
        var text = UiParts.Label(UiParts.Rect("Text", group, textX, 2, 48, 24), "", 18, colour: Color.White);
        group.GameObject.SetActive(false);
        return (group.GameObject, text);
    }
}
