/*
 * Shows a player's final result in a panel. Create builds the panel with empty labels, and
 * Initialize fills them from a standings entry and a reward list. The two inputs are handled
 * independently: a missing entry changes the rank and score texts, while only the reward list
 * decides the rewards heading and icons.
 */
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>The claim dialog's block of the player: the final place and score and the rewards of the player's tier, or a note
/// when the final standings have no row for the player.</summary>
public sealed class LeaderboardPlayerRankRangeUI : Component
{
    public const string NotRanked = "Your place could not be found in the final standings.";

    public TextElement? PlayerRankText { get; set; }
    public TextElement? CountText { get; set; }
    public TextElement? YourRewardsText { get; set; }
    public RectTransform? RewardsParent { get; set; }

    public void Initialize(LeaderboardInfo? entry, IReadOnlyList<Reward> rewards)
    {
        // A null entry is a supported case: the note replaces the place here, and the score below
        // is left blank instead of showing 0.
        if (PlayerRankText is not null)
            PlayerRankText.Text = entry is null ? NotRanked : "You finished " + RankTagCodex.Format(entry.GetRankAsNumber()) + "!";
        if (CountText is not null)
            CountText.Text = entry is null ? "" : entry.GetFormattedScore() + " points";
        // The heading is blanked for an empty list, so it does not stand over an empty space.
        if (YourRewardsText is not null)
            YourRewardsText.Text = rewards.Count > 0 ? "Your rewards" : "";
        if (RewardsParent is not null)
            LeaderboardRewardIcons.Show(RewardsParent, rewards);
    }

    public static LeaderboardPlayerRankRangeUI Create(RectTransform parent, float y)
    {
        var rect = UiParts.Rect("PlayerRank", parent, 0, y, 470, 220);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var rank = UiParts.Label(UiParts.Rect("Rank", rect, 0, 80, 440, 40), "", 28, colour: UiParts.Ink);
        var count = UiParts.Label(UiParts.Rect("Score", rect, 0, 44, 440, 30), "", 22, bold: false, colour: UiParts.Ink);
        var yours = UiParts.Label(UiParts.Rect("YourRewards", rect, 0, 10, 440, 28), "", 20, colour: UiParts.Ink);
        // The icons take their size from this height: each is 84 wide with a gap of 10, so four of
        // them need 366 of the 420.
        var rewards = UiParts.Rect("Rewards", rect, 0, -56, 420, 84);
        return rect.GameObject.AddComponent<LeaderboardPlayerRankRangeUI>(p => (p.PlayerRankText, p.CountText, p.YourRewardsText, p.RewardsParent) = (rank, count, yours, rewards));
    }
}
