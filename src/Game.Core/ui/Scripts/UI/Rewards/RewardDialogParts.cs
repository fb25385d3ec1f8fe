using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The parts the reward dialogs share: a dimmed backdrop with a burst behind a framed panel that has a title and a
/// reward count, and rows that lay reward icons out side by side.</summary>
public static class RewardDialogParts
{
    public sealed record Shell(Canvas Canvas, RectTransform Content, RectTransform Frame, TextElement Title, TextElement Count);

    public static Shell Build(Runtime runtime, string name, int sortingOrder, float frameHeight, string title)
    {
        var canvas = UiParts.Canvas(runtime, name, sortingOrder);
        var content = UiParts.Stretched("Content", canvas);
        content.GameObject.AddComponent<CanvasGroup>();
        UiParts.Art(UiParts.Stretched("Backdrop", content), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 170);
        UiParts.Icon(content, "art/events/reward_burst", 0, 60 + (frameHeight - 470) / 5, 560 + (frameHeight - 470) * 4 / 5);
        var frame = UiParts.Rect("Frame", content, 0, 20, 480, frameHeight);
        UiParts.Art(frame, "art/ui/dialog_frame");
        var titleText = UiParts.Label(UiParts.Rect("Title", frame, 0, frameHeight / 2 - 45, 420, 56), title, 36, colour: Color.White);
        var count = UiParts.Label(UiParts.Rect("Count", frame, 0, frameHeight / 2 - 103, 420, 40), "", 28);
        return new Shell(canvas, content, frame, titleText, count);
    }

    /// <summary><paramref name="count"/> centred rows, the first at <paramref name="topY"/>, each <paramref name="step"/> below the last.</summary>
    public static List<HorizontalLayoutGroup> Rows(RectTransform parent, int count, float topY, float step, float width, float height, float spacing) =>
        [.. Enumerable.Range(0, count).Select(r => UiParts.Rect("Row" + r, parent, 0, topY - r * step, width, height).GameObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = spacing;
            l.ChildAlignment = TextAnchor.MiddleCenter;
            l.ChildForceExpandWidth = false;
            l.ChildForceExpandHeight = false;
        }))];
}
