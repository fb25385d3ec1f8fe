/*
 * Fills one row of the tier list from a reward range. Create builds the row with default art and
 * an empty heading; Initialize then applies the event's skin for the tier's index and writes the
 * heading and reward icons. The default art stays wherever no skin is applied.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2.LeaderboardEvent;

/// <summary>One tier row of the rewards dialog: the tier's heading and its rewards on their own backing, which the skin can replace.</summary>
public sealed class LeaderboardRankRewardsUI : Component
{
    public const float Height = 96;

    public TextElement? RankText { get; set; }
    public RectTransform? RewardsParent { get; set; }
    public Image? RankRangeUIBackground { get; set; }
    public Image? TrophyImage { get; set; }
    public Image? RewardsBackgroundImage { get; set; }

    public void Initialize(LeaderboardEvent e, LeaderboardRewardRange rewardRange, bool isEveryoneElse, int rankRangeIndex)
    {
        // Null stands for the header image, which this row does not have, unlike a block of the
        // standings.
        LeaderboardSkin.ApplyTier(e, rankRangeIndex, RankRangeUIBackground, null, TrophyImage);
        // The backing has its own skin slot for each tier index, so it is handled apart from
        // ApplyTier; without a skinning config it keeps the look set in Create.
        if (e.GetSkinningConfig() is { } skin)
            LeaderboardSkin.Show(skin, LeaderboardSkin.RewardBackgroundSlot(rankRangeIndex), RewardsBackgroundImage);
        // A tier without a Range keeps the heading empty, even when it is the last one, because
        // "EVERYONE ELSE" is also written only inside this branch.
        if (RankText is not null && rewardRange.Range is { } range)
            RankText.Text = LeaderboardRankText.GetRankText(range, isEveryoneElse);
        // A tier with no rewards configured is shown as an empty list, so the row stays but has no
        // icons.
        if (RewardsParent is not null)
            LeaderboardRewardIcons.Show(RewardsParent, LeaderboardEventConfig.GetRankRewards(rewardRange) ?? []);
    }

    public static LeaderboardRankRewardsUI Create(RectTransform parent, int index, float y)
    {
        var rect = UiParts.Rect("TierRewards" + index, parent, 0, y, 460, Height);
        var background = UiParts.Art(rect, "art/ui/panel");
        background.RaycastTarget = false;
        var trophy = UiParts.Icon(rect, "art/icons/crown", -196, 0, 44);
        var rank = UiParts.Label(UiParts.Rect("Rank", rect, -90, 2, 180, 40), "", 20, colour: UiParts.Ink);
        var rewardsBackground = UiParts.Art(UiParts.Rect("RewardsBackground", rect, 110, 0, 200, 84), "art/ui/panel");
        rewardsBackground.Color = Color.FromHex("#FBE3EC");
        rewardsBackground.RaycastTarget = false;
        // Shares its centre with the backing. Icons take the height of 64, which leaves 10 of the
        // 84 high backing free above and below.
        var rewards = UiParts.Rect("Rewards", rect, 110, 0, 220, 64);
        return rect.GameObject.AddComponent<LeaderboardRankRewardsUI>(r =>
            (r.RankText, r.RewardsParent, r.RankRangeUIBackground, r.TrophyImage, r.RewardsBackgroundImage) = (rank, rewards, background, trophy, rewardsBackground));
    }
}
