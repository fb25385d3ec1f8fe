namespace Match3;

/// <summary>An unlimited boost flies to the interface carrying its whole minutes.</summary>
public sealed class InfiniteBoostRewardAnimation : FlyingBoostRewardAnimation
{
    public override Type GetRewardType() => typeof(InfiniteBoostReward);

    protected override IRewardUIManager.RewardType Kind => IRewardUIManager.RewardType.BOOST;

    protected override (int Amount, int Number) Carried(Reward reward)
    {
        var boost = (InfiniteBoostReward)reward;
        return (boost.Minutes, (int)boost.BoostType);
    }
}
