/*
 * Builds the row and the list from code and wires their parts into the components that drive them.
 * List sets up the frame and the scrolling viewport, then hands Row to the list as its template,
 * so rows come into being when the list is built with a board. Positions are offsets from the
 * parent's centre, except for the content and its background, which hang from the top. Texts start
 * empty and are filled by the entry's SetEntry.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The event leaderboard's row and scrolled list: a 440 by 56 row (456 for the player) with its place, name, goal and score,
/// and its prize at the right; the list masks its rows inside a framed viewport.</summary>
public static class EventLeaderboardRowTemplate
{
    public const float Width = 440;
    public const float UserWidth = 456;
    public const float Height = 56;

    /// <summary>
    /// One dictionary is shared by the rows made here, so changing it through one row's
    /// BackingLibrary changes it for the others too. The player's backing is set apart, in
    /// UserBackingSprite.
    /// </summary>
    private static readonly Dictionary<LeaderboardRank, string> Backings = new()
    {
        [LeaderboardRank.DEFAULT] = "art/ui/panel",
        [LeaderboardRank.FIRST] = "art/ui/button_gold",
        [LeaderboardRank.SECOND] = "art/ui/button_blue",
        [LeaderboardRank.THIRD] = "art/ui/button_green",
    };

    public static EventLeaderboardEntry Row(RectTransform parent)
    {
        var rect = UiParts.Rect("LeaderboardRow", parent, 0, 0, Width, Height);
        var backing = UiParts.Art(rect, "art/ui/panel");
        backing.RaycastTarget = false;
        // Sits at x -186, the same centre as the rank label, so the glow surrounds the rank.
        var sparkle = UiParts.Icon(rect, "art/events/pop_glow", -Width / 2 + 34, 0, 64);
        var rank = UiParts.Label(UiParts.Rect("Rank", rect, -Width / 2 + 34, 2, 64, 36), "", 22, colour: UiParts.Ink);
        var name = PlayerText.Label(UiParts.Rect("Name", rect, -30, 2, 150, 36), null, 21, bold: false);
        var profile = LeaderboardProfileButton.Add(rect, -134);
        // The star is the starting goal icon and stays when SetEntry gets no goal address.
        var goal = UiParts.Icon(rect, "art/icons/star", 66, 0, 30);
        var score = UiParts.Label(UiParts.Rect("Score", rect, 112, 2, 64, 36), "", 22, colour: UiParts.Ink);
        // Centred at x 186 and 46 wide, it spans 163 to 209 and stays inside the row's edge at
        // 220. The entry also scales a reward icon to this size, so resizing it resizes the icons.
        var prize = UiParts.Rect("Prize", rect, Width / 2 - 34, 0, 46, 46);
        var rays = UiParts.Icon(prize, "art/events/reward_burst", 0, 0, 60);
        var chest = UiParts.Icon(prize, ChestVisuals.ClosedArt, 0, 0, 46);
        return rect.GameObject.AddComponent<EventLeaderboardEntry>(e =>
        {
            e.BackingImage = backing;
            e.BackingLibrary = Backings;
            e.UserBackingSprite = "art/ui/button_pink";
            e.SparkleObject = sparkle.GameObject;
            e.RankText = rank;
            e.UsernameText = name;
            e.ProfileButton = profile;
            e.GoalIcon = goal;
            e.ScoreText = score;
            e.PrizeIconParent = prize;
            e.PrizeRays = rays.GameObject;
            e.ChestImage = chest;
            e.DefaultWidth = Width;
            e.UserExpandedWidth = UserWidth;
        });
    }

    /// <summary>A framed, masked list of <paramref name="height"/> centred at <paramref name="y"/> in the frame.</summary>
    public static EventLeaderboardList List(RectTransform frame, float y, float height)
    {
        var card = UiParts.Rect("ListFrame", frame, 0, y, Width + 36, height + 16);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        // The viewport is 460 wide, enough for the player's 456 row; a larger UserWidth needs a
        // wider viewport or the mask cuts the row.
        var (viewport, content, scroll) = ScrolledViewport(frame, "Rows", y, Width + 20, height);
        var background = UiParts.Rect("RowsBackground", content, 0, 0, Width + 12, height);
        // Anchored and pivoted at the top, the background grows downwards with the content when
        // Build changes its height.
        background.AnchorMin = background.AnchorMax = background.Pivot = new Vector2(0.5f, 1);
        UiParts.Art(background, "art/ui/progress_background").RaycastTarget = false;
        return viewport.GameObject.AddComponent<EventLeaderboardList>(l =>
        {
            l.ScrollRect = scroll;
            l.Content = content;
            l.ContentBackground = background;
            l.RowTemplate = Row;
        });
    }

    /// <summary>A masked viewport "Standings" centred at <paramref name="y"/> in the frame, scrolled vertically over content that
    /// hangs from its top.</summary>
    public static (RectTransform Viewport, RectTransform Content, ScrollRect Scroll) ScrolledViewport(RectTransform frame, string contentName, float y, float width, float height)
    {
        var viewport = UiParts.Rect("Standings", frame, 0, y, width, height);
        viewport.GameObject.AddComponent<RectMask>();
        // Invisible at alpha 0, but its RaycastTarget is not switched off as it is for the panel
        // art, which leaves the viewport a surface for pointer input.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var content = UiParts.Rect(contentName, viewport, 0, 0, width, height);
        // With a top pivot the content's Y is the scroll offset itself: 0 at the top and larger
        // further down. The list's visibility and scroll sums depend on this.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        return (viewport, content, scroll);
    }
}
