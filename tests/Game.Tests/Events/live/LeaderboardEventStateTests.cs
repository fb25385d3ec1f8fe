/*
 * Runs the leaderboard event's state machine against a scripted board that stands in for the
 * server. The constructor configures and boots but does not start: a test first arranges the board
 * and the collection event, then calls Run, which performs start-up and waits in Settle until the
 * states rest. Settle alone serves where the running machine should move by itself, as after a
 * retry time or the window's end. The board logs its calls and keeps its scores across restarts,
 * which shows what was sent and how often.
 */
using Common;
using Engine.Logging;
using Events2.LeaderboardEvent;
using Game.Tests.Events.Live.Support;
using Game.Tests.Events.Seasonal.Support;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace Game.Tests.Events.Live;

/// <summary>The leaderboard event's twelve states on a settable clock, against a scripted cohort board: where a start-up run puts
/// the event, how points reach the board (also after being offline), the claim and its rewards, and the watchdog's bound. The
/// event follows a collection event whose state each test sets; its window runs a day either side of the start.</summary>
public sealed class LeaderboardEventStateTests : IDisposable
{
    /// <summary>
    /// The window closes one day after this moment, so the two days EndTheWindow adds are enough to
    /// pass it.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Belongs to the test and not to the game, so calls, scores and faults set here survive a
    /// Restart, as a server's would.
    /// </summary>
    private readonly ScriptedBoards _boards = new();
    private readonly SeasonalFixture _fixture;
    private bool _collectionComplete = true;
    private bool _collectionTimeOver;

    public LeaderboardEventStateTests()
    {
        _fixture = new SeasonalFixture(Start, static events =>
        {
            events.AddEvent<CollectionStandIn>(CollectionStandIn.Type);
            events.AddEvent<RaceEvent>(RaceEvent.DefaultEventType);
        });
        _fixture.Configure(Remote(logWatchdog: false));
        Boot();
    }

    public void Dispose() => _fixture.Dispose();

    private RaceEvent Race => _fixture.Events.GetEvent<RaceEvent>()!;

    private CollectionStandIn Collection => _fixture.Events.GetEvent<CollectionStandIn>()!;

    /// <summary>
    /// Three tiers: 500 coins for rank 1, 100 for ranks 2 to 5 and 10 for ranks 6 to 20. The flag
    /// is written out by hand because a C# bool prints as "True", which is not valid JSON.
    /// </summary>
    private static string Remote(bool logWatchdog) => $$"""
        {
          "EventSchedule_LeaderboardEvent": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "race", "Window": { "Start": {{Date(Start.AddDays(-1))}}, "End": {{Date(Start.AddDays(1))}} } } ] } },
          "EventConfig_LeaderboardEvent": { "LeaderboardID": "gems", "AnalyticsID": "gems", "LogWatchdog": {{(logWatchdog ? "true" : "false")}},
            "LeaderboardEventConfig": { "RankRanges": [
              { "Range": { "MinRank": 1, "MaxRank": 1 }, "Rewards": [ {{Coins(500)}} ] },
              { "Range": { "MinRank": 2, "MaxRank": 5 }, "Rewards": [ {{Coins(100)}} ] },
              { "Range": { "MinRank": 6, "MaxRank": 20 }, "Rewards": [ {{Coins(10)}} ] } ] } }
        }
        """;

    private static string Coins(int quantity) => $$"""{ "Type": "CoinsReward", "Object": { "Quantity": {{quantity}} } }""";

    private static string Date(DateTime d) => $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": 0, "Second": 0 }""";

    /// <summary>The board, the watchdog and the collection event's state on the (re)started game.</summary>
    private void Boot()
    {
        _fixture.Host.Runtime.MakeCurrent();
        // Boot runs after each restart as well, so a watchdog that still exists is kept and no
        // second one is added.
        if (LeaderboardWatchdog.Existing is null)
            new GameObject("LeaderboardWatchdog").AddComponent<LeaderboardWatchdog>();
        // The scripted connection has to be in place before start-up runs, since that is when the
        // event may first call the board.
        Race.LeaderboardSync!.Connection = _boards;
        (Collection.Complete, Collection.TimeOver) = (_collectionComplete, _collectionTimeOver);
    }

    /// <summary>A start-up run (the event restarts its states), then frames until the states stop moving.</summary>
    private Type Run()
    {
        _fixture.RunStartup();
        return Settle();
    }

