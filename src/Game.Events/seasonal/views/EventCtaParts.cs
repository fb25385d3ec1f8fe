using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>The parts an event's main-menu button is made of: the badge with its round backing and picture, the time left in a
/// pill under it, and a "!" mark at its corner (hidden at first).</summary>
public static class EventCtaParts
{
    public static RectTransform Badge(RectTransform column, string name, string badgeArt, string iconArt, float iconSize, out Image badge, out Button button)
    {
        var rect = UiParts.Rect(name, column, 0, 0, 92, CtaColumns.IconHeight);
        badge = UiParts.Art(rect, badgeArt, ImageType.Simple);
        UiParts.Icon(rect, "art/events/icon_backing", 0, 8, 78);
        UiParts.Icon(rect, iconArt, 0, 10, iconSize);
        button = rect.GameObject.AddComponent<Button>();
        return rect;
    }

    public static TimerView TimerCaption(RectTransform rect, string pillArt)
    {
        var caption = UiParts.Rect("Caption", rect, 0, -36, 90, 28);
        UiParts.Art(caption, pillArt).RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", caption, 0, 2, 82, 24), "", 18, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", caption, 0, 2, 82, 24), "", 18, colour: Color.White);
        return caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }

    public static GameObject Mark(RectTransform rect, string name)
    {
        var mark = UiParts.Rect(name, rect, 30, 34, 30, 30);
        UiParts.Art(mark, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Mark", mark, 0, 1, 24, 24), "!", 20, colour: Color.White).RaycastTarget = false;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
