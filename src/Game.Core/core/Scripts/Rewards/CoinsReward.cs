/*
 * Pays Quantity coins into the progression store and reports itself to events as Coins; merging
 * and comparing by quantity come from QuantityReward.
 */
namespace Common;

public sealed class CoinsReward : CurrencyReward
{
    public const string REWARD_TYPE = "CoinsReward";

    public override string GetRewardType() => REWARD_TYPE;

    public override string GetName() => "Coins";

    public override string GetAnalyticName() => ProgressionHandler.COINS_CURRENCY_NAME;

    public override CurrencyType GetCurrencyType() => CurrencyType.CURRENCY_1;

    public override EventRewardParameter GetEventRewardParameter() => new(EventRewardType.Coins, Quantity);

    /// <summary>
    /// Without a ProgressionHandler instance nothing is granted and no error is raised.
    /// </summary>
    public override void Purchase(string source, string subsource, string itemName, int itemCount, string details, string transactionId) =>
        ProgressionHandler.Instance?.AddCoins(Quantity, source, subsource, itemCount, details, transactionId);
}
