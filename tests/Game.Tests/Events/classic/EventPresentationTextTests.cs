/*
 * Pins the exact texts for remaining time and reward duration, and the order in which reward icons
 * shimmer. The three static functions under test depend only on their arguments, so plain tables
 * of input and expected output are enough.
 */
using Common;

namespace Game.Tests.events.classic;

public sealed class EventPresentationTextTests
{
    public static TheoryData<TimeSpan, string> RemainingTimes => new()
    {
        { new TimeSpan(3, 4, 0, 0), "3d 4h" },
        { TimeSpan.FromDays(1), "1d 0h" },
        { new TimeSpan(1, 0, 0, 1), "1d 0h" },
        { new TimeSpan(23, 59, 59), "23:59:59" },
        { new TimeSpan(0, 5, 3, 9), "05:03:09" },
        { TimeSpan.FromMinutes(-5), "00:00:00" },
    };

    /// <summary>
    /// Smaller units are cut off, not rounded: one day and one second gives "1d 0h". One second
    /// short of a day still shows the clock, 23:59:59.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemainingTimes))]
    public void Remaining_time_shows_days_and_hours_from_a_whole_day_up_else_a_clock_and_never_below_zero(TimeSpan remaining, string shown) =>
        Assert.Equal(shown, BaseEventIcon.FormatRemaining(remaining));

    /// <summary>
    /// The change from minutes to hours happens at exactly 60, and the rest is dropped, so 90
    /// minutes reads "1h".
    /// </summary>
    [Theory]
    [InlineData(90, "1h")]
    [InlineData(60, "1h")]
    [InlineData(45, "45m")]
    [InlineData(120, "2h")]
    public void Minutes_of_an_infinite_reward_show_as_whole_hours_from_an_hour_up(int minutes, string shown) =>
        Assert.Equal(shown, InfiniteOrFixedEventRewardIcon.DurationText(minutes, "m", "h"));

    public static TheoryData<int, int, int[]> ShimmerWaves => new()
    {
        { 4, 3, [3, 2, 1, 0] },
        { 7, 3, [6, 5, 2, 4, 1, 3, 0] },
        { 3, 3, [2, 1, 0] },
        { 1, 3, [0] },
        { 0, 3, [] },
    };

    /// <summary>
    /// With 7 icons in rows of 3 the grid is 0 1 2, 3 4 5, 6. Icon 6 goes first, then the columns
    /// from right to left, each from the bottom up: 5 2, 4 1, 3 0. Icon 6 belongs to the first
    /// column but is not repeated there.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShimmerWaves))]
    public void The_reward_shimmer_runs_from_the_last_icon_up_through_the_last_column_then_left(int icons, int perRow, int[] order) =>
        Assert.Equal(order, EventRewardDialog.ShimmerOrder(icons, perRow));
}
