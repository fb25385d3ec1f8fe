using System.Globalization;
using Hiro;

namespace OstraNakama;

/// <summary>Turns event boards and server refusals into the responses of the event-board calls.</summary>
public static class EventBoardAnswers
{
    private static readonly (string Text, LeaderboardResponseStatus Status)[] RefusalTexts =
    [
        ("cohort not assigned", LeaderboardResponseStatus.DID_NOT_JOIN),
        ("not active", LeaderboardResponseStatus.NOT_ACTIVE),
        ("not found", LeaderboardResponseStatus.BOARD_NOT_FOUND),
    ];

    /// <summary>SUCCESS with the board's rows in the order received; BOARD_NOT_FOUND when no board came back.</summary>
    public static LeaderboardResponse FromBoard(EventLeaderboard? board)
    {
        if (board is null)
            return new LeaderboardResponse(LeaderboardResponseStatus.BOARD_NOT_FOUND, null);
        var data = new FullLeaderboardData
        {
            CohortSize = board.Count,
            MaxCohortSize = board.MaxCount,
            EndTimeSec = board.EndTimeSec,
            Entries = board.Scores.Select(score => new LeaderboardInfo(Text(score.Rank), score.Username, score.Id, Text(score.Score),
                Text(score.Subscore), score.Metadata)).ToList(),
        };
        return new LeaderboardResponse(LeaderboardResponseStatus.SUCCESS, data);
    }

    /// <summary>The status a refusal's message names: the first of the known texts it contains, matched case-sensitively.</summary>
    public static LeaderboardResponseStatus FromMessage(string? message) =>
        RefusalTexts.FirstOrDefault(refusal => message?.Contains(refusal.Text, StringComparison.Ordinal) == true) is { Text: not null } found
            ? found.Status
            : LeaderboardResponseStatus.UNKNOWN_FAIL;

    public static LeaderboardResponse Failed(LeaderboardResponseStatus status) => new(status, null);

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);
}
