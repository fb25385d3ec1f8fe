/*
 * Checks leaderboard rows and boards as plain values: unwrapping the display name from the
 * metadata, reading scores as 64-bit numbers, rewriting score and rank, and finding entries. Each
 * test keeps a HeadlessHost open while it works, and the score test reads that host's log for
 * parse errors.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Core.Backend;

public sealed class LeaderboardRecordTests
{
    /// <summary>
    /// Only JSON that reads and carries a DisplayName is unwrapped. Other text, broken JSON
    /// included, stays whole and the username is shown; a wrapper without inner metadata leaves
    /// null, not the wrapper's own text.
    /// </summary>
    [Theory]
    [InlineData("{}", "ann_user", "{}")]
    [InlineData("", "ann_user", "")]
    [InlineData(null, "ann_user", null)]
    [InlineData("{\"outfit\":[1,2]}", "ann_user", "{\"outfit\":[1,2]}")]
    [InlineData("{\"DisplayName\":\"Ann\",\"Metadata\":\"{}\"}", "Ann", "{}")]
    [InlineData("{\"DisplayName\":\"Ann\"}", "Ann", null)]
    [InlineData("{\"DisplayName\": broken", "ann_user", "{\"DisplayName\": broken")]
    public void The_display_name_wrapper_is_taken_off_the_metadata_when_it_reads(string? metadata, string displayName, string? keptMetadata)
    {
        using var host = new HeadlessHost();
        var row = new LeaderboardInfo("1", "ann_user", "id-1", "10", "0", metadata);
        Assert.Equal((displayName, keptMetadata), (row.DisplayName, row.Metadata));
    }

    [Fact]
    public void The_wrapper_round_trips_through_its_json()
    {
        using var host = new HeadlessHost();
        // The inner metadata is itself JSON carried as a string, so its quotes must survive being
        // escaped and read back.
        var json = new LeaderboardMetadataWithDisplayName("Ann", "{\"a\":1}").GetJson();
        var row = new LeaderboardInfo("2", "ann_user", "id-1", "5", "0", json);
        Assert.Equal(("Ann", "{\"a\":1}"), (row.DisplayName, row.Metadata));
    }

    /// <summary>
    /// Empty text reads 0 silently, whereas "12abc" and the twenty-digit number, which is beyond
    /// the 64-bit range, read 0 and log an error. The row keeps the text it was given in either
    /// case.
    /// </summary>
    [Theory]
    [InlineData("9000000000", 9000000000L, false)]
    [InlineData("-5", -5L, false)]
    [InlineData("", 0L, false)]
    [InlineData("12abc", 0L, true)]
    [InlineData("99999999999999999999", 0L, true)]
    public void Scores_are_64_bit_and_an_unreadable_one_reads_0_with_one_error_line(string score, long expected, bool logged)
    {
        using var host = new HeadlessHost();
        var row = new LeaderboardInfo("1", "u", "id", score, "0", null);
        Assert.Equal(expected, row.GetScoreAsNumber());
        Assert.Equal(score, row.Score);
        Assert.Equal(logged ? 1 : 0, host.LogSink.Entries.Count(e => e.Message == "Error parsing string: " + score));
    }

    [Fact]
    public void Updates_rewrite_the_texts_and_boards_find_the_first_entry_of_an_id()
    {
        using var host = new HeadlessHost();
        var row = new LeaderboardInfo("1", "u", "id", "1", "0", null);
        row.UpdateScore(-5);
        row.UpdateRank(3_000_000_000);
        Assert.Equal(("-5", "3000000000", -5L), (row.Score, row.Rank, row.GetScoreAsNumber()));
        // Two entries share an id, so the lookup must return the first in list order.
        var first = new LeaderboardInfo("1", "a", "same", "1", "0", null);
        var board = new FullLeaderboardData { Entries = [first, new LeaderboardInfo("2", "b", "same", "0", "0", null)], CohortSize = 2, MaxCohortSize = 10 };
        Assert.Same(first, board.GetEntry("same"));
        Assert.Null(board.GetEntry("absent"));
        // The separator after the last entry is part of the expected text.
        Assert.Equal("CohortSize: 2, MaxCohortSize: 10, Entries: [{Id: a, Rank: 1, Score: 1}, {Id: b, Rank: 2, Score: 0}, ]", board.ToString());
    }
}
