/*
 * Checks, on boards built in memory, how LeaderboardDisplay.GetPlayers deals ranked rows out to
 * reward tiers and how LeaderboardRankText.GetRankText words the heading of a tier. Both are told
 * whether the tier is the last one, and the first test passes them the same flag so that rows and
 * headings agree.
 */
using System.Globalization;
using Common;
using Events2;
using Events2.LeaderboardEvent;

namespace Game.Tests.Events.Live;

/// <summary>The standings' tier blocks: which board rows each tier takes, and the tiers' headings.</summary>
public sealed class LeaderboardStandingsTests
{
    /// <summary>
    /// Row r gets rank r and score 100 - r, except the row at zeroScoreRank, which scores 0. Ranks
    /// start at 1, so passing 0 gives every row of a small board a score.
    /// </summary>
    private static FullLeaderboardData Board(int entries, int zeroScoreRank) => new()
    {
        Entries = [.. Enumerable.Range(1, entries).Select(r => new LeaderboardInfo(r.ToString(CultureInfo.InvariantCulture), "p" + r, "p" + r,
            (r == zeroScoreRank ? 0 : 100 - r).ToString(CultureInfo.InvariantCulture), "0", "{}"))],
    };

    [Fact]
    public void Tiers_take_their_ranks_the_last_takes_every_remaining_rank_and_rows_without_a_score_are_left_out()
    {
        var board = Board(12, zeroScoreRank: 6);
        RankRange[] tiers = [new() { MinRank = 1, MaxRank = 1 }, new() { MinRank = 2, MaxRank = 4 }, new() { MinRank = 5, MaxRank = 10 }];

        // The last tier ignores its MaxRank of 10 and takes ranks 11 and 12 too. Rank 6 drops out
        // without the later rows moving up.
        var blocks = tiers.Select((t, i) => LeaderboardDisplay.GetPlayers(board, t, i == tiers.Length - 1).Select(static e => e.Rank).ToArray()).ToArray();
        var headings = tiers.Select((t, i) => LeaderboardRankText.GetRankText(t, i == tiers.Length - 1)).ToArray();

        Assert.Equal([["1"], ["2", "3", "4"], ["5", "7", "8", "9", "10", "11", "12"]], blocks);
        Assert.Equal(["FIRST PLACE", "2ND - 4TH PLACE", "EVERYONE ELSE"], headings);
        Assert.Empty(LeaderboardDisplay.GetPlayers(Board(3, zeroScoreRank: 0), new RankRange { MinRank = 4, MaxRank = 9 }, false));
        Assert.Empty(LeaderboardDisplay.GetPlayers(null, tiers[0], false));
    }

    /// <summary>
    /// 11, 12, 13 and 112 take TH despite their last digit, while 21 takes ST.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "FIRST PLACE")]
    [InlineData(8, 8, "EIGHT PLACE")]
    [InlineData(12, 12, "12TH PLACE")]
    [InlineData(11, 13, "11TH - 13TH PLACE")]
    [InlineData(21, 112, "21ST - 112TH PLACE")]
    public void Tier_headings_name_single_places_and_ranges_with_their_ordinals(int min, int max, string heading) =>
        Assert.Equal(heading, LeaderboardRankText.GetRankText(new RankRange { MinRank = min, MaxRank = max }, false));
}
