using Engine.Logging;

namespace Common;

/// <summary>Offerwall currency ids as the game's currencies: a name or number of <see cref="CurrencyType"/>, or the words
/// "coins", "zintos", "tokens", "keys" in any case; anything else is unknown.</summary>
public static class OfferwallRewards
{
    public static CurrencyType Resolve(string currency)
    {
        if (Enum.TryParse<CurrencyType>(currency, ignoreCase: true, out var type) && Enum.IsDefined(type))
            return type;
        return currency.ToLowerInvariant() switch
        {
            "coins" => CurrencyType.CURRENCY_1,
            "zintos" => CurrencyType.CURRENCY_2,
            "tokens" => CurrencyType.CURRENCY_3,
            "keys" => CurrencyType.CURRENCY_4,
            _ => CurrencyType.NONE,
        };
    }

    public static string Name(string currency) => Resolve(currency) switch
    {
        CurrencyType.CURRENCY_1 => "coins",
        CurrencyType.CURRENCY_2 => "cash",
        CurrencyType.CURRENCY_3 => "tokens",
        CurrencyType.CURRENCY_4 => "keys",
        _ => currency,
    };

    public static void Grant(CurrencyRewardInfo entry)
    {
        var type = Resolve(entry.CurrencyID);
        ProgressionHandler.Existing?.AddCurrency(type, entry.TotalDue, "offerWall", "offerWall", "", 0, "", entry.TransactionID);
        Log.Info("OFFER WALL> Gave " + entry.TotalDue + " " + Name(entry.CurrencyID) + " for transaction '" + entry.TransactionID + "'");
    }
}