    private Type Settle()
    {
        // Starts as null, so a machine with no state at all also counts as unchanged and can
        // settle.
        State? last = null;
        var still = 0;
        _fixture.Host.RunUntil(() =>
        {
            var current = Race.StateMachine!.CurrentState;
            // Counts checks in a row with the same state object and no request under way. A
            // pending request sets the count back to zero, so waiting for an answer is never taken
            // for rest; six quiet checks in a row are needed.
            still = ReferenceEquals(current, last) && Race.SyncStatus != LeaderboardSync.SyncStatus.SYNCING ? still + 1 : 0;
            last = current;
            return still > 5;
        }, 600, "the leaderboard states settle");
        // A missing state is reported as void, so a comparison with the expected type fails
        // plainly instead of meeting a null.
        return Race.StateMachine!.CurrentState?.GetType() ?? typeof(void);
    }

    /// <summary>
    /// Leaves start-up to the caller, so a test can change the board or the clock before it calls
    /// Run.
    /// </summary>
    private void Restart(TimeSpan later)
    {
        _fixture.Restart(later);
        Boot();
    }

    private void EndTheWindow() => _fixture.Advance(TimeSpan.FromDays(2));

    /// <summary>
    /// Relies on the defaults of a complete collection event and a board that answers. It leaves
    /// "roll gemsdown" and "post gemsdown 0" in the call log, and later expectations include both.
    /// </summary>
    private void Join()
    {
        Assert.Equal(typeof(SyncedState), Run());
        Assert.True(Race.Data!.StartedLeaderboard);
    }

    /// <summary>Where a start-up run leaves the event, from what the record, the board and the collection event say. An ended event
    /// runs the seasonal start-up again, which puts its states back to deciding (and an inactive event stays there).</summary>
    public static TheoryData<string, Action<LeaderboardEventStateTests>, Type, string[]> Decisions() => new()
    {
        { "collection still running", t => t.SetCollection(complete: false), typeof(CollectionEventNotCompleteState), [] },
        { "collection complete", static _ => { }, typeof(SyncedState), ["roll gemsdown", "post gemsdown 0"] },
        { "board not found", t => t._boards.RollRefusal = LeaderboardResponseStatus.BOARD_NOT_FOUND, typeof(UnableToJoinState), ["roll gemsdown"] },
        { "offline", t => t._boards.Online = false, typeof(UnableToJoinState), [] },
        { "joined, nothing to post", t => t.Join(), typeof(SyncedState), ["roll gemsdown", "post gemsdown 0", "get gemsdown"] },
        { "joined, the board's answer does not read", t => { t.Join(); t.Race.AddProgress(4); t._boards.Garbled = true; }, typeof(UnableToSyncState),
            ["roll gemsdown", "post gemsdown 0", "post gemsdown 4"] },
        { "joined, points to post", t => { t.Join(); t.Race.AddProgress(12); }, typeof(SyncedState), ["roll gemsdown", "post gemsdown 0", "post gemsdown 12"] },
        { "window over, joined", t => { t.Join(); t.EndTheWindow(); }, typeof(ClaimedState), ["roll gemsdown", "post gemsdown 0", "claim gemsdown"] },
        { "window over, never joined: ended, start-up run again", t => { t.SetCollection(complete: false); t.Run(); t.EndTheWindow(); }, typeof(InitializingState), [] },
        { "window over, claim offline", t => { t.Join(); t.EndTheWindow(); t._boards.Online = false; }, typeof(UnableToClaimState), ["roll gemsdown", "post gemsdown 0"] },
        { "window over, claim already taken: ended, start-up run again", t => { t.Join(); t.EndTheWindow(); t._boards.ClaimRefusal = LeaderboardResponseStatus.ALREADY_CLAIMED; }, typeof(InitializingState),
            ["roll gemsdown", "post gemsdown 0", "claim gemsdown"] },
        { "window over, claim failed without standings", t => { t.Join(); t.EndTheWindow(); t._boards.ClaimRefusal = LeaderboardResponseStatus.UNKNOWN_FAIL; }, typeof(UnableToClaimState),
            ["roll gemsdown", "post gemsdown 0", "claim gemsdown"] },
    };

    [Theory]
    [MemberData(nameof(Decisions))]
    public void A_start_up_run_moves_the_event_to_the_state_its_record_and_board_call_for(string situation, Action<LeaderboardEventStateTests> arrange, Type expected, string[] calls)
    {
        // Some rows run start-up themselves while arranging. The log is not cleared afterwards, so
        // the expected calls cover the arranging as well as the run below.
        arrange(this);
        Assert.True(expected == Run(), situation + ": " + Race.StateMachine!.CurrentState?.GetType().Name);
        Assert.Equal(calls, _boards.Calls);
        // The row's wording takes part in the check: a situation containing "ended" expects a
        // completed run and the others do not. Renaming a row can therefore break it. A missing
        // run record counts as not complete.
        Assert.Equal(situation.Contains("ended", StringComparison.Ordinal), Race.RunningData?.IsComplete == true);
    }

