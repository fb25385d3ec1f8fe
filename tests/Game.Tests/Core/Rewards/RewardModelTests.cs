/*
 * Covers reward objects from comparison and merging to payout and JSON. The payout tests call
 * Purchase on a reward and then read the balances back from the progression store of a shared
 * EconomyFixture, which also supplies the clock. The JSON tests go through ProgressionHandler's
 * converters, where the Type tag picks the class to build. Unlock sources use the same tagged form
 * and are tested against the same store.
 */
using Common;
using Game.Tests.Core.Support;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Rewards;

public sealed class RewardModelTests : IDisposable
{
    private readonly EconomyFixture _economy = new();

    public void Dispose() => _economy.Dispose();

    private static CoinsReward Coins(int n) => new() { Quantity = n };

    private static LivesReward Lives(int n) => new() { Quantity = n };

    /// <summary>
    /// Gives a list one comparable text, such as "CoinsReward 5, LivesReward 1". Rewards without a
    /// quantity, chests among them, show their type alone.
    /// </summary>
    private static string Describe(IEnumerable<Reward> rewards) =>
        string.Join(", ", rewards.Select(r => r is QuantityReward q ? $"{r.GetRewardType()} {q.Quantity}" : r.GetRewardType()));

    [Fact]
    public void Sameness_needs_the_same_kind_and_chests_are_never_the_same()
    {
        Assert.False(Lives(3).SameAs(Coins(3)));
        Assert.True(Coins(3).SameAs(Coins(3)));
        var chest = new ChestReward();
        // A chest does not even match itself, so code that drops or merges equal rewards leaves
        // chests apart.
        Assert.False(chest.SameAs(chest));
    }

    [Fact]
    public void CombineLists_adds_only_what_the_first_list_lacks()
    {
        // The second Coins(5) is left out as already present, not added up to 10; summing is the
        // job of CombineRewards.
        Assert.Equal("CoinsReward 5, LivesReward 1", Describe(Reward.CombineLists([Coins(5)], [Coins(5), Lives(1)])));
    }

    [Fact]
    public void CombineRewards_merges_kinds_at_the_first_place_and_leaves_the_input_alone()
    {
        var first = Coins(10);
        var chest = new ChestReward(ChestType.TIER_1, [Coins(1)]);
        // Coins become 10 + 5 = 15 and lives 2 + 1 = 3, each at the place where its kind first
        // appeared.
        var merged = CombineRewards.Run([first, Lives(2), chest, Coins(5), Lives(1)]);
        Assert.Equal("CoinsReward 15, LivesReward 3, ChestReward", Describe(merged));
        Assert.Equal(10, first.Quantity);
        // The merged entry must be a new object, or summing into it would change the caller's
        // reward. The chest is passed through as the same instance.
        Assert.NotSame(first, merged[0]);
        Assert.Same(chest, merged[2]);
    }

    [Fact]
    public void Granting_rewards_pays_each_kind_through_the_progression_store()
    {
        _economy.Progression.SetInt(StatDescriptions.NUM_LIVES, 2);
        var chest = new ChestReward(ChestType.TIER_3, [Coins(25), Lives(1), new KeyReward { Quantity = 2 }, new ExtraMaxLivesReward { Quantity = 1 }]);
        chest.Purchase("event", "milestone", "", 0, "", "tx");
        // Lives go from the 2 set above to 3. The other totals include what the fixture starts
        // with, as in 1025 coins after a chest of 25.
        Assert.Equal((1025, 3, 2, 5), (_economy.Progression.GetNumCoins(), _economy.Progression.GetNumLives(), _economy.Progression.GetCurrency4(), _economy.Progression.GetMaxLives()));
        // The save keys come from what the chest holds, so an empty chest reports none.
        Assert.Equal(new Dictionary<string, List<string>> { ["STATS"] = ["metadata"] }, chest.GetRemoteSaveKeyDict());
        Assert.Empty(new ChestReward().GetRemoteSaveKeyDict());
    }

    [Fact]
    public void An_infinite_lives_reward_of_one_day_two_hours_grants_1560_minutes_and_tells_the_lives_timer()
    {
        // The timer gets the same store as the reward, so it can see the end time that the
        // purchase writes.
        var timer = new GameObject("Lives timer").AddComponent<NewLivesTimerManager>(lives => lives.Progression = _economy.Progression);
        var reward = new InfiniteLivesReward { TimeSpan = new SerializableTimeSpan { Day = 1, Hour = 2 } };
        var record = reward.GetEventRewardParameter();
        // One day is 1440 minutes and two hours are 120, which makes 1560.
        Assert.Equal((EventRewardType.InfiniteLives, 1560), (record.EventReward, record.RewardQuantity));

        reward.Purchase("shop", "offer", "", 0, "", "");
        Assert.Equal(_economy.Now.AddMinutes(1560), _economy.Progression.GetInfiniteEndTime(StatDescriptions.INFINITE_LIVES_END_TIME));
        Assert.True(timer.LivesState.InfiniteLivesRunning);
    }

    /// <summary>
    /// The chest type is accepted as a number or as its name, and a chest without a _rewards list
    /// still loads.
    /// </summary>
    [Theory]
    [InlineData("""{"Type": "ChestReward", "Object": {"ChestType": 2, "_rewards": []}}""", "chest_tier_2")]
    [InlineData("""{"Type": "ChestReward", "Object": {"ChestType": "CUSTOM"}}""", "chest_custom")]
    public void A_chest_read_from_json_has_its_display_key(string json, string key)
    {
        Assert.Equal(key, Assert.IsType<ChestReward>(ProgressionHandler.FromJson<Reward>(json)).GetDisplayKey());
    }

    [Fact]
    public void A_chest_of_ten_coins_is_written_in_the_tagged_form()
    {
        var json = ProgressionHandler.ToJson(new ChestReward(ChestType.TIER_1, [Coins(10)]));
        var expected = JObject.Parse("""{"Type": "ChestReward", "Object": {"ChestType": 1, "_rewards": [{"Type": "CoinsReward", "Object": {"Quantity": 10}}]}}""");
        // Comparing parsed trees ignores spacing and property order, while the number 1 for the
        // chest type still has to match.
        Assert.True(JToken.DeepEquals(expected, JObject.Parse(json)), json);
    }

    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    public void A_level_unlock_opens_once_enough_levels_are_completed(int completed, bool unlocked)
    {
        var source = Assert.IsType<LevelUnlockSource>(ProgressionHandler.FromJson<UnlockSource>("""{"Type": "LevelUnlockSource", "Object": {"UnlockAfterLevel": 20}}"""));
        // The setting counts completed levels, so 20 completed levels open it and the text names
        // level 21, the next one to play.
        Assert.Equal("Unlocks at level 21", source.GetInstructionText());
        Assert.False(source.IsLimitedTime());
        Assert.True(source.ShouldUseLockedOverlay());
        _economy.Progression.SetLevelsCompleted("MATCH3", completed);
        Assert.Equal(unlocked, source.IsUnlocked());
    }
}
