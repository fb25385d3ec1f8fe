/*
 * Shows a reward's quantity, read as minutes, in the wording of
 * InfiniteOrFixedEventRewardIcon.DurationText, so 120 reads "2h" and 45 reads "45m".
 */
using Engine.UI;

namespace Common;

/// <summary>The icon of the timed x2 multiplier: its duration alone.</summary>
public class MultiplierEventRewardIcon : BaseEventRewardIcon
{
    public GameObject? InfiniteRewardParent { get; set; }
    public TextElement? InfiniteRewardText { get; set; }
    public string MinutesShorthandSuffix { get; set; } = "m";
    public string HoursShorthandSuffix { get; set; } = "h";

    public override void SetIcon(EventRewardParameter reward, bool showText)
    {
        RewardParameters = reward;
        InfiniteRewardParent?.SetActive(showText);
        // With showText false the old wording stays in place, unseen because its parent is off.
        if (showText && InfiniteRewardText is not null)
            InfiniteRewardText.Text = InfiniteOrFixedEventRewardIcon.DurationText(reward.RewardQuantity, MinutesShorthandSuffix, HoursShorthandSuffix);
    }
}
