/*
 * Checks that granting an event reward changes the right count or timer and nothing else. Snapshot
 * turns the player's holdings into eight texts; a test takes one before the grant, replaces the
 * single text that should change, and compares it with one taken afterwards. The fixture supplies
 * the progression that is read and is disposed after each test. Further tests cover kinds that
 * cannot be granted and the copying of a reward.
 */
using Common;
using Engine.Logging;
using Game.Tests.Core.Support;

namespace Game.Tests.Events.Classic;

public sealed class GiveRewardTests : IDisposable
{
    private readonly EconomyFixture _economy = new();

    public void Dispose() => _economy.Dispose();

    /// <summary>What a grant can touch: coins gained, lives, boosters 1-3, powerups 1-4, the minutes left on the lives timer, the
    /// three boost timers and the x2 timer, and cash.</summary>
    private string[] Snapshot(int coinsBefore)
    {
        var p = _economy.Progression;
        // An expired timer counts as 0, and the rest is rounded to whole minutes, so a moment
        // passing during the test does not alter the text.
        string Minutes(string key) => (p.HasInfiniteTimeExpired(key) ? 0 : (int)Math.Round((p.GetInfiniteEndTime(key) - _economy.Now).TotalMinutes)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The order matters, because the Grants table addresses these values by position: 0 coins,
        // 1 lives, 2 boosters, 3 powerups, 4 lives timer, 5 boost timers, 6 x2 timer, 7 cash.
        return [(p.GetNumCoins() - coinsBefore).ToString(System.Globalization.CultureInfo.InvariantCulture), p.GetNumLives().ToString(System.Globalization.CultureInfo.InvariantCulture),
            string.Join(",", Enumerable.Range(1, 3).Select(p.GetBoostCount)), string.Join(",", Enumerable.Range(1, 4).Select(p.GetPowerupCount)),
            Minutes(StatDescriptions.INFINITE_LIVES_END_TIME), string.Join(",", Enumerable.Range(1, 3).Select(n => Minutes(StatDescriptions.INFINITE_BOOST_END_TIME + n))),
            Minutes(Common.StatDescriptions.X2_MULTIPLIER_END_TIME), p.GetCurrency2().ToString(System.Globalization.CultureInfo.InvariantCulture)];
    }

    /// <summary>Each kind with quantity 30, the one value of the snapshot it changes (none: -1) and that value afterwards.</summary>
    public static TheoryData<EventRewardType, int, string> Grants => new()
    {
        { EventRewardType.Coins, 0, "30" },
        { EventRewardType.Rockets, 2, "30,0,0" },
        { EventRewardType.Bombs, 2, "0,30,0" },
        { EventRewardType.DiscoBalls, 2, "0,0,30" },
        { EventRewardType.Hammers, 3, "30,0,0,0" },
        { EventRewardType.Shufflers, 3, "0,0,0,30" },
        { EventRewardType.InfiniteLives, 4, "30" },
        { EventRewardType.InfiniteBombs, 5, "0,30,0" },
        { EventRewardType.InfiniteDiscoBalls, 5, "0,0,30" },
        { EventRewardType.x2Multiplier, 6, "30" },
        { EventRewardType.GreenCash, 7, "30" },
        { EventRewardType.None, -1, "" },
        { EventRewardType.ExtraMaxLives, -1, "" },
    };

    /// <summary>
    /// For Rockets the text at position 2 becomes "30,0,0", and the other seven must stay as they
    /// were. The expected texts are totals, so they hold only while the fixture starts with none of
    /// these boosters or powerups.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grants))]
    public void Each_kind_changes_exactly_its_own_count_or_timer(EventRewardType kind, int changed, string after)
    {
        // The balance is remembered so that the coin value is the gain and not the total; it reads
        // "0" before the grant and "30" after 30 coins.
        var coins = _economy.Progression.GetNumCoins();
        var expected = Snapshot(coins);
        // None and ExtraMaxLives carry -1: the expected snapshot stays untouched, yet Give still
        // has to answer true for them.
        if (changed >= 0)
            expected[changed] = after;

        Assert.True(GiveReward.Give(new EventRewardParameter(kind, 30), "event", "test"));

        Assert.Equal(expected, Snapshot(coins));
    }

    /// <summary>
    /// The value 42 is not a defined kind; it stands for data that names a reward this code does
    /// not know.
    /// </summary>
    [Theory]
    [InlineData(EventRewardType.Custom)]
    [InlineData(EventRewardType.IdleSkin)]
    [InlineData((EventRewardType)42)]
    public void A_kind_nothing_can_grant_is_reported_and_changes_nothing(EventRewardType kind)
    {
        // With 0 as the starting balance the first value is the full number of coins, which serves
        // just as well for an unchanged comparison.
        var before = Snapshot(0);

        Assert.False(GiveReward.CanGive(new EventRewardParameter(kind, 5)));
        // For Custom and IdleSkin only CanGive is asked. The unknown kind also goes through Give,
        // which must answer false and log one error rather than throw.
        if (kind == (EventRewardType)42)
        {
            Assert.False(GiveReward.Give(new EventRewardParameter(kind, 5), "event", "test"));
            Assert.Equal(1, _economy.Host.LogSink.Count(LogLevel.Error, "The reward type 42 is unhandled!"));
        }
        Assert.Equal(before, Snapshot(0));
    }

    [Fact]
    public void A_clone_keeps_every_field_and_only_timed_kinds_count_as_infinite()
    {
        // The fields get values other than their defaults, so a field that Clone forgets differs
        // from the prize.
        var prize = new EventRewardParameter(EventRewardType.Lives, 3) { IsChasePrize = true, ShowFromPromo = true, CustomReward = "c", IdleSkinName = "s" };
        var clone = prize.Clone();

        Assert.NotSame(prize, clone);
        Assert.Equal((EventRewardType.Lives, 3, true, true, "c", "s"), (clone.EventReward, clone.RewardQuantity, clone.IsChasePrize, clone.ShowFromPromo, clone.CustomReward, clone.IdleSkinName));
        // The whole enum is filtered, so a new kind that counts as timed fails here until it is
        // listed. The expected kinds stand in ascending value order, as Enum.GetValues returns
        // them.
        Assert.Equal([EventRewardType.InfiniteLives, EventRewardType.InfiniteRockets, EventRewardType.InfiniteBombs, EventRewardType.InfiniteDiscoBalls, EventRewardType.x2Multiplier],
            Enum.GetValues<EventRewardType>().Where(static k => new EventRewardParameter(k, 1).RewardTypeIsInfinite()));
    }
}
