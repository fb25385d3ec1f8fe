/*
 * Runs a leaderboard event's mode against a local server, from gaining score to claiming the rank
 * rewards. InitializeAsync starts the server and registers the board; a test then calls StartGame
 * and builds its event with Organizer, in that order, because the organizer needs the game's
 * runtime and data. Server and game share the board's name, and the tests move the server's clock
 * to reach the claim. Update drives the event loop by hand while RunUntil steps the game.
 */
using Common;
using Game.Tests.Core.Analytics.Support;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Classic.Support;
using GameServer.EventLeaderboards;
using GameServer.Leaderboards;
using Newtonsoft.Json.Linq;
using static Common.BaseEventOrganizer;

namespace Game.Tests.Events.Classic.Leaderboard;

/// <summary>A leaderboard event's mode against the real local server: the server board adds what is posted, as the classic
/// event boards do; tiers 1-3 win 300 coins, 4-10 win 100.</summary>
[Collection(RealServerCollection.Name)]
public sealed class LeaderboardModeServerTests : IAsyncLifetime
{
    /// <summary>
    /// The same id is used for the server's board, the overridden LeaderboardID and the event's
    /// _leaderboardModeEventId. If they differ, the mode and the server talk about different
    /// boards.
    /// </summary>
    private const string Board = "race";
    /// <summary>
    /// The random part keeps save data of one test instance from being read by another.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-race-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;
    private GameInstance? _game;
    /// <summary>
    /// Kept in a field so that registering the board again after a restart gives the same window
    /// instead of one counted from the new time.
    /// </summary>
    private DateTimeOffset _boardStart;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync();
        // Starting an hour back puts the board's two-hour mark one hour ahead, which is what the
        // claim tests reach by advancing the clock by one hour.
        _boardStart = _server.Clock.GetUtcNow().AddHours(-1);
        RegisterBoard();
    }

    /// <summary>The board runs on every start of the server (the registry is the host's).</summary>
    private void RegisterBoard() => _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(Board, 50, _boardStart, _boardStart.AddHours(2),
        _boardStart.AddHours(3), Operator: LeaderboardOperator.Increment));

    /// <summary>The signed-in game, current on this thread.</summary>
    private void StartGame()
    {
        _game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true, withLeaderboards: true, withHiro: true);
        _game!.Runtime.MakeCurrent();
        _game!.Run(() => _game!.Handler.Initialize());
        // Replaces the default mode data before an organizer is created, so the mode finds this
        // board and these tiers. The sole player ranks first, which falls in ranks 1 to 3 and is
        // worth 300 coins.
        _game!.Runtime.DataAssets.Override(EventLeaderboardMode.DefaultLeaderboardModeData, new LeaderboardModeCollectionEventData
        {
            EventID = EventLeaderboardMode.DEFAULT_LEADERBOARD_ID,
            LeaderboardID = Board,
            Rewards =
            [
                new() { MinRank = 1, MaxRank = 3, StepRewards = [new(EventRewardType.Coins, 300)] },
                new() { MinRank = 4, MaxRank = 10, StepRewards = [new(EventRewardType.Coins, 100)] },
            ],
        });
    }

    public async Task DisposeAsync()
    {
        // The game goes first, while its server and folder still exist. It is null when setup
        // failed before StartGame.
        _game?.Dispose();
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>A leaderboard event on the board, presenting its rank rewards at once.</summary>
    private LeaderboardEventOrganizer Organizer()
    {
        // The event's window is counted from the game's clock: open for an hour already, with one
        // hour left.
        var now = _game!.Runtime.Clock.UtcNow;
        var text = new JObject
        {
            ["_eventID"] = "race_event",
            ["_eventDataType"] = nameof(LeaderboardEventDataScriptableObject),
            ["_startTimeUTC"] = Definitions.Time(now.AddHours(-1)),
            ["_endTimeUTC"] = Definitions.Time(now.AddHours(1)),
            ["_repeatCooldown"] = "0.00:00:00",
            ["_leaderboardModeEventId"] = Board,
            ["_modeType"] = 0,
            ["_rewardPresentationType"] = 1,
        }.ToString();
        var definition = EventDefinitionReader.Create(text, [LeaderboardEventFamily.Create()], remote: false)!;
        var organizer = new LeaderboardEventOrganizer();
        organizer.CreateOrganizer(definition);
        return organizer;
    }

    /// <summary>
    /// Asks the server anew on each call instead of using the mode's own total. A board without an
    /// entry for the player ends in a null reference, so call it only after a score was posted.
    /// </summary>
    private long BoardScore() =>
        _game!.Run(() => _game!.Handler.LeaderboardService!.GetEventLeaderboardAsync(Board)).BoardData!.GetEntry(_game!.Handler.GetUserId()!)!.GetScoreAsNumber();

    [Fact]
    public void Gains_before_joining_are_posted_together_on_joining_and_later_gains_one_by_one()
    {
        StartGame();
        var mode = Organizer().LeaderboardMode!;
        var scores = new List<(int Total, long? OnBoard)>();

        foreach (var gain in new[] { 5, 3, 7 })
        {
            _game!.Run(() => mode.UpdateEventProgress(gain, false));
            // The board is not read before joining; null marks that in the expected list.
            scores.Add((mode.GetTotalScore(), null));
        }
        _game!.Run(mode.Activate);
        scores.Add((mode.GetTotalScore(), BoardScore()));
        _game!.Run(() => mode.UpdateEventProgress(4, true));
        scores.Add((mode.GetTotalScore(), BoardScore()));

        // The local total climbs 5, 8, 15 and joining posts the 15 as one sum. The later gain must
        // be posted as 4, not as the new total: the board adds what it gets, so posting 19 would
        // leave 34 on it.
        Assert.Equal([(5, null), (8, null), (15, null), (15, 15), (19, 19)], scores);
        Assert.True(mode.Progress!.Activated);
        // A second organizer for the same event id has to take its total and joined state from
        // what the first one saved.
        var reloaded = Organizer().LeaderboardMode!;
        Assert.Equal((19, true, Board), (reloaded.GetTotalScore(), reloaded.Progress!.Activated, reloaded.GetLeaderboardID()));
    }

    [Fact]
    public async Task A_claim_that_cannot_reach_the_server_stays_presenting_and_claims_the_rank_rewards_once_when_the_server_is_back()
    {
        StartGame();
        var analytics = RecordAnalytics();
        var organizer = Organizer();
        var mode = organizer.LeaderboardMode!;
        _game!.Run(() => mode.UpdateEventProgress(6, true));
        _server.Clock.Advance(TimeSpan.FromHours(1));
        // Read after the score is posted and before any claim, so that a later difference comes
        // from the rank rewards alone.
        var coins = _game!.Progression.GetNumCoins();
        await _server.StopAsync();
        // The code after an await may continue on another thread, so the runtime is made current
        // again before the game is used.
        _game!.Runtime.MakeCurrent();

        _ = _game!.Begin(() => Task.FromResult(organizer.UpdateEventProgress_Manual()));
        // Update returns true so that it can stand before the condition: each poll first runs one
        // event update and then looks at the result.
        _game!.RunUntil(() => Update(organizer) && mode.IsWaitingToRetryClaim, 400, "the claim fails on the way to the server");
        // Twenty more frames with the server down show that the failed claim leaves the event
        // presenting, and not just at the moment of the failure.
        for (var frame = 0; frame < 20; frame++)
        {
            Update(organizer);
            _game!.Host.Step();
        }

        Assert.Equal(EventState.PresentingRewards, organizer.CurrentState);
        Assert.Equal((coins, false), (_game!.Progression.GetNumCoins(), mode.Progress!.DidClaimRewardsRemote));

        await _server.RestartAsync();
        // The restarted server has an empty registry, so the retry would find no board without
        // this.
        RegisterBoard();
        _game!.Runtime.MakeCurrent();
        _game!.RunUntil(() => Update(organizer) && organizer.CurrentState == EventState.SetToComplete, 400, "the retried claim grants and accepts the rewards");

        Assert.Equal(coins + 300, _game!.Progression.GetNumCoins());
        Assert.True(mode.IsCompleted);
        // The first attempt never reached the stopped server, so the one logged request is the
        // retry. A second one would mean that the claim was repeated after it succeeded.
        Assert.Equal(1, _server.Log.Count("/v2/rpc/event_leaderboard_claim"));
        Assert.Equal(["SendLeaderboardEventComplete(race_event, cohorts1_max50_tier0, 1)"], analytics.Calls.Where(static c => c.StartsWith("SendLeaderboard", StringComparison.Ordinal)));
    }

    /// <summary>An analytics hub with a provider that records what reaches it.</summary>
    private RecordingPlatform RecordAnalytics()
    {
        new GameObject(_game!.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        var recorder = new GameObject(_game!.Runtime, "Recorder").AddComponent<RecordingPlatform>();
        // One step lets the new components start before the test sends anything through them.
        _game!.Host.Step();
        return recorder;
    }

    [Fact]
    public void A_claim_whose_answer_was_lost_reads_the_board_again_and_grants_the_rank_rewards()
    {
        StartGame();
        var organizer = Organizer();
        var mode = organizer.LeaderboardMode!;
        _game!.Run(() => mode.UpdateEventProgress(6, true));
        _server.Clock.Advance(TimeSpan.FromHours(1));
        // Claims through the service directly, so the server has the claim on its books while the
        // mode knows nothing of it, just as if the answer had been lost.
        Assert.NotNull(_game!.Run(() => _game!.Handler.LeaderboardService!.ClaimEventLeaderboardAsync(Board)).BoardData);
        // Taken after the direct claim, so the 300 coins expected below can come only from the
        // mode's own handling.
        var coins = _game!.Progression.GetNumCoins();

        _ = _game!.Begin(() => Task.FromResult(organizer.UpdateEventProgress_Manual()));
        _game!.RunUntil(() => Update(organizer) && organizer.CurrentState == EventState.SetToComplete, 400, "the claim the server already took is granted");

        Assert.Equal(coins + 300, _game!.Progression.GetNumCoins());
        Assert.True(mode.IsCompleted);
    }

    /// <summary>One update of the event loop for the organizer, on the game's main thread; always true.</summary>
    private bool Update(LeaderboardEventOrganizer organizer)
    {
        _game!.Begin(() =>
        {
            organizer.UpdateRunningEvent();
            return Task.CompletedTask;
        });
        return true;
    }
}
