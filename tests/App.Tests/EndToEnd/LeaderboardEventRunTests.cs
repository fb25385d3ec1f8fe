/*
 * Runs a leaderboard race that stays open for the whole test and checks what the menu icon, the
 * standings and the results show as levels are won. Each test first calls ScheduleTheRace, because
 * the server's files must be there before a game starts, then RaceOnTheMenu, which leaves the
 * player joined to the board. WinALevel ends with the menu loading again, so its callers settle
 * the menu under the next visit number. Some tests run two games against one server; Race and Icon
 * go through static instances and so answer for the game that is current.
 */
using System.Globalization;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class LeaderboardEventRunTests() : DataFolderTest("cc-leaderboard-event")
{
    /// <summary>
    /// Has no seconds; the window reaches a day back and two days ahead, so the lost seconds don't
    /// matter here.
    /// </summary>
    private const string Format = "dd/MM/yyyy h:mm tt";
    private const string EventId = "catwalk_cup";
    /// <summary>
    /// The menu page that must be in front before the race's icon can be tapped.
    /// </summary>
    private const int EventsPage = 3;

    /// <summary>A maintainer wakes the built-in race on the server's configuration and opens its board (the level-split board of
    /// players below 200 levels) on the server for the same window.</summary>
    private void ScheduleTheRace(DateTime now)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        { "ClassicEvent_Race": { "_eventID": "{{EventId}}", "_isDormant": false, "_requiredLevel": 0,
            "_startTimeUTC": "{{now.AddDays(-1).ToString(Format, CultureInfo.InvariantCulture)}}",
            "_endTimeUTC": "{{now.AddDays(2).ToString(Format, CultureInfo.InvariantCulture)}}" } }
        """);
        // The board's id is the event's id plus "down", and players added straight to the board
        // must use the same id to land among the player's rivals.
        File.WriteAllText(Path.Combine(data, "gameserver", GameServer.EventLeaderboards.EventLeaderboardFile.FileName), $$"""
        [ { "id": "{{EventId}}down", "maxCohortSize": 20, "startTime": "{{now.AddDays(-1):O}}", "endTime": "{{now.AddDays(2):O}}" } ]
        """);
    }

    /// <summary>
    /// Looks the race up afresh on every call, so it follows menu loads and the change from one
    /// device to the other. It needs a manager and a scheduled race; waits that may run before
    /// those exist test for null themselves.
    /// </summary>
    private static LeaderboardEventOrganizer Race() => (LeaderboardEventOrganizer)EventManager.Instance!.GetEventOrganizer(EventId)!;

    /// <summary>Settles the menu with the race running and its icon made (the player has joined the board by then).</summary>
    private static MainMenuScene RaceOnTheMenu(HeadlessGame game, int visit)
    {
        var menu = MenuVisit.Settle(game, visit);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(0);
        game.StepUntil(() => EventManager.Instance?.GetEventOrganizer(EventId) is LeaderboardEventOrganizer { Icon: not null, CurrentState: BaseEventOrganizer.EventState.Running },
            "the race runs with its icon on the menu");
        return menu;
    }

    /// <summary>
    /// Returns while the menu is on its way back. The scene passed in is then out of date, so a
    /// further win needs the scene found again.
    /// </summary>
    private static void WinALevel(HeadlessGame game, MainMenuScene menu)
    {
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
    }

    /// <summary>Opens the standings the way a player does (icon, invitation, "See the ranks") and answers each row's player and place
    /// once the fresh board is shown.</summary>
    private static Dictionary<string, string> Standings(HeadlessGame game, int players)
    {
        game.StepUntil(() => Race() is { CurrentState: BaseEventOrganizer.EventState.Running, HasProgressToUpdate: false }, "the race's icon has shown the last win");
        // Names are the keys, so two players with the same name would throw here instead of hiding
        // one another.
        var rows = OpenStandings(game, players).List!.Rows.ToDictionary(static r => r.UsernameText!.Text, static r => r.RankText!.Text);
        game.Tap(game.Find<EventLeaderboardDialog>()!.CloseButton!);
        game.StepUntil(() => game.Find<EventLeaderboardDialog>() is null, "the standings close");
        // Goes back to the home page, undoing the page change that OpenStandings made.
        MainMenuInputController.Instance!.GoToHomePageImmediate();
        return rows;
    }

    /// <summary>Opens the standings the way a player does (icon, invitation, "See the ranks") and waits for the rows of <paramref name="players"/>.</summary>
    private static EventLeaderboardDialog OpenStandings(HeadlessGame game, int players)
    {
        MainMenuInputController.Instance!.GoToPageImmediate(EventsPage);
        game.Step(2);
        game.Tap((LeaderboardEventIcon)Race().Icon!);
        game.StepUntil(() => game.Find<EventLeaderboardStartingDialog>() is { IsReadyForInput: true }, "the race's invitation opens");
        game.Tap(game.Find<EventLeaderboardStartingDialog>()!.OperatingButton!);
        // The dialog can be ready before its rows are, so the wait also counts them. It accepts
        // more than asked for: the long board asks for its 14 rivals and the player's own row
        // comes on top.
        game.StepUntil(() => game.Find<EventLeaderboardDialog>() is { IsReadyForInput: true, List.Rows.Count: var count } && count >= players,
            "the standings show every player");
        return game.Find<EventLeaderboardDialog>()!;
    }

    /// <summary>Opens the standings and taps the portrait of <paramref name="rival"/>'s row; answers the name and level its profile shows.</summary>
    private static (string Name, string Level) RivalProfile(HeadlessGame game, string rival)
    {
        OpenStandings(game, 2);
        // The row is looked up anew each time the function is called, because a refresh may
        // replace the rows; it answers null until the rival's row is there.
        var profile = ProfileViewVisit.OpenFromRow(game, () => game.Find<EventLeaderboardDialog>()?.List?.Rows.SingleOrDefault(r => r.UsernameText!.Text == rival));
        return (profile.UsernameText!.Text, profile.CurrLevelValueText!.Text);
    }

    /// <summary>
    /// Only rows in view hold a baked portrait, and scrolling hands the portraits on. The board is
    /// made longer than its window, the baked rows are compared with the visible ones, and the same
    /// comparison is repeated after dragging to the top.
    /// </summary>
    [Fact]
    public async Task A_long_board_bakes_portraits_only_for_the_rows_in_view_and_a_drag_moves_them_to_the_rows_it_brings_in()
    {
        ScheduleTheRace(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        RaceOnTheMenu(game, visit: 1);
        // The rivals wear the player's own saved outfit, which gives each of them a look that a
        // portrait can be baked from.
        var look = Fashion.FashionSaveData.Instance!.GetFashionOutfitDataAsString(nameof(Fashion.FashionOutfitSaveContext.PROFILE));
        var rivals = new RaceBoardPlayers(game);
        const int Rivals = 14;
        // Scores fall from 40 for Rival00 to 27 for Rival13. The player stays at 0, so the order
        // is fixed and the player's row comes last of 15.
        for (var i = 0; i < Rivals; i++)
            await rivals.AddAsync(EventId + "down", "Rival" + i.ToString("00", CultureInfo.InvariantCulture), 40 - i, look);
        var list = OpenStandings(game, Rivals).List!;
        game.StepUntil(() => !list.IsScrolling, "the standings settle");
        game.Step(2);

        // Doesn't leave out the player's row, while InView does, so comparing the two also demands
        // that the player's own row has no baked portrait here.
        List<string> Baked() => [.. list.Rows.Where(static r => r.ProfileButton!.ProfileIcon!.MyProfileIcon is not null).Select(static r => r.UsernameText!.Text)];
        var window = list.ScrollRect!.ViewRect;
        // A row counts as in view as soon as its portrait overlaps the window, even partly.
        List<string> InView() => [.. list.Rows.Where(r => !r.IsUser && r.ProfileButton!.GetComponent<Engine.UI.RectTransform>()!.CanvasRect.IntersectsWith(window.CanvasRect))
            .Select(static r => r.UsernameText!.Text)];
        var bakedFirst = Baked();
        Assert.Equal(InView(), bakedFirst);
        // Between 4 and 11 of the 14: enough rows to fill a window, with at least three left
        // outside it, without which the drag would prove nothing.
        Assert.InRange(bakedFirst.Count, 4, Rivals - 3);
        Assert.True(list.Rows[^1].IsUser, "the player, who has not scored, is last, and the list opens on the player's row");
        var top = list.Rows[0].UsernameText!.Text;
        Assert.DoesNotContain(top, bakedFirst);

        // A refresh of the standings that lands after a drag scrolls back to the player's row, so drag again until the top shows.
        var viewport = HeadlessGame.ScreenPoint(window);
        for (var drags = 0; drags < 5 && !InView().Contains(top); drags++)
        {
            game.Swipe(viewport + new System.Numerics.Vector2(0, 150), viewport - new System.Numerics.Vector2(0, 250));
            game.Step(60);
        }

        // After the drags the top row has a portrait and the lowest row baked at first has given
        // its own up, so portraits are released as well as added.
        var bakedAfter = Baked();
        Assert.Equal(InView(), bakedAfter);
        Assert.Contains(top, bakedAfter);
        Assert.DoesNotContain(bakedFirst[^1], bakedAfter);
    }

    /// <summary>
    /// The icon must come back from the level with the old score and change only when its pending
    /// progress is shown, so the test records the texts it passes through and not just the last.
    /// </summary>
    [Fact]
    public async Task A_won_level_s_score_waits_on_the_race_icon_until_its_progress_rolls_it_up()
    {
        ScheduleTheRace(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = RaceOnTheMenu(game, visit: 1);
        Assert.Equal("0", ((LeaderboardEventIcon)Race().Icon!).ScoreText!.Text);
        WinALevel(game, menu);

        // Keeps a text only when it differs from the one before, and skips a missing icon or an
        // empty text while the menu loads. Frames showing "0", "0", nothing, "1", "1" leave "0"
        // and "1".
        var seen = new List<string>();
        void Note()
        {
            if (Race().Icon is LeaderboardEventIcon { ScoreText.Text: { Length: > 0 } text } && (seen.Count == 0 || seen[^1] != text))
                seen.Add(text);
        }
        // Note also goes into Settle, since the old score may be on show only while the menu
        // settles.
        MenuVisit.Settle(game, visit: 2, Note);
        game.StepUntil(() =>
        {
            Note();
            return !Race().HasProgressToUpdate;
        }, "the race's icon has shown the win");
        // Two more frames and a last look catch a text that changes just as the pending flag
        // clears.
        game.Step(2);
        Note();

        Assert.Equal(["0", "1"], seen);
        Assert.DoesNotContain("'s icon is out of view", game.Log, StringComparison.Ordinal);
        Assert.Equal(0, Race().LeaderboardMode!.UnshownGain);
    }

    /// <summary>
    /// A missing icon passes the cast as null, so a wait that matches a pattern on it just goes on
    /// waiting.
    /// </summary>
    private static LeaderboardEventIcon Icon() => (LeaderboardEventIcon)Race().Icon!;

    /// <summary>
    /// Without the server there is no board to read a place from, so the icon must give up the
    /// score and rank it knew instead of showing stale ones.
    /// </summary>
    [Fact]
    public async Task A_level_won_with_the_server_away_leaves_the_race_icon_showing_no_score_and_no_rank()
    {
        ScheduleTheRace(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = RaceOnTheMenu(game, visit: 1);
        // The known place and score are seen first, so the blanks at the end are a real change.
        game.StepUntil(() => Icon() is { ScoreText.Text: "0", RankText.Text: "1st" }, "the icon shows the joined player's place and score");

        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        // Stopped after the level has opened and before it is won, so entering still had a server
        // but the win finds none.
        await game.StopServerAsync();
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        MenuVisit.Settle(game, visit: 2);
        game.StepUntil(() => !Race().HasProgressToUpdate, "the race's icon has taken the offline win");
        game.Step(2);

        Assert.Equal((LeaderboardEventIcon.UnknownScore, "–"), (Icon().ScoreText!.Text, Icon().RankText!.Text));
        Assert.False(Icon().RankNotifier!.ActiveSelf, "the rank badge shows without a board");
        Assert.Contains("[RaveDiredPrizeLeaderboardEventProgressBar] Cannot update progress due to no internet connection", game.Log, StringComparison.Ordinal);
        await game.ResumeServerAsync();
    }

    /// <summary>
    /// The first device still believes it leads when it comes back with its win. It must hold the
    /// old place without a badge until the progress is shown, then show the new place with the
    /// badge, and drop the badge on a visit that moves nothing.
    /// </summary>
    [Fact]
    public async Task A_win_that_finds_the_player_overtaken_shows_the_new_place_with_the_rank_badge_until_the_next_visit()
    {
        ScheduleTheRace(DateTime.UtcNow);
        await using var first = await HeadlessGame.StartAsync(data);
        var firstMenu = RaceOnTheMenu(first, visit: 1);
        first.StepUntil(() => Icon() is { RankText.Text: "1st" }, "the first player leads the board alone");

        await using var second = HeadlessGame.StartOtherDevice(first);
        var secondMenu = RaceOnTheMenu(second, visit: 1);
        WinALevel(second, secondMenu);
        MenuVisit.Settle(second, visit: 2);
        // The menu has loaded again since the first win, so the scene is found anew.
        WinALevel(second, second.Find<MainMenuScene>()!);
        MenuVisit.Settle(second, visit: 3);
        second.StepUntil(() => Race().LeaderboardMode!.GetUserInfo(CloudServiceHandler.Existing!.GetUserId()) is { Score: "2" },
            "the second device's two wins are on the board");

        // The second device was the last to run; the static instances must answer for the first
        // again before WinALevel uses them.
        first.Runtime.MakeCurrent();
        WinALevel(first, firstMenu);
        // Collects rank and badge only while the win is still pending, which is the stretch where
        // nothing may have changed yet.
        var held = new List<(string Rank, bool Badge)>();
        MenuVisit.Settle(first, visit: 2, () =>
        {
            if (Race().Icon is LeaderboardEventIcon { RankText.Text: { Length: > 0 } rank } icon && Race().HasProgressToUpdate)
                held.Add((rank, icon.RankNotifier!.ActiveSelf));
        });
        first.StepUntil(() => !Race().HasProgressToUpdate, "the race's icon has shown the win");
        first.Step(2);

        // Needed because the check on every entry below would pass on an empty list.
        Assert.NotEmpty(held);
        Assert.All(held, static seen => Assert.Equal(("1st", false), seen));
        // Two wins on the second device beat one on the first, hence second place with a score of
        // 1.
        Assert.Equal(("2nd", "1"), (Icon().RankText!.Text, Icon().ScoreText!.Text));
        Assert.True(Icon().RankNotifier!.ActiveSelf, "the rank badge is hidden after the place moved");

        MenuVisit.EnterLevel(first, first.Find<MainMenuScene>()!);
        first.StepUntil(() => Board.Instance is not null, "the level opens");
        // Quitting scores nothing, so the next visit has no new place to announce while the rank
        // itself stays.
        LevelPlay.QuitThroughTheSettings(first);
        MenuVisit.Settle(first, visit: 3);
        Assert.Equal("2nd", Icon().RankText!.Text);
        Assert.False(Icon().RankNotifier!.ActiveSelf, "the rank badge is still up on the next visit");
    }

    /// <summary>
    /// Both devices must read the same order from the one board: two wins against one.
    /// </summary>
    [Fact]
    public async Task Two_devices_race_on_one_cohort_board_each_won_level_scores_and_each_sees_the_others_place()
    {
        ScheduleTheRace(DateTime.UtcNow);
        await using var first = await HeadlessGame.StartAsync(data);
        var firstMenu = RaceOnTheMenu(first, visit: 1);
        // Each name is read while its own device is current; read later, the same call would
        // answer for the other one.
        var firstName = CloudServiceHandler.Existing!.GetDisplayNameForUI()!;
        WinALevel(first, firstMenu);
        firstMenu = MenuVisit.Settle(first, visit: 2);
        first.StepUntil(() => Race().LeaderboardMode!.GetUserInfo(CloudServiceHandler.Existing!.GetUserId()) is { Score: "1" },
            "the first device's win is on the board");

        await using var second = HeadlessGame.StartOtherDevice(first);
        var secondMenu = RaceOnTheMenu(second, visit: 1);
        var secondName = CloudServiceHandler.Existing!.GetDisplayNameForUI()!;
        WinALevel(second, secondMenu);
        MenuVisit.Settle(second, visit: 2);
        // Two entries prove that both devices landed in one cohort and not each on a board of its
        // own.
        second.StepUntil(() => Race().LeaderboardMode!.GetTotalScore() == 1 && Race().LeaderboardMode!.BoardData?.Entries?.Count == 2,
            "the second device's win is posted");
        WinALevel(second, second.Find<MainMenuScene>()!);
        MenuVisit.Settle(second, visit: 3);
        second.StepUntil(() => Race().LeaderboardMode!.GetUserInfo(CloudServiceHandler.Existing!.GetUserId()) is { Score: "2" },
            "the second device's second win is on the board");

        var seenBySecond = Standings(second, players: 2);
        var seenByFirst = Standings(first, players: 2);

        Assert.Equal(new Dictionary<string, string> { [secondName] = "1st", [firstName] = "2nd" }, seenBySecond);
        Assert.Equal(seenBySecond, seenByFirst);
        // The first device ran last, so Race answers for it, and its own total is still its single
        // win.
        Assert.Equal(1, Race().LeaderboardMode!.GetTotalScore());
        // The profile shows the level the rival has reached: no levels won at the start plus two
        // wins makes level 3.
        Assert.Equal((secondName, "3"), RivalProfile(first, secondName));
        Assert.True(!first.Log.Contains("\nERROR"), string.Join("\n", first.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));

        // Opens the results directly, without ending the race, to check the wording for a place
        // other than first.
        first.Runtime.RunAsFrameWork(() => EventDialogFactory.Instance!.CreateEventDialog(EventLeaderboardDialogTemplates.ResultsDialogKey, EventId, null, false));
        first.StepUntil(() => first.Find<EventLeaderboardResultsDialog>() is { IsReadyForInput: true, PlaceText.Text: "You placed 2nd!" }, "the results show the second place");
    }
}
