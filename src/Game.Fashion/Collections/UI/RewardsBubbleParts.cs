using Engine.UI;

namespace Collection;

/// <summary>The rewards bubble's layout: a hidden speech bubble with two rows of five elements, each laid out when it shows and
/// then frozen, and a plus-sign template.</summary>
public static class RewardsBubbleParts
{
    public static RewardsBubble Create(RectTransform parent, float x, float y)
    {
        var root = UiParts.Rect("RewardsBubble", parent, x, y, 330, 132);
        var display = UiParts.Rect("Bubble", root, 0, 0, 330, 132);
        UiParts.Art(display, "art/ui/panel").RaycastTarget = false;
        var rows = RewardDialogParts.Rows(display, 2, 30, 60, 310, 56, 8);
        rows.ForEach(static row =>
        {
            row.GameObject.SetActive(false);
            row.GameObject.AddComponent<DisableLayoutGroupAfterOneFrame>();
        });
        display.GameObject.SetActive(false);
        return root.GameObject.AddComponent<RewardsBubble>(b =>
        {
            b.DisplayParent = display.GameObject;
            b.Rows = rows;
            b.PlusPrefab = row => UiParts.Label(UiParts.Rect("Plus", row, 0, 0, 50, 50), "+", 34).GameObject;
        });
    }
}
