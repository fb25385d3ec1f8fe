/*
 * Shows a LivesReward's amount, which HideText deliberately leaves visible.
 */
namespace Common;

public class LivesRewardIcon : CountedRewardIcon
{
    public override Type GetRewardType() => typeof(LivesReward);

    public override void HideText()
    {
    }
}
