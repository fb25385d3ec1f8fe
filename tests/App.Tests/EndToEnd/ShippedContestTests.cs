/*
 * Runs the crown contest on an embedded server whose clock the test holds, once as a full round
 * and once as the panel's view of several schedules. The round test enters a look, votes, moves
 * the clock past midnight, has the client take the server's time and claims the prize, waiting for
 * the contest's state between stages. The schedule test writes a configuration into the data
 * folder before the game starts, if its row carries a schedule. Both count from one Wednesday, so
 * the expected dates and the server's clock agree.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using App.Composition;
using App.Tests.Support;
using Events2;
using Game.Tests.Core.Backend.Support;
using static App.Tests.EndToEnd.ContestPlayer;

namespace App.Tests.EndToEnd;

/// <summary>The crown contest of the shipped configuration, on the embedded server with no configuration of its own: daily rounds in
/// weekly windows from Monday 00:00 UTC, entries until 22:00, voting from the round's start until 23:00, the server's bots filling the
/// round of a lone player. The server's clock is the test's, on a Wednesday morning.</summary>
public sealed class ShippedContestTests() : DataFolderTest("cc-shipped-contest")
{
    /// <summary>
    /// Computed once and shared, because the theory's rows and the server's clock must speak of the
    /// same day.
    /// </summary>
    private static readonly DateTime Wednesday = NextWednesday();

    [Fact]
    public async Task A_lone_player_enters_a_look_votes_on_the_bots_looks_and_claims_the_rounds_results_once()
    {
        var clock = new ServerClock(new DateTimeOffset(Wednesday, TimeSpan.Zero));
        // The session lasts 30 days so that moving the clock forward does not end the player's
        // sign-in halfway through the round.
        await using var game = await HeadlessGame.StartAsync(data, server: new EmbeddedServerOverrides(clock, SessionLifetime: TimeSpan.FromDays(30)), shippedConfiguration: true);
        BecomePlayerPastTheContestsLevel(game);

        var contest = EnterALook(game, "Dress_SundressDaisy", FromTheContestPanel);
        // The running round ends at the midnight that closes Wednesday.
        Assert.Equal(Wednesday.Date.AddDays(1), contest.RunningVotingWindow!.GetWindowEndTime());
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_VOTE, "voting opens with the bots' looks");
        Assert.True(VoteThrough(game, contest, favourite: null).Ballots >= 1, "the lone player has ballots to vote on");

        // From Wednesday 10:00 to Thursday 00:01, a jump of 14 hours and 1 minute, which lands
        // just inside the next round.
        clock.Advance(Wednesday.Date.AddDays(1).AddMinutes(1) - Wednesday);
        // The clock moved is the server's, so the client has to take over its time before the
        // contest can change state.
        TakeServerTime(game);
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_VIEW_RESULTS, "the round's results are ready");
        var results = Await(game, contest.GetLeaderboardResults);
        Assert.NotNull(results);
        // The expected prize follows from the rank range in the results, so the test holds for
        // whatever rank the player reaches. Rewards other than coins are left out because only the
        // coin balance is compared.
        var prize = LeaderboardEventConfig.GetRankRewards(results!.RewardRange)!.OfType<CoinsReward>().Sum(r => r.Quantity);
        // Read right before the claim, so the difference afterwards is the prize alone.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        Assert.True(Await(game, () => contest.ClaimReward(results, "")), game.Log);
        Assert.True(prize > 0, "a rank among the bots pays");
        Assert.Equal(coins + prize, ProgressionHandler.Existing!.GetNumCoins());
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_ENTER, "the next round opens");
        // The next round ends a day later than the first, at the midnight that closes Thursday.
        Assert.Equal(Wednesday.Date.AddDays(2), contest.RunningVotingWindow!.GetWindowEndTime());
        // The same results are claimed again with the next round already open, and must be turned
        // down.
        Assert.False(Await(game, () => contest.ClaimReward(results, "")));
    }

    /// <summary>The contest's schedule in the server's configuration (the shipped one when none), and what the contest page's panel then shows.</summary>
    public static TheoryData<string, string?, string> Schedules => new()
    {
        { "the shipped weekly contest", null, "enter" },
        { "a weekly contest from Friday to Monday", """{ "Schedule": "WEEKLY", "WeeklySchedule": { "Start": { "DayOfWeek": 5, "Hour": 0 }, "End": { "DayOfWeek": 1, "Hour": 0 } } }""",
            "Next contest opens\n" + Local(Wednesday.Date.AddDays(2)) },
        { "a window in ten days", Manual(Wednesday.Date.AddDays(10).AddHours(12), Wednesday.Date.AddDays(12)),
            "Next contest opens\n" + Local(Wednesday.Date.AddDays(10).AddHours(12)) },
        { "a window that has passed", Manual(Wednesday.Date.AddDays(-10), Wednesday.Date.AddDays(-8)),
            "No contest is\nscheduled." },
    };

    [Theory]
    [MemberData(nameof(Schedules))]
    public async Task The_contest_panel_offers_the_entry_of_a_running_round_or_says_when_the_next_contest_opens(string schedules, string? schedule, string shows)
    {
        // A row without a schedule writes nothing and runs on the shipped configuration. Otherwise
        // the file has to be in place before the game and its server start.
        if (schedule is not null)
            WriteConfigurationWithSchedule(schedule);
        var clock = new ServerClock(new DateTimeOffset(Wednesday, TimeSpan.Zero));
        await using var game = await HeadlessGame.StartAsync(data, server: new EmbeddedServerOverrides(clock), shippedConfiguration: schedule is null);
        BecomePlayerPastTheContestsLevel(game);

        game.StepUntil(() => Shown(game) is { Length: > 0 }, "the panel shows its contest");
        // The first text may still change, so the panel gets 30 more steps before it is compared.
        game.Step(30);
        var shown = Shown(game);
        Assert.True(shows == shown, $"{schedules}: the panel shows \"{shown}\" in state {VotingEventViewManager.Instance!.EventPanels[0].CurrState}\n{game.Log}");
    }

    /// <summary>"enter" while the panel offers its Enter button; else its status once the contest says it runs none (empty until then).</summary>
    private static string? Shown(HeadlessGame game)
    {
        // Null means not ready yet, and keeps the caller's wait going until the view has its
        // panels and at least one of them.
        if (VotingEventViewManager.Instance is not QVDVotingEventViewManager { PanelsReady: true, EventPanels: [var panel, ..] })
            return null;
        if (panel.EnterButton is { GameObject.ActiveInHierarchy: true, Interactable: true })
            return "enter";
        // A contest that runs but offers no usable Enter button yet also gives null, so a passing
        // status text is not taken for the answer.
        return EventsManager.Instance!.GetEvent<VotingEvent>(GameContests.CrownContest)!.IsRunning() ? null : panel.EventStatusText!.Text;
    }

    private static void BecomePlayerPastTheContestsLevel(HeadlessGame game)
    {
        MenuVisit.Settle(game, visit: 1);
        // Six won levels put the player beyond the level the contest asks for, so the panel's
        // answer depends on the schedule alone.
        MenuVisit.AsPlayerWithLevelsWon(6);
    }

    /// <summary>The shipped configuration with the crown contest on another schedule.</summary>
    private void WriteConfigurationWithSchedule(string schedule)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryPaths.Root(), "content", "BuiltinConfigData", "EmbeddedServer", "remote-config.json")))!.AsObject();
        // Only these two entries are written: the contest's own settings as shipped and the new
        // schedule. The clone is needed because a JSON node can have just one parent, and adding
        // the shipped node itself would throw.
        var config = new JsonObject
        {
            ["EventConfig_" + GameContests.CrownContest] = shipped["EventConfig_" + GameContests.CrownContest]!.DeepClone(),
            ["EventSchedule_" + GameContests.CrownContest] = JsonNode.Parse(schedule),
        };
        File.WriteAllText(EmptyServerConfiguration.PathIn(data), config.ToJsonString());
    }

    private static DateTime NextWednesday()
    {
        // Starting two days ahead puts the result 2 to 8 days from today, so it lies in the future
        // whatever the weekday: 2 days on a Monday, 8 on a Tuesday.
        var day = DateTime.UtcNow.Date.AddDays(2);
        while (day.DayOfWeek != DayOfWeek.Wednesday)
            day = day.AddDays(1);
        // Ten in the morning UTC leaves the round open for entries and votes.
        return DateTime.SpecifyKind(day.AddHours(10), DateTimeKind.Utc);
    }

    /// <summary>
    /// Gives the expected opening time in the machine's own time zone with English day and month
    /// names, so midnight UTC reads as 01:00 on a machine one hour ahead.
    /// </summary>
    private static string Local(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), TimeZoneInfo.Local).ToString("ddd d MMM 'at' HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// With two dollar signs, doubled braces insert a value and single ones are plain JSON, so the
    /// object's own braces need no escaping.
    /// </summary>
    private static string Manual(DateTime start, DateTime end) =>
        $$"""{ "Schedule": "MANUAL", "ManualSchedules": { "Windows": [ { "WindowID": "w", "ConfigKey": "EventConfig_CrownContest", "Window": { "Start": {{Moment(start)}}, "End": {{Moment(end)}} } } ] } }""";

    /// <summary>
    /// Writes the moment as separate numbers with no time zone, so callers must pass UTC parts.
    /// </summary>
    private static string Moment(DateTime at) =>
        $$"""{ "Year": {{at.Year}}, "Month": {{at.Month}}, "Day": {{at.Day}}, "Hour": {{at.Hour}}, "Minute": {{at.Minute}}, "Second": {{at.Second}} }""";
}
