/*
 * Checks that the rewards a slot draws and the odds shown to the player agree. The first test
 * rolls one slot 20000 times, compares the counts with a table of chances, then holds the
 * calculator's rows to the same table. The second gives the calculator a box with two slots over
 * one collection and checks which odds it reports per rarity and how they turn into text. Both
 * write their boxes as JSON with GachaJson and load them through GachaFixture, whose seed makes
 * the draws repeatable.
 */
using global::Gacha;
using static Game.Tests.Fashion.Collections.CollectionJson;
using static Game.Tests.Fashion.Gacha.GachaJson;

namespace Game.Tests.Fashion.Gacha;

public sealed class GachaDrawTests
{
    /// <summary>
    /// The n of the band below: at a chance of 0.5 the band is 4.5 * sqrt(0.25 / 20000), about
    /// 0.016, so the frequency must lie between 0.484 and 0.516. Fewer draws widen it.
    /// </summary>
    private const int Draws = 20000;

    /// <summary>Pools of one slot and the chance of each reward kind. Each single pool gives its own kind; a pool over a missing
    /// collection has nothing left and takes no part; a random reward pool takes part in the draw without a row of its own, and draws each of its items by its own weight.</summary>
    public static TheoryData<string, string[], Dictionary<string, double>> WeightTables => new()
    {
        { "even", [Pool(100, SinglePool(CoinPrize(1))), Pool(100, SinglePool(LivesPrize(1)))], new() { ["CoinsReward"] = 0.5, ["LivesReward"] = 0.5 } },
        { "three to one", [Pool(300, SinglePool(CoinPrize(1))), Pool(100, SinglePool(LivesPrize(1)))], new() { ["CoinsReward"] = 0.75, ["LivesReward"] = 0.25 } },
        { "one two seven", [Pool(1, SinglePool(CoinPrize(1))), Pool(2, SinglePool(LivesPrize(1))), Pool(7, SinglePool(Tagged("KeyReward", "\"Quantity\": 1")))],
            new() { ["CoinsReward"] = 0.1, ["LivesReward"] = 0.2, ["KeyReward"] = 0.7 } },
        { "weight zero", [Pool(50, SinglePool(CoinPrize(1))), Pool(0, SinglePool(LivesPrize(1))), Pool(50, SinglePool(Tagged("KeyReward", "\"Quantity\": 1")))],
            new() { ["CoinsReward"] = 0.5, ["LivesReward"] = 0, ["KeyReward"] = 0.5 } },
        { "exhausted pool", [Pool(900, CollectionPool("nowhere")), Pool(100, SinglePool(CoinPrize(1))), Pool(300, SinglePool(LivesPrize(1)))],
            new() { ["CoinsReward"] = 0.25, ["LivesReward"] = 0.75 } },
        { "random pool", [Pool(100, SinglePool(CoinPrize(1))), Pool(300, RandomPool((1, LivesPrize(1))))], new() { ["CoinsReward"] = 0.25, ["LivesReward"] = 0.75 } },
        { "random pool one to one", [Pool(100, RandomPool((1, CoinPrize(1)), (1, LivesPrize(1))))], new() { ["CoinsReward"] = 0.5, ["LivesReward"] = 0.5 } },
        { "random pool three to one", [Pool(100, RandomPool((3, CoinPrize(1)), (1, LivesPrize(1))))], new() { ["CoinsReward"] = 0.75, ["LivesReward"] = 0.25 } },
    };

