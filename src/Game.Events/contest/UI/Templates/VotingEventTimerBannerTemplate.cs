/*
 * Assembles the banner as one tree: a rect as wide as the voting panel and 76 high, then ribbon,
 * crown, name and timer inside it.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the contest's banner: its name on a gold ribbon with the time left in the contest.</summary>
public static class VotingEventTimerBannerTemplate
{
    public static VotingEventTimerBanner Create(Transform parent)
    {
        var rect = new GameObject(parent.GameObject.Runtime, "VotingEventTimerBanner", parent).AddComponent<RectTransform>();
        rect.SizeDelta = new System.Numerics.Vector2(VotingEventPanelTemplate.Width, 76);
        UiParts.Art(rect, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Icon(rect, "art/icons/crown", -200, 2, 48);
        var name = ContestUiParts.Text(rect, "EventName", -40, 3, 260, 48, "", 30, colour: Color.White);
        var timerParent = UiParts.Rect("Timer", rect, 150, 2, 150, 40);
        var timer = SeasonPassUiParts.Timer(timerParent, 0, 0, 140);
        // Added last, since the initialiser hands over parts that must already exist; the timer's
        // holder goes along as an object of its own beside the timer.
        return rect.GameObject.AddComponent<VotingEventTimerBanner>(b => (b.EventName, b.TimerParent, b.Timer) = (name, timerParent.GameObject, timer));
    }
}
