using Common;

namespace Match3;

/// <summary>A number of boosts of one kind; granting adds them to the stored count.</summary>
public sealed class BoostReward : QuantityReward
{
    public const string REWARD_TYPE = "BoostReward";

    public BoostType BoostType;

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter()
    {
        var parameter = new EventRewardParameter { RewardQuantity = Quantity };
        if (BoostType != BoostType.NONE)
            parameter.EventReward = BoostType switch
            {
                BoostType.ROCKET => EventRewardType.Rockets,
                BoostType.BOMB => EventRewardType.Bombs,
                _ => EventRewardType.DiscoBalls,
            };
        return parameter;
    }

    public override bool SameAsInternal(Reward other) => base.SameAsInternal(other) && other is BoostReward boost && boost.BoostType == BoostType;

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.UpdateBoost((int)BoostType, Quantity, source, subsource, transactionId);

    public override bool CanCombineWith(Reward other) => base.CanCombineWith(other) && other is BoostReward boost && boost.BoostType == BoostType;
}
