/*
 * Builds box configuration as nested JSON text, from the inside out: a prize goes into a prize
 * pool, that into a weighted Pool, pools into a Slot, slots into a Box and boxes into Boxes.
 * Arguments are inserted as they are, without escaping, so rewards and pools must already be JSON
 * and names must not contain quotes.
 */
using static Game.Tests.Fashion.Collections.CollectionJson;

namespace Game.Tests.Fashion.Gacha;

/// <summary>Gacha configuration text for fixtures, as the remote configuration "GachaBoxes" holds it.</summary>
public static class GachaJson
{
    public static string CoinPrize(int quantity) => Tagged("CoinsReward", $"\"Quantity\": {quantity}");

    public static string LivesPrize(int quantity) => Tagged("LivesReward", $"\"Quantity\": {quantity}");

    public static string SinglePool(string reward) => Tagged("SingleRewardPrizePool", $"\"Reward\": {reward}");

    /// <summary>
    /// These weights share out the draw inside this pool; the weight given to Pool decides how
    /// often the slot picks the pool itself.
    /// </summary>
    public static string RandomPool(params (int Weight, string Reward)[] items) =>
        Tagged("RandomRewardPrizePool", $"\"Items\": [{string.Join(", ", items.Select(i => $"{{\"Weight\": {i.Weight}, \"Reward\": {i.Reward}}}"))}]");

    /// <summary>
    /// The path runs from the outer collection to the inner one: "spring", "tops" becomes
    /// ["spring", "tops"].
    /// </summary>
    public static string CollectionPool(params string[] path) =>
        Tagged("MainCollectionGachaPrizePool", $"\"CollectionDescription\": {{\"Collection\": [{string.Join(", ", path.Select(p => $"\"{p}\""))}]}}");

    public static string Pool(int weight, string pool) => $"{{\"Weight\": {weight}, \"PrizePool\": {pool}}}";

    public static string NoReward => Tagged("NoRewardEndOfContentBehavior", "");

    public static string Reroll => Tagged("RerollFashionGachaEndOfContent", "");

    public static string EndWith(string reward) => Tagged("SingleRewardGachaEndOfContent", $"\"Reward\": {reward}");

    public static string Slot(string endOfContent, params string[] pools) => $"{{\"EndOfContentBehavior\": {endOfContent}, \"Pools\": [{string.Join(", ", pools)}]}}";

    /// <summary>
    /// The display name is derived, so "duo" is shown as "duo box".
    /// </summary>
    public static string Box(string name, params string[] slots) => $"{{\"GachaName\": \"{name}\", \"DisplayName\": \"{name} box\", \"Slots\": [{string.Join(", ", slots)}]}}";

    public static string Boxes(params string[] boxes) => $"{{\"Configs\": [{string.Join(", ", boxes)}]}}";

    /// <summary>
    /// Spelled out because C# formats a bool as "True" or "False", which JSON does not accept.
    /// </summary>
    public static string GachaSource(int count, bool infinite = false) => Tagged("GachaRewardSource", $"\"CountAvailable\": {count}, \"IsInfiniteItem\": {(infinite ? "true" : "false")}");
}
