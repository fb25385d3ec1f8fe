/*
 * Follows the season's token balance from grant to spending or conversion, including what reaches
 * the saved progression. SeasonWorld supplies the season and its fixture; a test calls RunSeason
 * first, with optional JSON settings, then Grant, and then the chest or conversion methods. The
 * balance lives in the event's progress and the cash in the progression, so the conversion tests
 * check both.
 */
using Common;
using Events2;
using Game.Tests.Events.Seasonal.SeasonCollection.Support;
using Game.Tests.Support;

namespace Game.Tests.Events.Seasonal.SeasonCollection;

/// <summary>What the season's tokens pay for and what is left of them at the end: the chest's price checked at the moment it
/// opens, pulls bought at once, and the conversion into cash written in one save.</summary>
public sealed class SeasonChestAndConversionTests : IDisposable
{
    private readonly SeasonWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Asserts the grant itself, so that a refused grant fails here and not as a puzzling balance
    /// later.
    /// </summary>
    private void Grant(int tokens) => Assert.True(_world.Season.AddTokens(tokens, "test", "", "", 0, "", ""));

    /// <summary>
    /// 1000 tokens at 399 cover two pulls, hence 798. With too few tokens the price of one pull is
    /// still quoted while the affordable count is 0. A cost of 0 gives no pulls, not unlimited
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(399, 1000, 798, 2)]
    [InlineData(399, 100, 399, 0)]
    [InlineData(399, 399, 399, 1)]
    [InlineData(0, 1000, 0, 0)]
    public void The_most_pulls_the_balance_covers_are_offered_at_once(int cost, int tokens, int price, int affordable)
    {
        _world.RunSeason(seasonExtras: $$""" "ChestCost": { "Type": "TokensRewardSource", "Object": { "Amount": {{cost}} } } """);
        Grant(tokens);

        var rolls = _world.Season.GetMaxChestRollsCost();

        Assert.Equal((price, affordable), (rolls.Amount, _world.Season.GetChestCost().GetAffordableCount()));
        Assert.Equal(affordable > 0, _world.Season.CanAffordGachaBox());
        // The roll count follows from the price alone: with 100 tokens the quoted 399 still counts
        // as one roll, although none is affordable.
        Assert.Equal(price > 0 ? price / cost : 0, _world.Season.GetRollCount(rolls));
    }

    [Fact]
    public void Without_a_configured_price_a_pull_costs_399_tokens()
    {
        _world.RunSeason();
        Assert.Equal((399, CurrencyType.CURRENCY_3), (_world.Season.GetChestCost().Amount, _world.Season.GetChestCost().GetCurrencyType()));
        Assert.Equal("SeasonChest", _world.Season.GetGachaBoxName());
    }

    [Fact]
    public void The_chest_takes_its_price_only_when_the_balance_covers_it_at_the_moment_it_opens()
    {
        _world.RunSeason();
        Grant(500);
        // The price is taken while 500 tokens are there and then kept, so the payments below are
        // made with a quote that has gone stale.
        var price = _world.Season.GetMaxChestRollsCost();
        Assert.True(_world.Season.CanAffordGachaBox(), "the chest page offers a pull");
        Assert.True(_world.Season.RemoveTokens(200, "seasonCollection", "elsewhere", "", 0, "", ""), "tokens are spent elsewhere while the page is open");

        Assert.False(_world.Season.TryPayForChest(price, "season_chest"), "300 tokens no longer pay 399");
        // A refused payment takes nothing, not even part of the price.
        Assert.Equal(300, _world.Season.GetTokenCount());

        Grant(100);
        Assert.True(_world.Season.TryPayForChest(price, "season_chest"));
        // 300 + 100 - 399 leaves 1.
        Assert.Equal(1, _world.Season.GetTokenCount());
    }

    [Fact]
    public void A_waiting_season_sells_no_pull()
    {
        // Without the pass the season stays waiting: it accepts tokens but refuses payment, even
        // though 1000 would cover the price.
        _world.RunSeason(withPass: false);
        Grant(1000);
        Assert.False(_world.Season.CanAffordGachaBox());
        Assert.False(_world.Season.TryPayForChest(_world.Season.GetChestCost(), "season_chest"));
        Assert.Equal(1000, _world.Season.GetTokenCount());
    }

    [Fact]
    public void Converting_grants_the_cash_and_clears_the_balance_in_one_save_and_never_twice()
    {
        _world.RunSeason();
        Grant(11_000);
        // The step lets the write caused by the grant happen first, so that the counter read next
        // measures only the conversion.
        _world.Step();
        var writes = _world.Fixture.Progression.Writes;
        var cash = _world.Fixture.Progression.GetCurrency2();

        var reward = _world.Season.ConvertTokens();
        _world.Step();

        // By the rate at which 10 tokens give 5 in the last test, 11,000 would give 5500, so 5000
        // shows the upper limit at work.
        Assert.Equal(5000, reward?.Quantity);
        // One write carries both the cash and the cleared balance, so no saved file can hold the
        // one without the other.
        Assert.Equal(writes + 1, _world.Fixture.Progression.Writes);
        Assert.Equal((cash + 5000, 0), Saved());
        Assert.Null(_world.Season.ConvertTokens());
        Assert.Equal(cash + 5000, _world.Fixture.Progression.GetCurrency2());

        // Starting again from the saved state shows that the conversion is not repeated and the
        // tokens do not come back.
        _world.Fixture.Restart();
        _world.Fixture.RunStartup();
        Assert.Equal((0, cash + 5000), (_world.Season.GetTokenCount(), _world.Fixture.Progression.GetCurrency2()));
    }

    /// <summary>The cash and the season's token balance as the progression file on the device holds them.</summary>
    private (int Cash, int Tokens) Saved()
    {
        // The record is JSON stored as text inside the file, and ProgressData is text inside that
        // record, so three parses are needed to reach the token count.
        var file = Newtonsoft.Json.Linq.JObject.Parse(WrittenSaves.Read(_world.Fixture.Progression.File.FilePath));
        var record = Newtonsoft.Json.Linq.JObject.Parse((string)file.SelectToken("$..RUNNING_EVENT_SeasonCollection")!);
        var progress = Newtonsoft.Json.Linq.JObject.Parse(record.Value<string>("ProgressData")!);
        return ((int)file.SelectToken("$..NUM_CURRENCY_2")!, progress.Value<int>("TokenCount"));
    }

    /// <summary>
    /// Three ways to a reward of zero: no cash allowed, a rate of zero, and a single token whose
    /// converted value comes to less than one whole unit. The balance is lost in all three.
    /// </summary>
    [Theory]
    [InlineData("\"MaxCash\": 0", 400)]
    [InlineData("\"CashConversionRate\": 0", 400)]
    [InlineData("\"MaxCash\": 5000", 1)]
    public void When_nothing_converts_nothing_is_granted_and_the_balance_is_still_cleared(string extras, int tokens)
    {
        _world.RunSeason(seasonExtras: extras);
        Grant(tokens);
        var cash = _world.Fixture.Progression.GetCurrency2();

        Assert.Null(_world.Season.ConvertTokens());

        Assert.Equal((0, cash), (_world.Season.GetTokenCount(), _world.Fixture.Progression.GetCurrency2()));
    }

    [Fact]
    public void A_conversion_reward_that_is_not_a_quantity_gives_tokens()
    {
        // A chest reward cannot carry a converted amount, so the configured type is passed over
        // and the 5 converted from 10 tokens is given as a token reward.
        _world.RunSeason(seasonExtras: """ "TokenConversionRewardType": { "Type": "ChestReward", "Object": { } } """);
        Grant(10);
        Assert.Equal((TokenReward.REWARD_TYPE, 5), (_world.Season.GetTokenConversionReward().GetRewardType(), _world.Season.GetTokenConversionReward().Quantity));
    }
}
