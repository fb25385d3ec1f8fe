namespace Match3;

/// <summary>The picture of room for more lives: a heart with a plus; the template carries all of it, the reward fills nothing.</summary>
public sealed class ExtraMaxLivesRewardIcon : RewardIcon
{
    public override Type GetRewardType() => typeof(ExtraMaxLivesReward);

    protected override void InitInternal(Reward reward)
    {
    }
}
