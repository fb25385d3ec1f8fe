using GameServer.EventLeaderboards;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests.EventLeaderboards;

public sealed class EventLeaderboardFileTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), "event-boards-" + Guid.NewGuid().ToString("N") + ".json");
    private readonly CapturingLoggerProvider _logs = new();

    public void Dispose() => File.Delete(_path);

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
            ["a"], "refused"
        },
        { """{ "id": "not a list" }""", [], "does not read" },
        { "[{", [], "does not read" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_file_runs_the_boards_that_can_run_and_names_each_refusal(string text, string[] expected, string? error)
    {
        File.WriteAllText(_path, text);

        var boards = EventLeaderboardFile.Read(_path, _logs.CreateLogger("test"));

        Assert.Equal(expected, boards.Select(static b => b.Id));
        if (error is null)
            Assert.Empty(_logs.Lines);
        else
            Assert.All(_logs.Lines, line => Assert.Contains(error, line));
    }

    [Fact]
    public void A_board_of_the_file_adds_posted_scores_and_is_claimable_for_a_week_after_its_end()
    {
        File.WriteAllText(_path, """[{ "id": "race", "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]""");

        var board = Assert.Single(EventLeaderboardFile.Read(_path, _logs.CreateLogger("test")));

        Assert.Equal((LeaderboardOperator.Increment, 50, EventLeaderboardDefinition.DefaultMaxScorePerPost), (board.Operator, board.MaxCohortSize, board.MaxScorePerPost));
        Assert.Equal(new DateTimeOffset(2026, 12, 15, 0, 0, 0, TimeSpan.Zero), board.ExpiryTime);
    }

    [Fact]
    public void A_board_of_the_file_may_bound_each_post_tighter_but_never_below_one()
    {
        File.WriteAllText(_path, """
            [{ "id": "won_levels", "maxScorePerPost": 1, "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" },
             { "id": "closed", "maxScorePerPost": 0, "startTime": "2026-12-01T00:00:00Z", "endTime": "2026-12-08T00:00:00Z" }]
            """);

        var boards = EventLeaderboardFile.Read(_path, _logs.CreateLogger("test"));

        Assert.Equal([("won_levels", 1L)], boards.Select(static b => (b.Id, b.MaxScorePerPost)));
        Assert.Contains(_logs.Lines, static line => line.Contains("maxScorePerPost", StringComparison.Ordinal));
    }
}
