/*
 * Represents an amount of currency 2 that is credited through the progression handler, and
 * supplies the type, event, analytics and cloud-save names that belong to it.
 */
namespace Common;

/// <summary>An amount of Zintos, the premium soft currency (currency 2); granting adds it through the progression store.</summary>
public sealed class ZTReward : CurrencyReward
{
    public const string REWARD_TYPE = "ZTReward";

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.GreenCash, Quantity);

    /// <summary>
    /// Both the type and the amount must agree: 50 matches another 50 of this type, but not 60.
    /// </summary>
    public override bool SameAsInternal(Reward other) => other is ZTReward zintos && zintos.Quantity == Quantity;

    /// <summary>
    /// Quantity is the amount credited, while itemCount is only passed along with the purchase
    /// details. Without a progression handler the call credits nothing.
    /// </summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.AddCurrency2(Quantity, source, subsource, itemName, itemCount, details, transactionId);

    public override string GetAnalyticName() => "cash";

    public override string? GetRemoteSaveSubscriberKey() => ProgressionDataCloudIOManager.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => ProgressionDataCloudIOManager.STATS_KEY_NAME;

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_2;
}
