using Common.Skinning;

namespace Events2.MakeupBox;

/// <summary>Builds a makeup box's main-menu button: the box on a badge, the time left under it, a "!" while a box is
/// affordable; its badge takes the event's theme colours.</summary>
public static class MakeupBoxTemplates
{
    public static MakeupBoxCTAButton CreateButton(AllMainMenuCTAs columns, MakeupBoxEvent e)
    {
        var rect = EventCtaParts.Badge(columns.LeftSideEventIconParent!, "MakeupBoxButton_" + e.EventType, "art/ui/badge_pink", MakeupGachaDialog.BoxArt(e.GetReward()?.GachaBoxName ?? ""), 58, out var badge, out var button);
        var timer = EventCtaParts.TimerCaption(rect, "art/ui/button_blue");
        var mark = EventCtaParts.Mark(rect, "Notification");
        return rect.GameObject.AddComponent<MakeupBoxCTAButton>(c =>
        {
            c.OnClickButton = button;
            c.Notification = mark;
            c.SkinningUI = ThemeSkin.AddTo(rect.GameObject, badge);
            c.TimerView = timer;
        });
    }
}
