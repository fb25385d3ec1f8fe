/*
 * Grants the collection event's permanent bonus: Purchase hands Quantity to
 * CollectionEvent.AddBonus, and the remote-save keys point at the progression stats.
 */
namespace Events2;

/// <summary>Raises the collection event's permanent bonus by its quantity.</summary>
public sealed class CollectionEventBonusReward : QuantityReward
{
    public const string REWARD_TYPE = "CollectionEventBonusReward";

    public override string GetRewardType() => REWARD_TYPE;

    /// <summary>
    /// Throws instead of returning null, so callers must not ask this reward for classic
    /// parameters.
    /// </summary>
    public override EventRewardParameter GetEventRewardParameter() =>
        throw new NotImplementedException("The collection event bonus is not a classic event reward");

    /// <summary>
    /// Quantity alone decides the effect; the source, item and transaction arguments are ignored.
    /// </summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        CollectionEvent.AddBonus(Quantity);

    public override string? GetRemoteSaveSubscriberKey() => ProgressionDataCloudIOManager.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => ProgressionDataCloudIOManager.STATS_KEY_NAME;
}