    /// <summary>Over 20000 seeded draws each kind's frequency lies within 4.5 standard deviations, sqrt(p(1-p)/n), of its chance
    /// (a correct draw leaves that band about once in 150000 runs); every row of the what's-inside odds shows exactly that chance.</summary>
    [Theory]
    [MemberData(nameof(WeightTables))]
    public void Each_pool_is_drawn_as_often_as_the_whats_inside_odds_say(string table, string[] pools, Dictionary<string, double> chances)
    {
        // The length of the row's name is the seed ("even" gives 4), so a row repeats the same
        // draws on each run, and renaming it can change them.
        using var gacha = new GachaFixture(Boxes(Box("box", Slot(NoReward, pools))), seed: table.Length);
        var box = gacha.Box("box");
        // Starts the expected kinds at zero. A drawn kind that the row doesn't list has no key, so
        // the increment below throws and the test fails.
        var counts = chances.Keys.ToDictionary(k => k, _ => 0);
        for (var i = 0; i < Draws; i++)
            counts[box.Slots[0].RollReward(box, includeAllOptions: false)!.GetRewardType()]++;

        var odds = new CalculateGachaWhatsInsideSeason();
        odds.Run(box, includeAllRewards: false);

        foreach (var (kind, chance) in chances)
        {
            // At a chance of 0 the band is 0 as well, so a single draw from the pool of weight
            // zero fails the row.
            var band = 4.5 * Math.Sqrt(chance * (1 - chance) / Draws);
            Assert.InRange(counts[kind] / (double)Draws, chance - band, chance + band);
        }
        // Goes over the rows rather than the chances, because a random pool has no row. Its weight
        // still counts: in "random pool" the coin row must show 100 / 400 = 0.25.
        Assert.All(odds.BestOddsPools, row => Assert.Equal(chances[((SingleRewardGachaPoolCount)row).Reward!.GetRewardType()], row.Odds, 12));
        Assert.DoesNotContain(odds.BestOddsPools, row => row.Odds == 0);
    }

    [Fact]
    public void The_odds_of_a_rarity_are_the_best_any_slot_gives_and_show_as_whole_percentages()
    {
        var pieces = new Dictionary<string, string>
        {
            ["AllCollectionKeys"] = Keys("Col_Spring"),
            ["Col_Spring"] = Nested("spring", ["Col_Tops"]),
            ["Col_Tops"] = Single("tops", [Item(Tagged("FashionPieceReward", "\"Identifier\": \"Top_Test\", \"Rarity\": 2"), GachaSource(2))]),
        };
        // The filter lets rarity 2 through and the path leads to the one piece above, which has
        // that rarity, so this pool has something to give in both slots.
        var rare = Tagged("MainCollectionGachaPrizePool", "\"Filter\": " + Tagged("FashionRarityCollectionFilter", "\"Rarity\": 2") + ", \"CollectionDescription\": {\"Collection\": [\"spring\", \"tops\"]}");
        // Rare has 300 / 400 = 75% in the first slot and 100 / 300 = 33% in the second, so 75% is
        // reported. Coins have 25% in the first and 200 / 300 in the second, where the pools of 5
        // and 9 coins add up to one row.
        using var gacha = new GachaFixture(Boxes(Box("season",
            Slot(NoReward, Pool(300, rare), Pool(100, SinglePool(CoinPrize(5)))),
            Slot(NoReward, Pool(100, rare), Pool(100, SinglePool(CoinPrize(5))), Pool(100, SinglePool(CoinPrize(9)))))), pieces);

        var odds = new CalculateGachaWhatsInsideSeason();
        odds.Run(gacha.Box("season"), includeAllRewards: false);

        Assert.Equal(["Rare 75%"], odds.AllFasionPools.Select(r => r.GetDisplayName() + " " + WhatsInsideOdds.GetOddsText(r.Odds)));
        Assert.Equal([WhatsInsideOdds.GetOddsText(2 / 3.0)], odds.AllSingleRewardPools.Select(r => WhatsInsideOdds.GetOddsText(r.Odds)));
        // Halves go to the even number: 12.5 becomes 12 and 13.5 becomes 14.
        Assert.Equal(["12%", "14%", "33%"], new[] { 0.125, 0.135, 1 / 3.0 }.Select(WhatsInsideOdds.GetOddsText));
    }
}
