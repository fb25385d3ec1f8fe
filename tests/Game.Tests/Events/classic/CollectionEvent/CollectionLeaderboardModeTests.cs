/*
 * Runs a collection event against a local server to check its second phase, in which won levels
 * score on a leaderboard once the steps are done. InitializeAsync starts the server and registers
 * the boards; the game is built and signed in when Game is first called, and Organizer creates an
 * event linked to the board. The tests call the organizer's update methods themselves instead of
 * visiting menus, and run frames wherever the server's answer is needed.
 */
using Common;
using Game.Tests.Core.Backend.Support;
using GameServer.EventLeaderboards;
using GameServer.Leaderboards;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Events.Classic.CollectionEvent;

/// <summary>A collection event with a leaderboard mode against the real local server; its board adds what is posted.</summary>
[Collection(RealServerCollection.Name)]
public sealed class CollectionLeaderboardModeTests : IAsyncLifetime
{
    private const string Board = "ruby_board";
    /// <summary>
    /// A folder of its own for each test instance keeps saved data from one test out of the next.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-ruby-board-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;
    private GameInstance? _game;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync();
        var start = _server.Clock.GetUtcNow().AddHours(-1);
        // The server knows the board only under the two suffixed ids. With the increment operator
        // a posted score is added to the entry, so 21 followed by 5 reads 26.
        foreach (var id in new[] { Board + "down", Board + "up" })
            _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(id, 50, start, start.AddDays(3), start.AddDays(4), Operator: LeaderboardOperator.Increment));
    }

    /// <summary>The signed-in game, current on this thread.</summary>
    private GameInstance Game()
    {
        // Built on first use from the test body, because the runtime is made current on the
        // calling thread and the awaits in InitializeAsync may resume on another one.
        if (_game is not null)
            return _game;
        _game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true, withLeaderboards: true, withHiro: true);
        _game.Runtime.MakeCurrent();
        _game.Run(() => _game.Handler.Initialize());
        // In place before any event is created, since Organizer calls Game first; the leaderboard
        // mode then finds its default data with this board.
        _game.Runtime.DataAssets.Override(EventLeaderboardMode.DefaultLeaderboardModeData, new LeaderboardModeCollectionEventData
        {
            EventID = EventLeaderboardMode.DEFAULT_LEADERBOARD_ID,
            LeaderboardID = Board,
            StartingDialogKey = "EventLeaderboardStartingDialog",
            Rewards = [new() { MinRank = 1, MaxRank = 3, StepRewards = [new(EventRewardType.Coins, 300)] }],
        });
        return _game;
    }

    public async Task DisposeAsync()
    {
        // The game goes before the server it talks to, and the folder last, once the game no
        // longer uses it. The game is null when a test never asked for it.
        _game?.Dispose();
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>A collection event on the board whose step rewards are granted without a dialog.</summary>
    private CollectionEventOrganizer Organizer(int[] goals, double daysLeft = 2)
    {
        var now = Game().Runtime.Clock.UtcNow;
        var text = JObject.Parse(CollectionDefinitions.Collection("ruby_rush", now.AddHours(-1), now.AddDays(daysLeft), goals, presentation: 1));
        text["_leaderboardModeEventId"] = Board;
        var organizer = new CollectionEventOrganizer();
        organizer.CreateOrganizer(EventDefinitionReader.Create(text.ToString(), [CollectionEventFamily.Create()], remote: false)!);
        return organizer;
    }

    private static EventLastGameProgressData Level(int gems) => new()
    {
        LastGameProgress = [new EventLastGameStatData { EventGoalPair = new("RedGems", ""), LastGameGoalCount = gems, BaseModifierKeyString = "EASY" }],
    };

    /// <summary>
    /// Asks the server and not the local total, so it proves what was really posted. It needs an
    /// existing entry for the player and would throw without one.
    /// </summary>
    private long BoardScore(CollectionEventOrganizer organizer) =>
        Game().Run(() => Game().Handler.LeaderboardService!.GetEventLeaderboardAsync(organizer.LeaderboardMode!.GetLeaderboardID())).BoardData!.GetEntry(Game().Handler.GetUserId()!)!.GetScoreAsNumber();

    [Fact]
    public void Before_the_last_step_progress_fills_the_steps_and_the_local_total_then_the_switch_posts_the_total_and_levels_post_as_score()
    {
        var organizer = Organizer([10, 10]);
        var mode = organizer.LeaderboardMode!;
        var seen = new List<string>();
        // Notes the state after each win as one line of text, so the final comparison covers the
        // values and their order together.
        void Win(int gems)
        {
            var reported = organizer.UpdateEventProgress_Automatic(Level(gems));
            seen.Add("finished " + reported + ", steps " + string.Join(" ", organizer.Record.EventGoalProgress.Select(static s => s.StepGoal)) + ", total "
                + mode.GetTotalScore() + ", in mode " + organizer.IsInLeaderboardMode);
        }

        Win(12);
        // Only 8 of these 9 gems fit into the second step, which had 2 of 10; the ninth is lost to
        // the step but still counts in the total of 21.
        Win(9);
        organizer.UpdateEventProgress_Manual();
        Game().Begin(() =>
        {
            organizer.UpdateRunningEvent();
            return Task.CompletedTask;
        });
        // Two conditions are awaited: the saved record has switched, and the mode's own progress
        // is activated.
        Game().RunUntil(() => organizer.Record.LeaderboardMode && mode.Progress!.Activated, 400, "accepting the last step switches into the leaderboard mode");
        Assert.Equal(BaseEventOrganizer.EventState.DoneUpdating, organizer.CurrentState);
        Assert.Equal(21, BoardScore(organizer));
        Win(5);
        // Posting takes some frames, so the board is asked repeatedly until it shows 21 + 5.
        Game().RunUntil(() => BoardScore(organizer) == 26, 400, "the level's worth is posted as score");
        // A level worth nothing must leave the steps and the total as they were.
        Win(0);

        Assert.Equal(
        [
            "finished True, steps 10 2, total 12, in mode False",
            "finished True, steps 10 10, total 21, in mode False",
            "finished False, steps 10 10, total 26, in mode True",
            "finished False, steps 10 10, total 26, in mode True",
        ], seen);
        Assert.True(organizer.Record.Completed);
        Assert.False(organizer.IsCompleted, "the event completes with the leaderboard's claims");
        Assert.False(organizer.HasPostUpdateTask());
    }

    /// <summary>
    /// Columns are goals, progress, days left and whether the teaser is due. Of three steps the
    /// second must be full, so 5 of 10 is not enough. Half a day before the end it is due whatever
    /// the progress. A single step has no second-to-last one, so only the last day counts.
    /// </summary>
    public static TheoryData<int[], int[], double, bool> Teasers => new()
    {
        { new[] { 10, 10, 10 }, new[] { 10, 5, 0 }, 2, false },
        { new[] { 10, 10, 10 }, new[] { 10, 10, 0 }, 2, true },
        { new[] { 10, 10, 10 }, new[] { 3, 0, 0 }, 0.5, true },
        { new[] { 10 }, new[] { 5 }, 2, false },
        { new[] { 10 }, new[] { 5 }, 0.5, true },
    };

    [Theory]
    [MemberData(nameof(Teasers))]
    public void The_leaderboard_teaser_is_due_once_when_the_second_to_last_step_is_finished_or_on_the_last_day(int[] goals, int[] progress, double daysLeft, bool due)
    {
        var organizer = Organizer(goals, daysLeft);
        for (var i = 0; i < progress.Length; i++)
            organizer.CollectionEventInstance.UpdateStepProgress(i, progress[i]);

        Assert.Equal(due, organizer.HasPostUpdateTask());
        // Set by hand in place of showing the popup; the saved flag alone must keep the teaser
        // from coming up again.
        organizer.Record.HasShownTeaserPopup = true;
        Assert.False(organizer.HasPostUpdateTask());
    }
}
