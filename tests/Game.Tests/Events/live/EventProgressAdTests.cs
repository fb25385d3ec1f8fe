/*
 * Checks two separate parts of the rewarded-ad offer for event points. The first test takes an
 * EventProgressAdReward through its order of use: save the level's points, set the rule,
 * calculate, reset. The second feeds a run of finished levels to QVDLevelComplete.ChooseDialog and
 * carries the cool-down count from one level to the next. Neither needs a running event or a
 * fixture.
 */
using Common;
using EventProgressAds;
using Match3;
using Type = Match3.QVDLevelComplete.CollectionEventType;

namespace Game.Tests.events.live;

public sealed class EventProgressAdTests
{
    /// <summary>
    /// Columns are the rule, whether the level was doubled, the level's points and the extra points
    /// expected. "xN" adds N - 1 times the level's points and "+N" adds N, each doubled when the
    /// level was: "x3" on 5 doubled points gives 5 * 2 * 2 = 20. Rules such as "*3", "x1.5", "x0"
    /// and the empty one add nothing.
    /// </summary>
    public static TheoryData<string, bool, int, int> Bonuses => new()
    {
        { "x2", false, 7, 7 },
        { "+10", true, 7, 20 },
        { "x3", true, 5, 20 },
        { "X3", true, 5, 20 },
        { "*3", false, 5, 0 },
        { "x2", false, 0, 0 },
        { "+5", false, 0, 5 },
        { "+5", true, 0, 10 },
        { "x1.5", false, 10, 0 },
        { "", false, 10, 0 },
        { "x0", false, 10, 0 },
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void The_watched_rule_adds_points_on_top_of_the_level(string rule, bool doubled, int levelPoints, int expected)
    {
        var pending = new EventProgressAdReward();
        pending.saveGameProgress(levelPoints, doubled);
        pending.setReward(rule);
        // The level's own points are not part of the result: "x2" on 7 points gives 7 and not 14.
        Assert.Equal(expected, pending.calculateReward(pending.baseReward ?? 0));

        pending.reset();
        Assert.Equal((EventProgressAdReward.BonusType.NONE, 0, (int?)null), (pending.bonusType, pending.bonusAmount, pending.baseReward));
        // With the rule cleared, the same level points earn nothing, so a used reward cannot pay
        // again.
        Assert.Equal(0, pending.calculateReward(levelPoints));
    }

    /// <summary>
    /// Thresholds differ widely between the types (10, 110 and 1), so a row that used the wrong
    /// type's threshold would fail. Levels below 5 neither show the themed dialog nor move the
    /// count.
    /// </summary>
    private static EventProgressAds_Config Offer(int between, bool active = true) => new()
    {
        Active = active, LevelMin = 5, LevelsBetweenOffers = between, Multiplier = "x2",
        ProgressThreshold_RedGummyEvent = 10, ProgressThreshold_GreenGummyEvent = 110, ProgressThreshold_AirplaneEvent = 1,
    };

    /// <summary>Each row: the record, the start count, then per level (level number, type, points) the expected variant and count.</summary>
    public static TheoryData<string, EventProgressAds_Config?, (int Level, Type Type, int Points, bool Themed, bool Ad, int Count)[]> Sequences => new()
    {
        { "two levels between offers, a new player", Offer(2),
            [(5, Type.RED, 20, true, false, 1), (6, Type.RED, 20, true, false, 2), (7, Type.RED, 20, true, true, 0),
             (8, Type.RED, 20, true, false, 1), (9, Type.RED, 20, true, false, 2), (10, Type.RED, 20, true, true, 0)] },
        { "no cool-down: every level at the threshold", Offer(0),
            [(5, Type.RED, 10, true, true, 0), (6, Type.RED, 9, true, false, 0), (7, Type.RED, 10, true, true, 0)] },
        { "below the threshold after the cool-down keeps the count", Offer(1),
            [(5, Type.RED, 50, true, false, 1), (6, Type.RED, 3, true, false, 1), (7, Type.RED, 10, true, true, 0)] },
        { "each type has its own threshold", Offer(0),
            [(5, Type.GREEN, 20, true, false, 0), (6, Type.AIRPLANES, 1, true, true, 0), (7, Type.GREEN, 110, true, true, 0)] },
        { "a level below the first one counted leaves the count", Offer(0),
            [(4, Type.RED, 50, false, false, 0), (5, Type.RED, 50, true, true, 0)] },
        { "no running themed event: the plain dialog", Offer(0),
            [(9, Type.NONE, 50, false, false, 0)] },
        { "switched off", Offer(0, active: false),
            [(9, Type.RED, 50, false, false, 0)] },
        { "no record", null,
            [(9, Type.RED, 50, false, false, 0)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_dialog_offers_the_ad_after_the_cool_down_when_the_level_made_enough_points(string because, EventProgressAds_Config? config,
        (int Level, Type Type, int Points, bool Themed, bool Ad, int Count)[] levels)
    {
        // The count passes by reference through the levels in order, so each expectation depends
        // on those before it. With two levels between offers it goes 1, 2, then the ad resets it
        // to 0. With one between, a level of only 3 points after the cool-down leaves it at 1, and
        // the next level with enough points gets the ad.
        var count = 0;
        foreach (var level in levels)
        {
            var (theme, withAd) = QVDLevelComplete.ChooseDialog(config, level.Level, level.Type, level.Points, ref count);
            // An unthemed row expects NONE whatever type was passed in, since the plain dialog has
            // no event theme.
            Assert.True((level.Themed ? level.Type : Type.NONE, level.Ad, level.Count) == (theme, withAd, count), $"{because}: level {level.Level}");
        }
    }
}
