/*
 * Grants a quantity of one powerup kind through ProgressionHandler and tells the base class which
 * event reward that kind counts as.
 */
namespace Match3;

/// <summary>A number of in-level powerups of one kind; granting adds them to the stored count.</summary>
public sealed class PowerupReward : KindQuantityReward<PowerupType>
{
    public const string REWARD_TYPE = "PowerupReward";

    public PowerupType PowerupType;

    public override string GetRewardType() => REWARD_TYPE;

    public override PowerupType GetKind() => PowerupType;

    /// <summary>
    /// SHUFFLE has no arm of its own and takes the default, as would a newly added kind.
    /// </summary>
    protected override EventRewardType EventRewardOf(PowerupType kind) => kind switch
    {
        PowerupType.HAMMER => EventRewardType.Hammers,
        PowerupType.HORIZONTAL_SWEEPER => EventRewardType.HorizontalSweepers,
        PowerupType.VERTICAL_SWEEPER => EventRewardType.VerticalSweepers,
        _ => EventRewardType.Shufflers,
    };

    /// <summary>
    /// The enum's number selects the stored count, and the amount is Quantity rather than
    /// itemCount.
    /// </summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.UpdatePowerup((int)PowerupType, Quantity, source, subsource, transactionId);
}
