using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The leaderboard icon of the menu's event columns: a card with the event's title, a crown with the player's place on it,
/// the score (rolled up after a won level), and the remaining time.</summary>
public static class LeaderboardEventIconTemplate
{
    public const string Key = "LeaderboardEventIcon";

    public static EventIconTemplate Create() => new(Key, Build);

    private static BaseEventIcon Build(Transform parent)
    {
        var card = new GameObject(parent.GameObject.Runtime, "LeaderboardEventIcon", parent).AddComponent<RectTransform>();
        card.SizeDelta = new Vector2(EventIconTemplates.Width, EventIconTemplates.Height);
        UiParts.Art(card, "art/ui/panel");
        var button = card.GameObject.AddComponent<Button>();
        var title = UiParts.Label(UiParts.Rect("Title", card, 0, 86, 184, 32), "", 24);
        UiParts.Icon(card, "art/events/icon_backing", 0, 26, 112).RaycastTarget = false;
        UiParts.Icon(card, "art/icons/crown", 0, 40, 76).RaycastTarget = false;
        var rank = UiParts.Label(UiParts.Rect("Rank", card, 0, 4, 120, 36), "", 28, colour: UiParts.Ink);
        var score = UiParts.Label(UiParts.Rect("Score", card, 0, -44, 160, 28), "", 22, bold: false);
        var pill = UiParts.Rect("Timer", card, 0, -84, 150, 34);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var timer = UiParts.Label(UiParts.Rect("Text", pill, 0, 2, 130, 26), "", 22, colour: Color.White);
        foreach (var text in new[] { title, rank, score, timer })
            text.RaycastTarget = false;
        var badge = RankBadge(card);
        var counter = card.GameObject.AddComponent<AnimatedNumberCounter>(c => c.NumberFormat = "N0");
        return card.GameObject.AddComponent<LeaderboardEventIcon>(i =>
            (i.IconButton, i.TitleText, i.TimerText, i.RankText, i.ScoreText, i.NumberCounter, i.RankNotifier) = (button, title, timer, rank, score, counter, badge));
    }

    /// <summary>The "!" badge on the crown's shoulder that tells the place moved since the player last looked.</summary>
    private static GameObject RankBadge(RectTransform card)
    {
        var badge = UiParts.Rect("RankNotifier", card, 50, 62, 36, 36);
        UiParts.Art(badge, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Mark", badge, 0, 2, 28, 28), "!", 24, colour: Color.White).RaycastTarget = false;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }
}
