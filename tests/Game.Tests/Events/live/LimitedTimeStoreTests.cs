/*
 * Covers the limited-time store from its arithmetic up to a running event. The first tests call
 * the static helpers directly: LimitedTimeWindow2.Find for the refresh period at a given moment,
 * DrawByWeight for picking an item, and RaisedPrice for the cost after purchases. The last test
 * runs the whole event on a settable clock, where a period too short to count leaves the store
 * without items.
 */
using Collection;
using Events2;
using Game.Tests.Events.Seasonal.Support;

namespace Game.Tests.events.live;

public sealed class LimitedTimeStoreTests
{
    /// <summary>
    /// Midnight, so an offset from it reads as a time of day in the cases below.
    /// </summary>
    private static readonly DateTime Day = new(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each case gives the run length, the period length, the current offset, and the expected
    /// start and end offsets, both null when there is no period. At 17:30 with eight-hour periods,
    /// two have passed, so the third applies, from 16:00 to 24:00. At exactly 8:00 the period from
    /// 0:00 to 8:00 is still the one found.
    /// </summary>
    public static TheoryData<string, TimeSpan, TimeSpan, TimeSpan, TimeSpan?, TimeSpan?> Periods => new()
    {
        { "eight-hour periods at 17:30", TimeSpan.FromHours(24), TimeSpan.FromHours(8), new TimeSpan(17, 30, 0), TimeSpan.FromHours(16), TimeSpan.FromHours(24) },
        { "the last period cut to the run's end", TimeSpan.FromHours(20), TimeSpan.FromHours(8), new TimeSpan(17, 30, 0), TimeSpan.FromHours(16), TimeSpan.FromHours(20) },
        { "the first period at the very start", TimeSpan.FromHours(24), TimeSpan.FromHours(8), TimeSpan.Zero, TimeSpan.Zero, TimeSpan.FromHours(8) },
        { "a period's end belongs to it", TimeSpan.FromHours(24), TimeSpan.FromHours(8), TimeSpan.FromHours(8), TimeSpan.Zero, TimeSpan.FromHours(8) },
        { "a cut period of 3 s is none", new TimeSpan(16, 0, 3), TimeSpan.FromHours(8), new TimeSpan(16, 0, 1), null, null },
        { "a cut period of 5 s counts", new TimeSpan(16, 0, 5), TimeSpan.FromHours(8), new TimeSpan(16, 0, 1), TimeSpan.FromHours(16), new TimeSpan(16, 0, 5) },
        { "a zero period is none", TimeSpan.FromHours(24), TimeSpan.Zero, TimeSpan.FromHours(1), null, null },
        { "past the run's end", TimeSpan.FromHours(20), TimeSpan.FromHours(8), TimeSpan.FromHours(21), null, null },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void The_run_is_cut_into_refresh_periods(string because, TimeSpan runLength, TimeSpan period, TimeSpan now, TimeSpan? start, TimeSpan? end)
    {
        var window = LimitedTimeWindow2.Find(Day, Day + runLength, period, Day + now);
        // Subtracting Day from a null window gives null, so one comparison serves both the found
        // and the missing periods.
        Assert.True((start, end) == (window?.Start - Day, window?.End - Day), because + ": " + window);
    }

    [Fact]
    public void Too_many_periods_give_none()
    {
        // Thirty days in, 259,200 ten-second periods have passed, far above the limit of 1000. Two
        // hours in, only 720 have, and a period is found although the whole year holds millions,
        // so the limit counts periods up to the current time, not those of the run.
        Assert.Null(LimitedTimeWindow2.Find(Day, Day.AddYears(1), TimeSpan.FromSeconds(10), Day.AddDays(30), maxWindows: 1000));
        Assert.NotNull(LimitedTimeWindow2.Find(Day, Day.AddYears(1), TimeSpan.FromSeconds(10), Day.AddHours(2), maxWindows: 1000));
    }

    /// <summary>
    /// Each case gives the weights, the roll and the expected index. Weights 2, 0, 5 have running
    /// sums 2, 2, 7: a roll of 1 is below the first sum and draws index 0, while a roll of 2 is
    /// exceeded only by 7 and draws index 2, so the item of weight 0 is passed over.
    /// </summary>
    public static TheoryData<int[], int, int> Draws => new()
    {
        { [1, 3], 0, 0 },
        { [1, 3], 1, 1 },
        { [1, 3], 2, 1 },
        { [1, 3], 3, 1 },
        { [0, 0, 0], 0, 0 },
        { [2, 0, 5], 1, 0 },
        { [2, 0, 5], 2, 2 },
        { [2, 0, 5], 3, 2 },
    };

    /// <summary>A roll goes to the item whose span of the running sums holds it, so a roll equal to a running sum goes to the next
    /// item and each item has as many rolls as its weight; all weights 0 draw the first.</summary>
    [Theory]
    [MemberData(nameof(Draws))]
    public void A_weighted_draw_takes_the_first_item_whose_running_sum_exceeds_the_roll(int[] weights, int roll, int expected)
    {
        // Each item carries its own index beside its weight, so the result shows which one was
        // drawn.
        var items = weights.Select((w, i) => new int[] { w, i }).ToList();
        // Stays -1 if no roll is asked for, which is what the check below expects when the weights
        // sum to 0. Otherwise it must hold that sum, the bound handed to the roll.
        var total = -1;
        var drawn = LimitedTimeStoreEvent2.DrawByWeight(items, static i => i[0], bound => { total = bound; return roll; });
        Assert.Equal(expected, drawn![1]);
        Assert.Equal(weights.Sum() == 0 ? -1 : weights.Sum(), total);
        Assert.Null(LimitedTimeStoreEvent2.DrawByWeight(new List<int[]>(), static i => i[0], static _ => 0));
    }

    /// <summary>
    /// The halves show the rounding: 5 × 1.5 is 7.5 and becomes 8, 3 × 1.5 is 4.5 and becomes 4,
    /// and 2.5 becomes 2.
    /// </summary>
    public static TheoryData<int, float, int, int> Prices => new()
    {
        { 100, 1.5f, 1, 150 },
        { 100, 1.5f, 2, 300 },
        { 100, 1.5f, 3, 450 },
        { 250, 1.5f, 2, 750 },
        { 5, 1.5f, 1, 8 },
        { 3, 1.5f, 1, 4 },
        { 1, 2.5f, 1, 2 },
    };

    /// <summary>After n purchases in a period the price is the multiplier times n times the base, halves rounded to even.</summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void Each_purchase_in_a_period_raises_the_price(int basePrice, float multiplier, int bought, int expected)
    {
        var price = new CoinRewardSource { Amount = basePrice };
        var raised = LimitedTimeStoreRewardSource.RaisedPrice(price, bought, multiplier);
        // The base price must keep its amount; raising it in place would compound the increase at
        // the next purchase.
        Assert.Equal((expected, basePrice), (raised.Amount, price.Amount));
        Assert.IsType<CoinRewardSource>(raised);
    }

    /// <summary>A run ending 3 s into a period has no period then: the store empties its choice and tries again 10 s later; the run's
    /// end comes first, and the store drops its record.</summary>
    [Fact]
    public void A_period_cut_below_five_seconds_empties_the_choice_and_retries_ten_seconds_later()
    {
        // With the eight-hour refresh set below, the third period starts at 16:00:00 and is cut to
        // three seconds by this end. The clock starts one second into it.
        var end = Day + new TimeSpan(16, 0, 3);
        using var fixture = new SeasonalFixture(Day + new TimeSpan(16, 0, 1),
            static events => events.AddEvent<LimitedTimeStoreEvent2>(LimitedTimeStoreEvent2.DefaultEventType));
        fixture.Configure($$"""
            {
              "EventSchedule_LimitedTimeStore": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
                { "WindowID": "lips", "Window": { "Start": {{Date(Day)}}, "End": {{Date(end)}} } } ] } },
              "EventConfig_LimitedTimeStore": { "RefreshTime": { "Hour": 8 }, "UnlockAfterLevel": 0 }
            }
            """);
        fixture.RunStartup();
        fixture.Host.Step();
        var store = fixture.Events.GetEvent<LimitedTimeStoreEvent2>()!;
        Assert.True(store.RunningData is not null && store.Data is not null, "the run is on");
        Assert.Null(store.GetActiveWindow());
        Assert.Empty(store.Data!.CurrentlySelectedItems);
        // The retry falls due about 16:00:11, after the run has ended, so the store never gets to
        // it here.
        Assert.Equal(fixture.Now + LimitedTimeStoreEvent2.RetryDelay, store.Data.StoreRefreshTime.GetDateTime(), TimeSpan.FromSeconds(1));
        Assert.False(store.NeedsRefresh());
        // Moves the clock to 16:00:04, one second past the end; the step after it lets the event
        // notice.
        fixture.Advance(TimeSpan.FromSeconds(3));
        fixture.Host.Step();
        Assert.Null(store.RunningData);
    }

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";
}
