/*
 * Runs a whole leaderboard week with two headless devices against one game server, from joining
 * the cohort board to claiming the prize coins. The first device hosts the server and the second
 * connects to it. The helpers read static singletons, which answer for the device that is current,
 * so a player's id is taken before the other device starts and the first device is made current
 * again before it is used at the end. Points reach the board after each level. The window is then
 * ended by rewriting the server's files while it is down, and each device restarts to claim.
 */
using App.Tests.Support;
using Events2;
using Events2.LeaderboardEvent;
using Match3;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace App.Tests.EndToEnd;

public sealed class LiveLeaderboardRunTests() : DataFolderTest("cc-live-leaderboard")
{
    /// <summary>
    /// Looks the event up afresh on each call, so it follows the current device and stays valid
    /// after a restart; it throws when the event is not there.
    /// </summary>
    private static RaceEvent Race() => EventsManager.Instance!.GetEvent<RaceEvent>()!;

    private static string Me() => CloudServiceHandler.Existing!.GetUserId()!;

    private static MainMenuScene Settle(HeadlessGame game, int visit) => LiveLeaderboardVisit.Settle(game, visit);

    /// <summary>
    /// The level counts as open once a board exists; leaving through the win dialog brings the game
    /// back towards the menu, which the caller still has to settle.
    /// </summary>
    private static void WinALevel(HeadlessGame game, MainMenuScene menu)
    {
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
    }

    /// <summary>The player's score as the server's board last answered it.</summary>
    private static long BoardScore(string player) => Race().LeaderboardSync!.BoardData?.GetEntry(player)?.GetScoreAsNumber() ?? -1;

    /// <summary>
    /// Waits for three things together: nothing left unsent, the state machine at rest in its
    /// synced state, and the server's score equal to the local one. A player missing from the board
    /// reads as -1, so an unanswered board does not pass for a score of 0.
    /// </summary>
    private static void PostedEverything(HeadlessGame game, string player, string because) =>
        game.StepUntil(() => Race() is { Data.UnsyncedProgress: 0 } race && race.StateMachine!.CurrentState is SyncedState && BoardScore(player) == race.GetPlayerScore(),
            because);

    /// <summary>A device's first run: joins, wins a level and sees both players on the board.</summary>
    private static (MainMenuScene Menu, string Player) JoinAndScore(HeadlessGame game, int players)
    {
        var menu = Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(0);
        game.StepUntil(() => Race().StateMachine!.CurrentState is SyncedState, "the device joins the cohort board");
        // The "down" suffix must match the board id that the schedule writes for the server, or
        // the device would have no board to join.
        Assert.Equal(LiveLeaderboardSchedule.Board + "down", Race().GetFormattedLeaderboardName());
        WinALevel(game, menu);
        menu = Settle(game, visit: 2);
        var player = Me();
        PostedEverything(game, player, "the won level's points reach the board");
        // Entries are counted in the board as last answered, so the second device passes 2 and
        // thereby also proves that it sees the first one.
        game.StepUntil(() => Race().LeaderboardSync!.BoardData?.Entries?.Count == players, "the board shows every device");
        Assert.True(Race().GetPlayerScore() > 0, "a won level scores its matched red pieces");
        // The long message is put together before the assertion runs, on passing runs too, and
        // records the event and view state for a failure that is hard to reproduce.
        Assert.True(LeaderboardProgressBar.Instance is { IsShowing: true }, "the leaderboard bar shows on the menu after the switch-over " + Race().Data!.SeenStartDialog + " " + Race().LastGameRawProgress + " " + LeaderboardEventViewManager.Instance?.MainMenuAnimation?.StateMachine?.CurrentState + " " + (LeaderboardEventViewManager.Instance is null) + " " + (LeaderboardProgressBar.Instance is null) + string.Join("\n", game.Log.Split("\n").Where(l => l.Contains("EVENTS2") || l.Contains("Leaderboard"))));
        return (menu, player);
    }

    /// <summary>Ends the window on the server's configuration and board while the server is down, as the week passing would.</summary>
    private async Task EndTheRace(HeadlessGame host, DateTime start)
    {
        // Both files are replaced between stop and resume, with the start unchanged and the end
        // one minute in the past, so the server comes back with the same race already over.
        await host.StopServerAsync();
        LiveLeaderboardSchedule.Write(data, start, DateTime.UtcNow.AddMinutes(-1));
        await host.ResumeServerAsync();
    }

    /// <summary>After the window: the claim dialog comes up on the menu; Claim grants the place's coins.</summary>
    private static (long Rank, int Gained) ClaimOnTheMenu(HeadlessGame game)
    {
        // The plain menu visit is used here, without the answers that tap the bar and close the
        // standings.
        var menu = MenuVisit.Settle(game, visit: 1);
        game.StepUntil(() => game.Find<LeaderboardClaimDialog>() is { IsReadyForInput: true }, "the claim dialog opens with the final standings");
        // Rank and coins are read while the dialog is still open, so the difference taken after it
        // closes is what the claim paid.
        var rank = Race().GetPlayerEntry()!.GetRankAsNumber();
        var before = ProgressionHandler.Existing!.GetNumCoins();
        game.Tap(game.Find<LeaderboardClaimDialog>()!.ClaimButton!);
        game.StepUntil(() => game.Find<LeaderboardClaimDialog>() is null, "the claim dialog closes");
        Assert.NotNull(menu);
        return (rank, ProgressionHandler.Existing!.GetNumCoins() - before);
    }

