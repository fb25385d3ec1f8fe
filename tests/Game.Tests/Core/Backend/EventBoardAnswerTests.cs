/*
 * Exercises two mappings from event board answers to game responses: a refusal text becomes a
 * status, and a received board becomes rows. Both work on values built in memory, with no server
 * or game started, so a failure points at the mapping itself.
 */
using Common;
using Hiro;
using OstraNakama;
using static Common.LeaderboardResponseStatus;

namespace Game.Tests.Core.Backend;

public sealed class EventBoardAnswerTests
{
    /// <summary>
    /// Matching is case-sensitive and ordered: "not active and cohort not assigned" must give
    /// DID_NOT_JOIN, so the cohort text takes precedence over the inactive one. Null and empty give
    /// UNKNOWN_FAIL instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("Event leaderboard cohort not assigned.", DID_NOT_JOIN)]
    [InlineData("not active and cohort not assigned", DID_NOT_JOIN)]
    [InlineData("Event leaderboard x is not active.", NOT_ACTIVE)]
    [InlineData("Event leaderboard not found.", BOARD_NOT_FOUND)]
    [InlineData("Board Not Found", UNKNOWN_FAIL)]
    [InlineData("", UNKNOWN_FAIL)]
    [InlineData(null, UNKNOWN_FAIL)]
    public void A_refusal_maps_by_the_first_known_text_it_contains(string? message, LeaderboardResponseStatus expected) =>
        Assert.Equal(expected, EventBoardAnswers.FromMessage(message));

    [Fact]
    public void A_board_becomes_rows_in_the_order_received_and_no_board_is_not_found()
    {
        // Rank 2 precedes rank 1 so that sorting would be caught; 5,000,000,000 exceeds 32 bits,
        // and the unset Subscore must read 0.
        var board = new EventLeaderboard
        {
            Count = 2,
            MaxCount = 50,
            Scores =
            [
                new EventLeaderboardScore { Id = "u2", Username = "bea", Rank = 2, Score = 5_000_000_000, Subscore = -1, Metadata = "{}" },
                new EventLeaderboardScore { Id = "u1", Username = "ann", Rank = 1, Score = 9, Metadata = "{\"look\":1}" },
            ],
        };

        var response = EventBoardAnswers.FromBoard(board);

        Assert.Equal(SUCCESS, response.Status);
        Assert.Equal((2L, 50L), (response.BoardData!.CohortSize, response.BoardData.MaxCohortSize));
        Assert.Equal(["2:5000000000:-1", "1:9:0"], response.BoardData.Entries!.Select(e => e.Rank + ":" + e.Score + ":" + e.Subscore));
        Assert.Equal("{\"look\":1}", response.BoardData.GetEntry("u1")!.Metadata);
        var missing = EventBoardAnswers.FromBoard(null);
        Assert.Equal((BOARD_NOT_FOUND, (FullLeaderboardData?)null), (missing.Status, missing.BoardData));
    }
}
