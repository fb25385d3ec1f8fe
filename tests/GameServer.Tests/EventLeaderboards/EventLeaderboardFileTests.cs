/*
 * Checks how the text of the event board file becomes board definitions and a list of problems.
 * EventLeaderboardFile.Check returns both at once, so one bad entry costs only its own board while
 * the others still run. The tests feed it literal JSON and need neither a server nor a clock; they
 * cover refusals, defaults, the claim period and the limits on points per post and per hour.
 */
using GameServer.EventLeaderboards;
using GameServer.Leaderboards;

namespace GameServer.Tests.EventLeaderboards;

public sealed class EventLeaderboardFileTests
{
    private const string Path = "event-leaderboards.json";

    /// <summary>
    /// Each case holds the text, the ids that must survive, and a fragment that each reported
    /// problem must contain, or null where no problem may be reported. In the second case the empty
    /// id, the end before the start and the cohort size of 0 each drop their board, and only "a" is
    /// left.
    /// </summary>
    public static TheoryData<string, string[], string?> Files => new()
    {
        {
            """[{ "id": "race", "maxCohortSize": 20, "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]""",
            ["race"], null
        },
        {
            """
            [{ "id": "a", "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" },
             { "id": "", "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" },
             { "id": "late", "startTime": "2026-12-08T00:00:00Z", "endTime": "2026-12-01T00:00:00Z" },
             { "id": "tiny", "maxCohortSize": 0, "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]
            """,
            ["a"], "left out"
        },
        { """{ "id": "not a list" }""", [], "is not a JSON array" },
        { "[{", [], "does not parse" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_file_runs_the_boards_that_can_run_and_names_each_refusal(string text, string[] expected, string? error)
    {
        var (boards, problems) = EventLeaderboardFile.Check(Path, text);

        Assert.Equal(expected, boards.Select(static b => b.Id));
        if (error is null)
            Assert.Empty(problems);
        else
            Assert.All(problems, problem => Assert.Contains(error, problem.Message));
    }

    [Fact]
    public void A_board_of_the_file_adds_posted_scores_and_is_claimable_for_a_week_after_its_end()
    {
        var board = Assert.Single(EventLeaderboardFile.Check(Path, """[{ "id": "race", "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]""").Definitions);

        // The entry sets neither operator, cohort size nor post limit, so these are the defaults.
        Assert.Equal((LeaderboardOperator.Increment, 50, EventLeaderboardDefinition.DefaultMaxScorePerPost), (board.Operator, board.MaxCohortSize, board.MaxScorePerPost));
        // The end on 8 December plus seven days gives 15 December.
        Assert.Equal(new DateTimeOffset(2026, 12, 15, 0, 0, 0, TimeSpan.Zero), board.ExpiryTime);
    }

    [Fact]
    public void A_board_of_the_file_may_bound_each_post_tighter_but_never_below_one()
    {
        // A limit of 1 is the smallest accepted; 0 drops that board and leaves its neighbour
        // running.
        var (boards, problems) = EventLeaderboardFile.Check(Path, """
            [{ "id": "won_levels", "maxScorePerPost": 1, "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" },
             { "id": "closed", "maxScorePerPost": 0, "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]
            """);

        Assert.Equal([("won_levels", 1L)], boards.Select(static b => (b.Id, b.MaxScorePerPost)));
        Assert.Contains(problems, static problem => problem.Message.Contains("maxScorePerPost", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each fragment is spliced into the JSON before another field, hence its trailing comma; null
    /// means that the board is refused. With only a post limit of 5 the hour allows 2 * 5 = 10.
    /// With only an hourly limit of 10 the default post limit still applies and is larger, so the
    /// board is dropped.
    /// </summary>
    public static TheoryData<string, long?> Rates => new()
    {
        { "", 2 * EventLeaderboardDefinition.DefaultMaxScorePerPost },
        { """ "maxScorePerPost": 1, "maxScorePerHour": 60, """, 60 },
        { """ "maxScorePerPost": 5, """, 10 },
        { """ "maxScorePerHour": 10, """, null },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_board_of_the_file_takes_twice_a_post_an_hour_unless_it_sets_at_least_a_post(string fields, long? perHour)
    {
        // With two dollar signs only double braces are filled in, so the single braces stay part
        // of the JSON.
        var (boards, problems) = EventLeaderboardFile.Check(Path, $$"""[{ "id": "race", {{fields}} "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]""");

        // A refused board leaves the list empty, which yields null and so matches the null of its
        // case.
        Assert.Equal(perHour, boards.SingleOrDefault()?.ScorePerHour);
        if (perHour is null)
            Assert.Contains(problems, static problem => problem.Message.Contains("its maxScorePerHour is below its maxScorePerPost", StringComparison.Ordinal));
    }
}
