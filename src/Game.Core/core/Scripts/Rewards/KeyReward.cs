/*
 * Adds Quantity keys to the progression store, if one exists, and merges with other key rewards
 * through QuantityReward.
 */
namespace Common;

/// <summary>Gacha keys, the fourth currency.</summary>
public sealed class KeyReward : QuantityReward
{
    public const string REWARD_TYPE = "KeyReward";

    public override string GetRewardType() => REWARD_TYPE;

    /// <summary>
    /// EventRewardType has no member for keys, so the record carries None with the quantity.
    /// </summary>
    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.None, Quantity);

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.AddCurrency4(Quantity, source, subsource);
}
