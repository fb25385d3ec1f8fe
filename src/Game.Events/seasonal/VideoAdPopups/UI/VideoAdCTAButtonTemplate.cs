using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds a video-ad popup's button for the left-hand column: the reward on the event backing, the video mark, the time left
/// and a hurry-up badge. Each popup's button has a name and a slot of its own below the other left-hand buttons, so the column
/// never takes two of them for one button wanting the same place.</summary>
public static class VideoAdCTAButtonTemplate
{
    public static VideoAdCTAButton Create(AllMainMenuCTAs columns, string eventType)
    {
        var rect = UiParts.Rect("VideoAdButton_" + eventType, columns.LeftSideEventIconParent!, 0, 0, 92, CtaColumns.IconHeight);
        UiParts.Art(rect, "art/ui/badge_teal", ImageType.Simple);
        UiParts.Icon(rect, "art/events/icon_backing", 0, 8, 78);
        var button = rect.GameObject.AddComponent<Button>();
        var reward = UiParts.Rect("Reward", rect, 0, 10, 52, 52);
        UiParts.Icon(rect, "art/deals/video", 26, 34, 30);
        var caption = UiParts.Rect("Caption", rect, 0, -36, 90, 28);
        UiParts.Art(caption, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", caption, 0, 2, 82, 24), "", 18, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", caption, 0, 2, 82, 24), "", 18, colour: Color.White);
        var hurry = UiParts.Rect("HurryUp", rect, -30, 34, 30, 30);
        UiParts.Art(hurry, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Mark", hurry, 0, 1, 24, 24), "!", 20, colour: Color.White).RaycastTarget = false;
        hurry.GameObject.SetActive(false);
        return rect.GameObject.AddComponent<VideoAdCTAButton>(c =>
        {
            c.OnClickButton = button;
            c.PreferredIconSlot = VideoAdPopupTypes.IconSlot(eventType);
            c.RewardIconParent = reward;
            c.HurryUpParent = hurry.GameObject;
            c.Timer = caption.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        });
    }
}