    private void SetCollection(bool complete)
    {
        // The field serves the next Boot and the property changes the event that is running now;
        // setting only one would lose the state at a restart or have no effect until then.
        _collectionComplete = complete;
        Collection.Complete = complete;
    }

    [Fact]
    public void Points_gathered_before_joining_and_points_made_offline_are_posted_once_each()
    {
        SetCollection(complete: false);
        Assert.Equal(typeof(CollectionEventNotCompleteState), Run());
        // Made before there is a board to post to, so the points wait in the record. Joining then
        // sends them as its first post, 12 in place of the usual 0.
        Race.AddProgress(12);
        SetCollection(complete: true);
        Assert.Equal(typeof(SyncedState), Run());
        Assert.Equal(["roll gemsdown", "post gemsdown 12"], _boards.Calls);

        _boards.Online = false;
        Race.AddProgress(7);
        Assert.Equal(typeof(UnableToSyncState), Run());
        Assert.Equal(7, Race.Data!.UnsyncedProgress);
        // The board is still offline after this restart, so the 7 points can only come from the
        // saved record.
        Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(typeof(UnableToSyncState), Run());
        Assert.Equal(7, Race.Data!.UnsyncedProgress);

        _boards.Online = true;
        // Just past the retry time, which lets the waiting state try again without another
        // start-up.
        _fixture.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(typeof(SyncedState), Settle());
        // Nothing is left to send, and the board holds 12 + 7 = 19.
        Assert.Equal((0, 19L), (Race.Data!.UnsyncedProgress, _boards.Scores[ScriptedBoards.Player]));
        // Calls made while offline do not reach the log, so a single entry means that the points
        // arrived in one post.
        Assert.Single(_boards.Calls, static c => c == "post gemsdown 7");
    }

    [Fact]
    public void A_failed_join_an_answer_that_does_not_read_and_a_failed_claim_are_tried_again_after_their_retry_time()
    {
        _boards.RollRefusal = LeaderboardResponseStatus.BOARD_NOT_FOUND;
        Assert.Equal(typeof(UnableToJoinState), Run());
        _boards.RollRefusal = null;
        // 29 seconds are too few and the 2 added below are enough, which places the retry between
        // 29 and 31 seconds.
        _fixture.Advance(TimeSpan.FromSeconds(29));
        Assert.Equal(typeof(UnableToJoinState), Settle());
        _fixture.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(typeof(SyncedState), Settle());

        _boards.Garbled = true;
        Race.AddProgress(3);
        Assert.Equal(typeof(UnableToSyncState), Run());
        _boards.Garbled = false;
        _fixture.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(typeof(SyncedState), Settle());
        // The points count once on the board although the first answer could not be read and the
        // sync was tried again.
        Assert.Equal(3, _boards.Scores[ScriptedBoards.Player]);

        EndTheWindow();
        _boards.Online = false;
        // Reached without a start-up run: the machine notices by itself that the window is over
        // and tries to claim.
        Assert.Equal(typeof(UnableToClaimState), Settle());
        _boards.Online = true;
        _fixture.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(typeof(ClaimedState), Settle());
    }

    [Fact]
    public void Final_standings_survive_a_restart_and_the_claim_grants_the_players_tier_once_and_ends_both_events()
    {
        // With 50 points the player stands third behind 300 and 200 and ahead of 1, which falls in
        // the tier of ranks 2 to 5.
        _boards.Scores["a"] = 300;
        _boards.Scores["b"] = 200;
        _boards.Scores["c"] = 1;
        Join();
        Race.AddProgress(50);
        Assert.Equal(typeof(SyncedState), Run());
        EndTheWindow();
        Assert.Equal(typeof(ClaimedState), Settle());
        Restart(TimeSpan.Zero);
        Assert.Equal(typeof(ClaimedState), Run());
        // One claim is logged although the state was entered again after the restart, so the
        // standings came from the saved record and not from a second request.
        Assert.Equal(["roll gemsdown", "post gemsdown 0", "post gemsdown 50", "claim gemsdown"], _boards.Calls);

        // Taken in the claimed state, which only holds the standings; the coins arrive when
        // ClaimRewards is called.
        var coins = _fixture.Progression.GetNumCoins();
        var granted = Race.ClaimRewards();
        Assert.Equal(3, Race.GetPlayerRank());
        Assert.Equal(100, Assert.IsType<CoinsReward>(Assert.Single(granted!)).Quantity);
        Assert.Equal(coins + 100, _fixture.Progression.GetNumCoins());
        Assert.True(Race is { Data.RewardsClaimed: true, RunningData.IsComplete: true });
        Assert.True(Collection.Completed);
        // A second claim returns null and leaves the balance alone, so a repeated call cannot pay
        // twice.
        Assert.Null(Race.ClaimRewards());
        Assert.Equal(coins + 100, _fixture.Progression.GetNumCoins());
    }

