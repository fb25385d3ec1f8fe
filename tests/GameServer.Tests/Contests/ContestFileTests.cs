/*
 * Passes JSON text to ContestFile.Check, which returns the contests that can run and a list of
 * problems, then checks the rounds and themes that a definition computes. No file is read; the
 * path is handed in only to come back in each problem.
 */
using GameServer.Contests;

namespace GameServer.Tests.Contests;

public sealed class ContestFileTests
{
    private const string Path = "contests.json";

    public static TheoryData<string, string[], int> Files => new()
    {
        {
            """
            [{ "id": "daily", "startTime": "2027-04-01T00:00:00Z", "roundLength": "1.00:00:00", "votingOpensAfter": "02:00:00",
               "votingClosesBefore": "03:00:00", "entriesCloseBefore": "01:00:00", "themes": [{ "Name": "Garden Party" }] },
             { "id": "", "startTime": "2027-04-01T00:00:00Z" },
             { "id": "instant", "startTime": "2027-04-01T00:00:00Z", "roundLength": "00:00:00" },
             { "id": "crowded", "startTime": "2027-04-01T00:00:00Z", "roundLength": "01:00:00", "votingOpensAfter": "00:40:00", "votingClosesBefore": "00:30:00" },
             { "id": "closed", "startTime": "2027-04-01T00:00:00Z", "roundLength": "01:00:00", "entriesCloseBefore": "02:00:00" },
             { "id": "backwards", "startTime": "2027-04-01T00:00:00Z", "votingOpensAfter": "-01:00:00" }]
            """,
            ["daily"], 5
        },
        { """{ "id": "not a list" }""", [], 1 },
        { "[{", [], 1 },
    };

    /// <summary>
    /// One bad entry must not cost the others: of six, only daily runs. In crowded, voting would
    /// open at minute 40 but close at 60 - 30 = 30. Text that is no list or no JSON gives one
    /// problem and no contest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void The_file_runs_the_contests_that_can_run_and_names_each_refusal(string text, string[] expected, int refusals)
    {
        var (contests, problems) = ContestFile.Check(Path, text);

        Assert.Equal(expected, contests.Select(static c => c.Id));
        Assert.Equal(refusals, problems.Count);
        Assert.All(problems, problem => Assert.Equal(Path, problem.File));
    }

    [Fact]
    public void A_contests_rounds_follow_its_start_and_its_themes_turn_with_the_rounds()
    {
        var contest = Assert.Single(ContestFile.Check(Path, """
            [{ "id": "daily", "startTime": "2027-04-01T00:00:00Z", "roundLength": "1.00:00:00", "votingOpensAfter": "02:00:00",
               "votingClosesBefore": "03:00:00", "entriesCloseBefore": "01:00:00", "themes": [{ "Name": "A" }, { "Name": "B" }] }]
            """).Definitions);

        // Two days and five hours after the start, with rounds of one day, is round 2, counting
        // from 0.
        var round = contest.RoundAt(new DateTimeOffset(2027, 4, 3, 5, 0, 0, TimeSpan.Zero));

        Assert.Equal((2L, new DateTimeOffset(2027, 4, 3, 0, 0, 0, TimeSpan.Zero)), (round.Index, round.Start));
        // Closing times count back from the round's end: 24 - 3 = 21 and 24 - 1 = 23.
        Assert.Equal([2, 21, 23], new[] { round.VoteStart, round.VoteEnd, round.EntryEnd }.Select(m => m.Hour));
        // With two themes, even rounds take A, also below zero.
        Assert.Equal(["A", "B", "A"], new long[] { 2, 3, -2 }.Select(i => contest.ThemeOf(i).Name));
    }
}
