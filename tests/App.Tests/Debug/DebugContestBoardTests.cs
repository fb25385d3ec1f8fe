/*
 * Exercises the debug button that enters a contest and has the embedded server fill its
 * leaderboard. The first test fixes the time with a schedule and a server clock built on the same
 * midnight, presses the button, waits for the server's answer and reads the board back through
 * `Await`. The second starts without a schedule and checks that the refusal leaves coins, entries
 * and the menu's last outcome alone.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Events2;

namespace App.Tests.Debug;

/// <summary>The debug menu's "Fill contest board": it enters the running contest and has the embedded server (with its simulated
/// contestants switch on) fill the board; without a running contest it is refused and changes nothing.</summary>
public sealed class DebugContestBoardTests() : DataFolderTest("cc-debug-contest-board")
{
    private const int Simulated = 6;

    [Fact]
    public async Task The_button_enters_the_running_contest_and_fills_its_board_with_test_entries()
    {
        // Schedule and server clock share this midnight, and the clock starts two seconds after
        // it, so the contest phase does not depend on the hour at which the test runs.
        var midnight = DateTime.UtcNow.Date;
        ContestScreensSchedule.Write(data, midnight);
        var clock = new FollowingServerClock(new DateTimeOffset(midnight.AddSeconds(2), TimeSpan.Zero));
        await using var game = await DebugTools.StartAsync(dataFolder: data, server: new global::App.EmbeddedServerOverrides(clock, SimulatedContestants: Simulated));
        // The host clock exists once the game has started, so the server clock can be tied to it
        // no earlier than here. From then on stepping the game also moves server time.
        clock.Follow(game.Game.Host.Clock);
        var menu = DebugTools.OpenMenu(game);
        var contest = EventsManager.Instance!.GetEvent<VotingEvent>("CrownContest")!;
        game.StepUntil(() => contest.GetState() == VotingState.StateType.CAN_ENTER, "the contest takes entries");
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var started = DebugTools.Press(game, menu, "FillContestBoard");

        Assert.True(started.Succeeded, started.Message);
        // The press returns a first outcome at once, and the server's answer later replaces it.
        // Comparing references detects the replacement even if the two read alike.
        game.StepUntil(() => menu.LastOutcome != started, "the server answers the entry and the fill");
        Assert.Equal((true, "Entered CrownContest and filled the board " + ContestScreensSchedule.ContestId + " with test entries"),
            (menu.LastOutcome!.Succeeded, menu.LastOutcome.Message));
        Assert.True(contest.DidEnterEventRun());
        // Entering paid 50 coins, so the button goes through a real entry and does not merely fill
        // the board.
        Assert.Equal(coins + 50, ProgressionHandler.Existing!.GetNumCoins());
        var board = Await(game, () => CloudServiceHandler.Existing!.LeaderboardService!.GetEventLeaderboardAsync(ContestScreensSchedule.ContestId)).BoardData!;
        Assert.NotNull(board.GetEntry(CloudServiceHandler.Existing!.GetUserId()!));
        // The player's own entry plus six simulated ones makes seven.
        Assert.Equal(1 + Simulated, board.Entries!.Count);
        Assert.Equal("LeaderboardId: " + ContestScreensSchedule.ContestId, DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "ContestBoardId").Text);
    }

    [Fact]
    public async Task Without_a_running_contest_the_button_is_refused_and_changes_nothing()
    {
        await using var game = await DebugTools.StartAsync(dataFolder: data);
        var menu = DebugTools.OpenMenu(game);
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        var contests = EventsManager.Instance!.Events.OfType<VotingEvent>().ToList();

        var refused = DebugTools.Press(game, menu, "FillContestBoard");
        // Runs one more step so that an outcome arriving late would replace `refused` and be
        // caught by the `Same` check.
        game.Step();

        Assert.Equal((false, "Missing Voting System"), (refused.Succeeded, refused.Message));
        Assert.Same(refused, menu.LastOutcome);
        Assert.False(menu.ReloadMainMenuScene);
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());
        Assert.All(contests, static c => Assert.False(c.DidEnterEventRun()));
        Assert.Equal("No contest runs", DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "ContestBoardId").Text);
    }

    /// <summary>
    /// Starts an asynchronous call inside the game's frame work and steps the game until it ends.
    /// Blocking on the task at once could hang, since this thread is the one that moves the game
    /// forward. The final `GetResult` rethrows a failure as its own exception, without an aggregate
    /// around it.
    /// </summary>
    private static T Await<T>(HeadlessGame game, Func<Task<T>> work)
    {
        Task<T>? task = null;
        game.Runtime.MakeCurrent();
        game.Runtime.RunAsFrameWork(() => task = work());
        game.StepUntil(() => task!.IsCompleted, "the board call ends");
        return task!.GetAwaiter().GetResult();
    }
}
