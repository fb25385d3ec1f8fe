/*
 * Represents season tokens as a currency reward. Granting goes through Events2TokensManager to the
 * current event, which saves the balance itself; without an event or a season record, or with a
 * quantity of zero or less, nothing is added.
 */
namespace Events2;

/// <summary>A number of season tokens; granting adds them to the running season collection.</summary>
public sealed class TokenReward : CurrencyReward
{
    public const string REWARD_TYPE = "TokenReward";

    public override string GetRewardType() => REWARD_TYPE;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.Currency_3, Quantity);

    public override bool SameAsInternal(Reward other) => other is TokenReward tokens && tokens.Quantity == Quantity;

    /// <summary>
    /// AddTokens takes subsource before source, the reverse of this signature; both are strings, so
    /// a swap would compile and misreport the grant.
    /// </summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        Events2TokensManager.AddTokens(Quantity, subsource, source, itemName, itemCount, details, transactionId);

    public override string GetAnalyticName() => SeasonCollection2Event.TokensCurrencyName;

    public override string? GetRemoteSaveSubscriberKey() => Event.SUBSCRIBER_KEY;

    public override string? GetRemoteSaveKey() => Events2TokensManager.GetRemoteSaveKey();

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_3;
}
