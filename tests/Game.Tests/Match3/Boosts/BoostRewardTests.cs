/*
 * Follows rewards from being merged, through their analytics record and tagged JSON, to being
 * granted to the player. Purchase changes the counts or end times held by the progression handler
 * in the economy fixture, and the tests read them back from there. xUnit creates the class anew
 * for each case, so each starts with its own economy. Time moves through the fixture's Advance,
 * which lets an infinite boost expire without waiting.
 */
using Common;
using Game.Tests.Core.Support;
using Match3;

namespace Game.Tests.Match3.Boosts;

public sealed class BoostRewardTests : IDisposable
{
    private readonly EconomyFixture _economy = new();

    public void Dispose() => _economy.Dispose();

    private static BoostReward Boost(BoostType type, int n) => new() { BoostType = type, Quantity = n };

    private static PowerupReward Powerup(PowerupType type, int n) => new() { PowerupType = type, Quantity = n };

    private static InfiniteBoostReward Infinite(BoostType type, int hours = 0, int minutes = 0, int days = 0) =>
        new() { BoostType = type, TimeSpan = new SerializableTimeSpan { Day = days, Hour = hours, Minute = minutes } };

    /// <summary>
    /// Reduces rewards to one line so that type, amount and order are compared together. Infinite
    /// boosts print their whole length in minutes, so one hour reads 60m.
    /// </summary>
    private static string Describe(IEnumerable<Reward> rewards) => string.Join(", ", rewards.Select(r => r switch
    {
        BoostReward b => $"{b.BoostType} x{b.Quantity}",
        PowerupReward p => $"{p.PowerupType} x{p.Quantity}",
        InfiniteBoostReward i => $"{i.BoostType} {i.Minutes}m",
        _ => r.GetRewardType(),
    }));

    /// <summary>
    /// A merged reward keeps the place of its first appearance: ROCKET 1 + 2 becomes x3 ahead of
    /// BOMB. In the last row two equal infinite bombs stay apart, and the counted bomb does not
    /// join them.
    /// </summary>
    public static TheoryData<Reward[], string> Combinations => new()
    {
        { [Boost(BoostType.ROCKET, 1), Boost(BoostType.BOMB, 2), Boost(BoostType.ROCKET, 2)], "ROCKET x3, BOMB x2" },
        { [Powerup(PowerupType.HAMMER, 1), Boost(BoostType.ROCKET, 1), Powerup(PowerupType.HAMMER, 4), Powerup(PowerupType.SHUFFLE, 1)], "HAMMER x5, ROCKET x1, SHUFFLE x1" },
        { [Infinite(BoostType.BOMB, 1), Infinite(BoostType.BOMB, 1), Boost(BoostType.BOMB, 1)], "BOMB 60m, BOMB 60m, BOMB x1" },
    };

    [Theory]
    [MemberData(nameof(Combinations))]
    public void Rewards_of_one_kind_combine_and_infinite_boosts_never_do(Reward[] rewards, string combined) =>
        Assert.Equal(combined, Describe(CombineRewards.Run(rewards)));

    /// <summary>
    /// A boost of type NONE keeps the event reward a new parameter starts with, yet still reports
    /// its quantity. An infinite boost reports minutes: 2 * 60 + 30 = 150.
    /// </summary>
    public static TheoryData<Reward, EventRewardType, int> EventRecords => new()
    {
        { Boost(BoostType.ROCKET, 2), EventRewardType.Rockets, 2 },
        { Boost(BoostType.DISCO_BALL, 1), EventRewardType.DiscoBalls, 1 },
        { Boost(BoostType.NONE, 4), new EventRewardParameter().EventReward, 4 },
        { Infinite(BoostType.BOMB, hours: 2, minutes: 30), EventRewardType.InfiniteBombs, 150 },
        { Powerup(PowerupType.VERTICAL_SWEEPER, 3), EventRewardType.VerticalSweepers, 3 },
    };

    [Theory]
    [MemberData(nameof(EventRecords))]
    public void Each_reward_names_its_event_reward_and_quantity(Reward reward, EventRewardType type, int quantity)
    {
        var record = reward.GetEventRewardParameter();
        Assert.Equal((type, quantity), (record.EventReward, record.RewardQuantity));
        Assert.Equal(new Dictionary<string, List<string>> { ["STATS"] = ["metadata"] }, reward.GetRemoteSaveKeyDict());
        // Reading back as the base Reward works only if the JSON carries the concrete type, and
        // SameAs then confirms the contents.
        Assert.True(reward.SameAs(ProgressionHandler.FromJson<Reward>(ProgressionHandler.ToJson(reward))!), "the reward did not survive its tagged JSON");
    }

    [Fact]
    public void Granting_boosts_and_powerups_adds_to_their_counts_with_an_earn_event()
    {
        Boost(BoostType.BOMB, 3).Purchase("chest", "tier1", "", 0, "", "tx");
        Powerup(PowerupType.SHUFFLE, 2).Purchase("chest", "tier1", "", 0, "", "tx");

        // Counts are kept by number: BOMB is read from boost 2 and SHUFFLE from powerup 4.
        Assert.Equal((3, 2), (_economy.Progression.GetBoostCount(2), _economy.Progression.GetPowerupCount(4)));
        Assert.Equal(["booster", "powerUp"], _economy.Analytics.Events.Select(e => e.Event.ItemType));
    }

    [Fact]
    public void An_infinite_boost_is_added_to_the_time_left_and_while_it_runs_a_used_boost_is_placed_without_being_spent()
    {
        var key = Common.StatDescriptions.INFINITE_BOOST_END_TIME + 3;
        _economy.Progression.SetInfiniteEndTime(key, 30, "", "", "");
        Infinite(BoostType.DISCO_BALL, days: 1).Purchase("shop", "offer", "", 0, "", "");
        // The day is added to the 30 minutes already running, 1440 + 30 = 1470, instead of
        // replacing them.
        Assert.Equal(_economy.Now.AddMinutes(1470), _economy.Progression.GetInfiniteEndTime(key));
        _economy.Progression.SetInt(Common.StatDescriptions.NUM_BOOST + 3, 1);

        _economy.Progression.UseBoost(3, 1);
        // Both the stored stat and the reported count stay at 1, so the running infinite boost
        // paid for this use.
        Assert.Equal((1, 1), (_economy.Stats.Get(Common.StatDescriptions.NUM_BOOST + 3, 0), _economy.Progression.GetBoostCount(3)));

        // This lands exactly on the end time, which already counts as expired, so the next use
        // spends the one boost.
        _economy.Advance(1470);
        _economy.Progression.UseBoost(3, 1);
        Assert.Equal(0, _economy.Progression.GetBoostCount(3));
        // Using a boost with none left keeps the count at zero instead of going negative.
        _economy.Progression.UseBoost(3, 1);
        Assert.Equal(0, _economy.Progression.GetBoostCount(3));
    }

    [Fact]
    public void Infinite_boosts_of_the_same_length_written_differently_are_not_the_same()
    {
        // SameAs tells 60 minutes from one hour although both last equally long, so the way the
        // span is written matters.
        Assert.False(Infinite(BoostType.BOMB, minutes: 60).SameAs(Infinite(BoostType.BOMB, hours: 1)));
        Assert.True(Infinite(BoostType.BOMB, hours: 1).SameAs(Infinite(BoostType.BOMB, hours: 1)));
        Assert.False(Boost(BoostType.BOMB, 1).SameAs(Boost(BoostType.ROCKET, 1)));
    }
}
