/*
 * Builds promo library and remote configuration text by joining strings, for PromoFixture to load.
 * Purchasable writes one named entry, Library wraps entries into a file in the order given, and
 * Remote adds an index that names such files. Nothing is escaped, so ids, titles and keys must not
 * contain quotes or backslashes.
 */
namespace Game.Tests.Store.Promos;

/// <summary>Library files written as tests need them: purchasable promos with a coin or product cost, chained or not.</summary>
public static class PromoJson
{
    public const string TwoLives = """{"Type": "LivesReward", "Object": {"Quantity": 2}}""";

    public static string Library(params string[] entries) => "{\"PromoConfigs\": {" + string.Join(", ", entries) + "}}";

    public static string CoinCost(int coins) => "{\"Type\": \"CurrencyPurchaseCost\", \"Object\": {\"Amount\": " + coins + ", \"Currency\": \"CURRENCY_1\"}}";

    public static string ProductCost(string product) => "{\"Type\": \"IAPPurchaseCost\", \"Object\": {\"ProductID\": \"" + product + "\"}}";

    /// <summary>
    /// An empty title falls back to the id, and a null parent leaves its key out altogether. When a
    /// product is given it replaces the coin cost, and the coins argument is ignored.
    /// </summary>
    public static string Purchasable(string id, string title = "", string? parent = null, bool oneTime = true, int coins = 100, string? product = null, string rewards = TwoLives) =>
        "\"" + id + "\": {\"Type\": \"PurchasablePromoConfig\", \"Object\": {\"DisplayName\": \"" + (title.Length > 0 ? title : id) + "\", "
        + "\"OneTimePurchase\": " + (oneTime ? "true" : "false") + ", "
        + (parent is null ? "" : "\"ChainParentPromoName\": \"" + parent + "\", ")
        + "\"Cost\": " + (product is null ? CoinCost(coins) : ProductCost(product)) + ", "
        + "\"Rewards\": [" + rewards + "]}}";

    /// <summary>Remote configuration whose index merges the built-in file and then the given remote keys.</summary>
    public static string Remote(params (string Key, string Library)[] libraries) =>
        "{\"PromoLibraryIndex\": {\"Behavior\": \"Merge\", \"AddressableKeys\": [\"BuiltinConfigData/Promos.json\"], \"RemoteConfigKeys\": ["
        + string.Join(", ", libraries.Select(static l => "\"" + l.Key + "\"")) + "]}"
        + string.Concat(libraries.Select(static l => ", \"" + l.Key + "\": " + l.Library)) + "}";
}
