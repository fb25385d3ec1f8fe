/*
 * Lays out one track's rewards as a centred grid of icons and records whether there were any.
 * SetUpPanel does the work and returns the icons it made, while ShowCheckmark can also be called
 * later by itself to change the tick.
 */
using Engine.UI;

namespace Events2;

/// <summary>The reward icons of one track in the season's claim dialog, in rows of up to four; hidden when it has none.</summary>
public sealed class SeasonPassRewardPanel : Component
{
    public const float IconSize = 80;
    public const float IconGap = 96;

    public int MaxIconsPerRow { get; set; } = 4;
    public RectTransform? RewardsParent { get; set; }
    public GameObject? CheckmarkImage { get; set; }
    public List<RewardIcon> Icons { get; } = [];
    public bool HasRewards { get; private set; }

    public List<RewardIcon> SetUpPanel(List<Reward> unclaimedRewards, bool isVIP)
    {
        HasRewards = unclaimedRewards.Count > 0;
        GameObject.SetActive(HasRewards);
        Icons.Clear();
        if (RewardsParent is not null)
        {
            // Division rounded up: 5 rewards at 4 per row give (5 + 3) / 4 = 2 rows.
            // MaxIconsPerRow must not be zero.
            var rows = (unclaimedRewards.Count + MaxIconsPerRow - 1) / MaxIconsPerRow;
            for (var i = 0; i < unclaimedRewards.Count; i++)
            {
                var row = i / MaxIconsPerRow;
                // The last row may be shorter and is centred by its own count: of 5 rewards, row 1
                // holds only 1, which lands at x = 0.
                var inRow = Math.Min(MaxIconsPerRow, unclaimedRewards.Count - row * MaxIconsPerRow);
                // A full row of 4 sits at x = -144, -48, 48 and 144, and two rows sit at y = 48
                // and -48.
                var slot = UiParts.Rect("Slot" + i, RewardsParent, (i % MaxIconsPerRow - (inRow - 1) / 2f) * IconGap, ((rows - 1) / 2f - row) * IconGap, IconSize, IconSize);
                // A reward that yields no icon leaves its slot empty, so positions in Icons need
                // not match those in the reward list.
                if (RewardsManager.Instance?.CreateRewardIcon(unclaimedRewards[i], slot) is { } icon)
                {
                    icon.SetParent(slot);
                    Icons.Add(icon);
                }
            }
        }
        ShowCheckmark(isVIP);
        return Icons;
    }

    public void ShowCheckmark(bool show) => CheckmarkImage?.SetActive(show);
}
