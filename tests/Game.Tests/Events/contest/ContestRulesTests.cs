/*
 * Checks the contest's calculations directly, without a device or server. Fixed dates, scores and
 * texts go into the round finder, the vote helpers, the kind lookup and the payload reader, and
 * the answers are compared with values worked out by hand. The tables hold the edge cases, such as
 * moments on a boundary, tied votes and broken metadata, so a change to one of these rules shows
 * up as a failing row.
 */
using Events2;
using Fashion;
using Fashion.Services;

namespace Game.Tests.Events.Contest;

/// <summary>The contest's rules that need no server: where a moment's round lies, the phases of a round, the shares a vote shows,
/// contest kinds by name and entry payloads from any metadata.</summary>
public sealed class ContestRulesTests
{
    /// <summary>
    /// The pivot from which all round boundaries are counted, forwards and backwards.
    /// </summary>
    private static readonly DateTime Day = new(2027, 3, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A boundary closes the round before it: with 4-hour rounds, 4:00:00 lies in 0 to 4 and
    /// 4:00:01 in 4 to 8. The same holds before the pivot, where one second past -4 hours backwards
    /// falls in -8 to -4.
    /// </summary>
    public static TheoryData<int, string, int, int> RoundsOverADay() => new()
    {
        // round hours, moment after the pivot (d.hh:mm:ss, negative before it), the round's start and end in hours from the pivot
        { 4, "0:00:01", 0, 4 },
        { 4, "3:59:59", 0, 4 },
        { 4, "4:00:00", 0, 4 },
        { 4, "4:00:01", 4, 8 },
        { 4, "13:30:00", 12, 16 },
        { 4, "23:59:59", 20, 24 },
        { 4, "1.00:00:00", 20, 24 },
        { 4, "0:00:00", -4, 0 },
        { 4, "-0:00:01", -4, 0 },
        { 4, "-4:00:01", -8, -4 },
        { 1, "2:30:00", 2, 3 },
        { 1, "3:00:00", 2, 3 },
        { 24, "1.12:00:00", 24, 48 },
    };

    [Theory]
    [MemberData(nameof(RoundsOverADay))]
    public void A_moment_lies_in_the_round_whose_end_is_the_first_boundary_at_or_after_it(int hours, string moment, int start, int end)
    {
        // The cast relies on the enum's numbers being the hours themselves.
        var config = new VotingWindowConfig { Duration = (HourDurationWindow)hours };
        var at = moment.StartsWith('-') ? Day - TimeSpan.Parse(moment[1..]) : Day + TimeSpan.Parse(moment);

        var round = RunningVotingWindow.Find(Day, at, config, TimeSpan.Zero);

        Assert.Equal((Day.AddHours(start), Day.AddHours(end)), (round.Start, round.GetWindowEndTime()));
    }

    [Fact]
    public void A_days_round_votes_after_its_wait_and_takes_entries_until_its_lockout()
    {
        var config = new VotingWindowConfig
        {
            Duration = HourDurationWindow.TWENTY_FOUR,
            LockoutDurationBeforeVoting = new SerializableTimeOfDay { Hour = 2 },
            ResultsCalculatingDuration = new SerializableTimeOfDay { Hour = 3 },
        };

        var round = RunningVotingWindow.Find(Day, Day.AddHours(5), config, TimeSpan.FromHours(1));

        // Voting starts 2 hours in and ends 3 hours before the round does, at 21. The last
        // argument of Find, 1 hour, closes entries at 23.
        Assert.Equal([Day.AddHours(2), Day.AddHours(21), Day.AddHours(23)], new[] { round.VoteStart, round.VoteEnd, round.EntryEnd }.Select(m => m.GetDateTime()));
    }

    [Fact]
    public void A_debug_length_replaces_the_hours_and_a_length_of_zero_is_refused()
    {
        var debug = new VotingWindowConfig { UseDebugDuration = true, DebugDuration = new SerializableTimeOfDay { Minute = 10 } };

        // Ten-minute rounds put minute 15 in the round from 10 to 20.
        Assert.Equal(Day.AddMinutes(20), RunningVotingWindow.Find(Day, Day.AddMinutes(15), debug, TimeSpan.Zero).GetWindowEndTime());
        // No debug length is set here, so it is zero and gives no boundaries to search; Find
        // throws.
        Assert.Throws<InvalidOperationException>(() => RunningVotingWindow.Find(Day, Day, new VotingWindowConfig { UseDebugDuration = true }, TimeSpan.Zero));
    }

    /// <summary>
    /// The total counts the new vote: scores 3 and 1 make 5, and a pick of the second gives 3/5 and
    /// 2/5, or 60 and 40. An even split is shown as 51 to 49 in favour of the winner, as when 1 and
    /// 0 become 1 and 1.
    /// </summary>
    public static TheoryData<int[], int, int[], int, int> Ballots() => new()
    {
        // scores before the vote, the pick, the shares shown, the winner and the total
        { [3, 1], 1, [60, 40], 0, 5 },
        { [1, 0], 1, [49, 51], 1, 2 },
        { [0, 0], 0, [100, 0], 0, 1 },
        { [3, 3], 0, [57, 43], 0, 7 },
        { [4, 3], 1, [49, 51], 1, 8 },
    };

    [Theory]
    [MemberData(nameof(Ballots))]
    public void A_vote_shows_each_contestants_share_with_ties_going_to_the_pick(int[] scores, int pick, int[] shares, int winner, int total)
    {
        var contestants = scores.Select((score, i) => new ContestantData { Id = "c" + i, Score = score }).ToList();
        var selected = contestants[pick];

        // Winner and total must be worked out before the score is raised, since both already allow
        // for the pending vote. Share, in contrast, needs the raised score.
        var won = VotingEvent.GetBallotWinner(selected, contestants);
        var votes = VotingEvent.GetTotalVotes(contestants);
        selected.Score++;

        Assert.Equal((contestants[winner].Id, total), (won.Id, votes));
        Assert.Equal(shares, contestants.Select(c => BallotVoteOutcome.Share(c.Score, votes, c.Id == won.Id)));
    }

    /// <summary>
    /// Case does not matter and the name may sit inside a longer text. "none_daily" names two kinds
    /// and answers None.
    /// </summary>
    [Theory]
    [InlineData("RoRedoRodi", ZelpAndZadoContestType.ContestType.RoRedoRodi)]
    [InlineData("weekly_roredorodi_2", ZelpAndZadoContestType.ContestType.RoRedoRodi)]
    [InlineData("DailyContest", ZelpAndZadoContestType.ContestType.Daily)]
    [InlineData("CrownContest", ZelpAndZadoContestType.ContestType.Test)]
    [InlineData("WeeklyLooks", ZelpAndZadoContestType.ContestType.None)]
    [InlineData("none_daily", ZelpAndZadoContestType.ContestType.None)]
    public void A_contest_kind_is_the_first_kind_named_in_the_event_type(string eventType, ZelpAndZadoContestType.ContestType kind) =>
        Assert.Equal(kind, ZelpAndZadoContestType.GetContestTypeFromString(eventType));

    /// <summary>
    /// JSON without the payload's fields is kept whole as the look, while null, empty or broken
    /// text gives an empty one. In each case the payload carries the current version.
    /// </summary>
    [Theory]
    [InlineData(null, "", 0)]
    [InlineData("", "", 0)]
    [InlineData("{}", "{}", 0)]
    [InlineData("{\"avatar\":{}}", "{\"avatar\":{}}", 0)]
    [InlineData("{\"FashionData\":\"look\",\"UnwornScoreBonus\":4,\"Version\":\"1.0.0\"}", "look", 4)]
    [InlineData("{\"Version\": broken", "", 0)]
    public void Any_metadata_reads_as_a_payload(string? metadata, string fashion, int unworn)
    {
        var payload = ZelpAndZadoDataPayload.CreateFromJson(metadata);

        Assert.Equal((fashion, unworn, ZelpAndZadoDataPayload.CURRENT_VERSION), (payload.FashionData, payload.UnwornScoreBonus, payload.Version));
    }
}
