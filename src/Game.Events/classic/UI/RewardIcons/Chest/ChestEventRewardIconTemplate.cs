/*
 * Builds the chest icon and its contents panel out of UI parts in code. Fit turns a ready-made
 * root into the icon and gives it Panel as a builder, so no panel exists until that builder is
 * called. Panel in turn gives its description component the builders for a reward line and a plus
 * sign, which SetUp uses while laying out rewards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The chest icon's parts: the whole icon is its contents button, and the contents panel (a framed body of reward lines
/// with plus signs) opens above it.</summary>
public static class ChestEventRewardIconTemplate
{
    public static ChestEventRewardIcon Fit(RectTransform root)
    {
        // Alpha 0 keeps the image unseen, while RaycastTarget lets it catch taps over the whole
        // root for the button.
        root.GameObject.AddComponent<Image>(i => i.Color = new Color(255, 255, 255, 0)).RaycastTarget = true;
        var button = root.GameObject.AddComponent<Button>(b => b.Interactable = false);
        return root.GameObject.AddComponent<ChestEventRewardIcon>(c =>
        {
            c.ShowContentsButton = button;
            c.DescriptionParent = root;
            c.EventRewardDescriptionPrefab = Panel;
        });
    }

    public static EventRewardIconDescription Panel(RectTransform parent)
    {
        var panel = UiParts.Rect("ChestContents", parent, 0, 0, 10, 10);
        // A provisional size: SetUp refits the body to its lines, for example 3 * (78 + 36) + 28 =
        // 370 wide for three rewards.
        var body = UiParts.Rect("Body", panel, 0, 0, 300, 120);
        UiParts.Art(body, "art/ui/dialog_frame");
        return panel.GameObject.AddComponent<EventRewardIconDescription>(d =>
        {
            d.DisplayPanelTransform = body;
            d.GridItemSize = new Vector2(78, 78);
            d.RewardsLinePrefab = Line;
            d.PlusSymbolPrefab = line => UiParts.Label(UiParts.Rect("Plus", line, 0, 0, 26, 40), "+", 30);
        });
    }

    private static RectTransform Line(RectTransform body)
    {
        var line = UiParts.Rect("RewardsLine", body, 0, 0, body.SizeDelta.X, 80);
        line.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 4;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            l.ChildForceExpandWidth = false;
            l.ChildForceExpandHeight = false;
        });
        return line;
    }
}