    [Fact]
    public void Final_standings_without_the_player_grant_nothing_and_end_the_event_unclaimed_with_an_error()
    {
        _boards.Scores["a"] = 300;
        Join();
        EndTheWindow();
        // Set before the claim is made, so the standings come back without the player's row. The
        // state is still reached, and the gap shows only when the rewards are claimed.
        _boards.LeaveOutPlayer = true;
        Assert.Equal(typeof(ClaimedState), Settle());
        var coins = _fixture.Progression.GetNumCoins();

        Assert.Null(Race.ClaimRewards());
        Assert.Equal(coins, _fixture.Progression.GetNumCoins());
        // The run ends but the rewards stay marked as unclaimed, unlike after a refusal as already
        // taken, which marks them claimed.
        Assert.True(Race is { Data.RewardsClaimed: false, RunningData.IsComplete: true });
        Assert.Equal(1, _fixture.LogCount(LogLevel.Error, "have no row for the player"));
    }

    [Fact]
    public void A_claim_the_server_refuses_as_already_taken_ends_the_event_without_rewards()
    {
        Join();
        EndTheWindow();
        _boards.ClaimRefusal = LeaderboardResponseStatus.ALREADY_CLAIMED;
        var coins = _fixture.Progression.GetNumCoins();
        Settle();
        // Marked as claimed with no standings stored: the server's word is accepted, the run ends
        // and no coins are granted.
        Assert.True(Race is { Data.RewardsClaimed: true, Data.FinalResults: null, RunningData.IsComplete: true });
        Assert.Equal(coins, _fixture.Progression.GetNumCoins());
        Assert.False(Race.IsActive());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_request_that_never_answers_is_ended_by_the_watchdog_and_reported_once_when_asked(bool logWatchdog, int reports)
    {
        var reporter = new RecordingCrashReporter();
        _fixture.Host.Runtime.Singletons.Register<Platform.CrashReporting.ICrashReporter>(reporter);
        // Replaces the constructor's configuration before start-up, so the event starts with the
        // row's reporting flag.
        _fixture.Configure(Remote(logWatchdog));
        Join();
        // A task that is never completed, so the next request stays open until something else ends
        // it.
        _boards.Held = new TaskCompletionSource<LeaderboardResponse>();
        Race.AddProgress(9);
        _fixture.RunStartup();
        // The clock may move only once the request is under way, or the time would pass before
        // there was anything to watch.
        _fixture.Host.RunUntil(() => Race.SyncStatus == LeaderboardSync.SyncStatus.SYNCING, 60, "the post goes out");
        _fixture.Advance(TimeSpan.FromSeconds(44));
        // A few frames let the watchdog look at the time. After 44 seconds the request must still
        // be open; the 2 seconds below take it past the limit.
        _fixture.Host.Step(3);
        Assert.Equal(LeaderboardSync.SyncStatus.SYNCING, Race.SyncStatus);

        _fixture.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(typeof(UnableToSyncState), Settle());
        // Ending the request does not drop its points: they stay in the record for a later post.
        Assert.Equal(9, Race.Data!.UnsyncedProgress);
        // The report's text ends with the name of the operation that hung, here the post. It is
        // sent only when the configuration asks for it, while the request is ended in both rows.
        Assert.Equal(reports, reporter.Handled.Count(static h => h.Message == LeaderboardWatchdog.ReportMessage + LeaderboardSync.POST));
        Assert.Empty(LeaderboardWatchdog.Existing!.RunningWatchdogs);
    }

    [Fact]
    public void A_collection_event_whose_time_ended_before_the_leaderboards_is_ended()
    {
        _collectionTimeOver = true;
        Collection.TimeOver = true;
        _fixture.RunStartup();
        _fixture.Host.RunUntil(() => Collection.Completed, 60, "the stale collection event is ended");
        // Only a minimum is asked for, so the message may be logged again while the frames run.
        Assert.True(_fixture.LogCount(LogLevel.Error, "Ending incorrect collection event") >= 1);
    }
}
