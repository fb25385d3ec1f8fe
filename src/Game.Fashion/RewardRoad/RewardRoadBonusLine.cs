using Engine.UI;

namespace Common;

/// <summary>The lines under the reward road: the view bonus, and under it, while the game's collection event runs, the event's
/// bonus behind the event's icon.</summary>
public sealed record RewardRoadBonusLine(TextElement ViewBonus, TextElement EventBonus, Image EventLogo)
{
    public static RewardRoadBonusLine Build(RectTransform parent, float y)
    {
        var view = UiParts.Label(UiParts.Rect("ViewBonus", parent, 0, y, 440, 34), "", 24);
        var logo = UiParts.Icon(parent, "art/gems/gem_red", -104, y - 38, 36);
        logo.GameObject.Name = "EventBonusLogo";
        var eventBonus = UiParts.Label(UiParts.Rect("EventBonus", parent, 16, y - 38, 220, 34), "", 24);
        logo.GameObject.SetActive(false);
        eventBonus.GameObject.SetActive(false);
        return new RewardRoadBonusLine(view, eventBonus, logo);
    }
}
