namespace Common;

/// <summary>A reward of a number of something; rewards of one kind combine by adding their quantities.</summary>
public abstract class QuantityReward : NonChestReward
{
    public int Quantity;

    public override bool SameAsInternal(Reward other) => other is QuantityReward quantity && quantity.Quantity == Quantity;

    public override bool CanCombineWith(Reward other) => other.GetRewardType() == GetRewardType();
}
