/*
 * Builds collection configuration as JSON text, from one reward up to a whole table of linked
 * records. The helpers nest: finished rewards and sources go into items, items into single
 * collections, and nested collections refer to those by record key. Arguments are inserted without
 * escaping, so ids must not contain quotes or backslashes.
 */
namespace Game.Tests.Fashion.Collections;

/// <summary>Collection configuration text for fixtures: type-tagged records as the remote configuration holds them.</summary>
public static class CollectionJson
{
    /// <summary>
    /// Takes the fields without their enclosing braces, which are added here.
    /// </summary>
    public static string Tagged(string type, string fields) => "{\"Type\": \"" + type + "\", \"Object\": {" + fields + "}}";

    public static string Piece(string id, int max = 3, int copies = 1) => Tagged("TestPieceReward", $"\"Id\": \"{id}\", \"Max\": {max}, \"Copies\": {copies}");

    public static string Coins(int amount) => Tagged("CoinRewardSource", $"\"Amount\": {amount}");

    public static string Shop(int count, int price) => Tagged("CollectionRewardSource", $"\"CountAvailable\": {count}, \"Cost\": {Coins(price)}");

    /// <summary>
    /// The extra text follows the last field directly, so it must bring its own leading comma, as
    /// in ", \"UnlockLevel\": 5".
    /// </summary>
    public static string Source(string type, int count, string extra = "") => Tagged(type, $"\"CountAvailable\": {count}{extra}");

    /// <summary>
    /// Reward and sources must already be JSON, since they go in unquoted. In this raw string
    /// double braces insert a value and single ones are literal.
    /// </summary>
    public static string Item(string reward, params string[] sources) => $$"""{"Reward": {{reward}}, "Sources": [{{string.Join(", ", sources)}}]}""";

    public static string Single(string id, string[] items, string extra = "") =>
        Tagged("SingleCollectionConfig", $"\"DisplayName\": \"{id} set\", \"CollectionID\": \"{id}\", \"Items\": [{string.Join(", ", items)}]{extra}");

    public static string Nested(string id, string[] keys, string extra = "") =>
        Tagged("NestedCollectionConfig", $"\"DisplayName\": \"{id} nest\", \"CollectionID\": \"{id}\", \"CollectionKeys\": [{string.Join(", ", keys.Select(k => $"\"{k}\""))}]{extra}");

    /// <summary>
    /// Quotes are added to the keys here, so callers pass bare names such as Col_Spring. These are
    /// record keys, not collection ids such as "spring".
    /// </summary>
    public static string Keys(params string[] keys) => $$"""{"ShowGoButtons": true, "ShowWhereToFind": true, "CollectionKeys": [{{string.Join(", ", keys.Select(k => $"\"{k}\""))}}]}""";

    /// <summary>Two nested collections over three single ones: "spring" (tops, shoes) and "gala" (gowns, with a piece it shares
    /// with tops, not the source of truth). "Default" holds two copies owned from the start.</summary>
    public static Dictionary<string, string> TwoNestedThreeSingle(string? extraTopsItem = null) => new()
    {
        ["AllCollectionKeys"] = Keys("Col_Spring", "Col_Gala"),
        ["Col_Spring"] = Nested("spring", ["Col_Tops", "Col_Shoes"]),
        ["Col_Gala"] = Nested("gala", ["Col_Gowns"], ", \"IsItemSourceOfTruth\": false"),
        ["Col_Tops"] = Single("tops", [Item(Piece("tee"), Shop(3, 100)), Item(Piece("default", max: 4), Source("OwnedByDefaultRewardSource", 2), Shop(2, 50)),
            .. extraTopsItem is null ? Array.Empty<string>() : [extraTopsItem]]),
        ["Col_Shoes"] = Single("shoes", [Item(Piece("boot", max: 2), Source("LevelLockedRewardSource", 1, ", \"UnlockLevel\": 5"), Source("ChallengeRewardSource", 1))]),
        ["Col_Gowns"] = Single("gowns", [Item(Piece("gown"), Shop(3, 300)), Item(Piece("tee"), Shop(3, 1))]),
    };
}
