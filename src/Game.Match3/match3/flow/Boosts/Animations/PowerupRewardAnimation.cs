namespace Match3;

/// <summary>A powerup reward flies to the interface as one item of its kind.</summary>
public sealed class PowerupRewardAnimation : FlyingBoostRewardAnimation
{
    public override Type GetRewardType() => typeof(PowerupReward);

    protected override IRewardUIManager.RewardType Kind => IRewardUIManager.RewardType.POWERUP;

    protected override (int Amount, int Number) Carried(Reward reward) => (1, (int)((PowerupReward)reward).PowerupType);
}
