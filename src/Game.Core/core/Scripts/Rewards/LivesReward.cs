/*
 * Adds Quantity lives through the progression store; without a store the grant does nothing. These
 * are counted lives, unlike the timed window of InfiniteLivesReward.
 */
namespace Common;

public sealed class LivesReward : QuantityReward
{
    public const string REWARD_TYPE = "LivesReward";

    public override string GetRewardType() => REWARD_TYPE;

    /// <summary>
    /// InfiniteLivesReward reports under this same name.
    /// </summary>
    public override string GetAnalyticName() => ProgressionHandler.HEARTS_CURRENCY_NAME;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.Lives, Quantity);

    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.UpdateLives(Quantity, subsource, source, transactionId);
}
