/*
 * Holds one boost kind and relies on its base class for the event record and the combine rule,
 * both of which read the kind through GetKind; Purchase passes the kind's number and Quantity to
 * the ProgressionHandler, and does nothing without one.
 */
namespace Match3;

/// <summary>A number of boosts of one kind; granting adds them to the stored count.</summary>
public sealed class BoostReward : KindQuantityReward<BoostType>
{
    public const string REWARD_TYPE = "BoostReward";

    public BoostType BoostType;

    public override string GetRewardType() => REWARD_TYPE;

    public override BoostType GetKind() => BoostType;

    /// <summary>
    /// The base class asks only for kinds other than NONE, so the last arm serves DISCO_BALL.
    /// </summary>
    protected override EventRewardType EventRewardOf(BoostType kind) => kind switch
    {
        BoostType.ROCKET => EventRewardType.Rockets,
        BoostType.BOMB => EventRewardType.Bombs,
        _ => EventRewardType.DiscoBalls,
    };

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.UpdateBoost((int)BoostType, Quantity, source, subsource, transactionId);
}
