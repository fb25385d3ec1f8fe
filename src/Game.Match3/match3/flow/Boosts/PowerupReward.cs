using Common;

namespace Match3;

/// <summary>A number of in-level powerups of one kind; granting adds them to the stored count.</summary>
public sealed class PowerupReward : QuantityReward
{
    public const string REWARD_TYPE = "PowerupReward";

    public PowerupType PowerupType;

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter()
    {
        var parameter = new EventRewardParameter { RewardQuantity = Quantity };
        if (PowerupType != PowerupType.NONE)
            parameter.EventReward = PowerupType switch
            {
                PowerupType.HAMMER => EventRewardType.Hammers,
                PowerupType.HORIZONTAL_SWEEPER => EventRewardType.HorizontalSweepers,
                PowerupType.VERTICAL_SWEEPER => EventRewardType.VerticalSweepers,
                _ => EventRewardType.Shufflers,
            };
        return parameter;
    }

    public override bool SameAsInternal(Reward other) => base.SameAsInternal(other) && other is PowerupReward powerup && powerup.PowerupType == PowerupType;

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.UpdatePowerup((int)PowerupType, Quantity, source, subsource, transactionId);

    public override bool CanCombineWith(Reward other) => base.CanCombineWith(other) && other is PowerupReward powerup && powerup.PowerupType == PowerupType;
}