    /// <summary>The bar opens the standings; the rival's row portrait opens the rival's profile under the row's name.</summary>
    private static void OpenTheRivalsProfileFromTheStandings(HeadlessGame game, string rival)
    {
        game.Tap(LeaderboardProgressBar.Instance!.Button!);
        game.StepUntil(() => game.Find<LeaderboardEventDialog>() is { IsReadyForInput: true }, "the bar opens the standings");
        var standings = game.Find<LeaderboardEventDialog>()!;
        // Searches the rows on every call instead of keeping one, and is itself handed to the
        // profile visit so that it can look again. It gives null when the rival has no row and
        // throws if there are two.
        EventLeaderboardEntry? RivalRow() => standings.LeaderboardDisplay!.Blocks.SelectMany(static b => b.Rows).SingleOrDefault(r => r.ProfileButton?.Entry?.UserId == rival);
        Assert.True(RivalRow() is { ProfileButton.GameObject.ActiveSelf: true }, "the rival's row has no portrait");
        Assert.False(standings.LeaderboardDisplay!.GetPlayerEntry()!.ProfileButton!.GameObject.ActiveSelf, "the player's own row offers a portrait");
        var name = RivalRow()!.UsernameText!.Text;
        var profile = ProfileViewVisit.OpenFromRow(game, RivalRow);
        Assert.Equal(name, profile.UsernameText!.Text);
        ProfileViewVisit.Close(game, profile);
        game.Tap(standings.CloseDialogButton!);
        game.StepUntil(() => game.Find<LeaderboardEventDialog>() is null, "the standings close");
    }

    /// <summary>
    /// The window opens a day in the past and ends six days ahead, so the race is running from the
    /// first launch. Either device may win, so prizes are checked against the rank each one was
    /// shown.
    /// </summary>
    [Fact]
    public async Task Two_devices_race_on_one_cohort_board_points_made_offline_are_posted_once_and_each_claims_its_place_once()
    {
        var start = DateTime.UtcNow.AddDays(-1);
        LiveLeaderboardSchedule.Write(data, start, DateTime.UtcNow.AddDays(6));
        await using var first = await HeadlessGame.StartAsync(data);
        JoinAndScore(first, players: 1);

        // Must be read before the second device starts, because from then on the same call answers
        // for the other player.
        var firstPlayer = Me();
        await using var second = HeadlessGame.StartOtherDevice(first);
        var (menu, player) = JoinAndScore(second, players: 2);
        OpenTheRivalsProfileFromTheStandings(second, firstPlayer);

        MenuVisit.EnterLevel(second, menu);
        LevelPlay.PlayToTheEnd(second);
        // The server stops after the level is played but before the win dialog is left, so the
        // level itself runs online and only the posting of its points fails.
        await first.StopServerAsync();
        LevelPlay.LeaveThroughTheWinDialog(second);
        menu = Settle(second, visit: 3);
        second.StepUntil(() => Race().StateMachine!.CurrentState is UnableToSyncState, "the post fails while the server is away");
        var offline = Race().Data!.UnsyncedProgress;
        // The board must lag by exactly the unsent amount: with 40 points on the board and 25 made
        // offline, the local score is 65 and 65 - 25 = 40.
        Assert.True(offline > 0 && BoardScore(player) == Race().GetPlayerScore() - offline, "the offline level's points wait unposted");
        // Shortens the wait of the state that is already current, so the retry comes soon after
        // the server is back.
        Race().StateMachine!.GetState<UnableToSyncState>()!.TimeBeforeRetry = new Events2.LeaderboardEvent.SerializableTimeSpan { Seconds = 2 };
        await first.ResumeServerAsync();
        // Equal scores also rule out a double post: in the example above, sending the 25 twice
        // would leave 90 on the board against 65 locally.
        PostedEverything(second, player, "the waiting points are posted once the server is back");

        await EndTheRace(first, start);
        await second.RestartAsync();
        var (secondRank, secondGain) = ClaimOnTheMenu(second);
        Assert.Equal(secondRank == 1 ? LiveLeaderboardSchedule.FirstPrize : LiveLeaderboardSchedule.OtherPrize, secondGain);
        Assert.True(Race() is { Data.RewardsClaimed: true, RunningData.IsComplete: true }, "the claimed event is over");

        // A further restart followed by 120 quiet frames gives the claim dialog a chance to
        // return; neither the dialog nor more coins may appear.
        await second.RestartAsync();
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        MenuVisit.Settle(second, visit: 1);
        second.Step(120);
        Assert.Null(second.Find<LeaderboardClaimDialog>());
        Assert.Equal(coins, ProgressionHandler.Existing!.GetNumCoins());

        // The second device has been current since it started, so without this the static lookups
        // would still answer for it.
        first.Runtime.MakeCurrent();
        await first.RestartAsync();
        var (firstRank, firstGain) = ClaimOnTheMenu(first);
        // Sorting makes the check independent of who won, while still requiring two different
        // places, 1 and 2.
        Assert.Equal(new long[] { 1, 2 }, new[] { firstRank, secondRank }.Order());
        Assert.Equal(firstRank == 1 ? LiveLeaderboardSchedule.FirstPrize : LiveLeaderboardSchedule.OtherPrize, firstGain);
        Assert.DoesNotContain("ERROR [LeaderboardEvent]", first.Log, StringComparison.Ordinal);
        // Rows are awaited through the first device because it hosts the server that both devices
        // report to.
        var result = IngestedEventRows.Await(first, static r => r.Event == "contentSummary" && r.Fields["contentType"] == "eventLeaderboardReward" && r.Fields["source"] == "gem_race",
            "the claimed place reaches the events table");
        Assert.Matches("^cohorts[0-9]+_max[0-9]+_tier[0-9]+$", result.Fields["rewardTier"]);
        IngestedEventRows.Await(first, static r => r.IsAction("menuButton", "eventLeaderboard", "gem_race"), "the opened standings reach the events table");
    }
}
