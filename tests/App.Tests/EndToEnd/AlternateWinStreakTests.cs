/*
 * Checks the alternate win-streak bar by playing a headless game with real taps. Each test writes
 * a remote config that selects the alternate system into the data folder, starts the game on that
 * folder, then brings the player to a chosen number of won levels. Three tests also set a streak,
 * from which the expected step, text and marker follow: streak n belongs to Steps[n - 1]. Dialogs
 * open over several frames, so the tests step the game until a dialog reports it is ready before
 * they tap in it.
 */
using App.Tests.Events;
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

/// <summary>A maintainer who turns on the win-streak test's alternate system gets the bar of steps in the menu's overview, in
/// the level-start dialog and below the end-of-level dialogs, and its description; the menu's call to action counts the streak up after a win.</summary>
public sealed class AlternateWinStreakTests() : DataFolderTest("cc-alternate-streak")
{
    /// <summary>
    /// Carries no reward table, so the number of steps comes from the game itself; the tests that
    /// use this config expect three.
    /// </summary>
    private const string Alternate = """{ "test_name": "alternate_bar", "test_group": "B", "use_alternate_system": true }""";

    [Fact]
    public async Task The_overview_shows_the_players_step_on_the_alternate_bar_and_its_description_counts_the_steps_to_the_top()
    {
        // The config has to be in the data folder before the game starts on it, because the test
        // choice is read from there.
        RemoteEventConfig.Write(data, (Match3WinStreakABTest.KEY, Alternate));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(5);
        // The streak is set before the overview opens, so the bar is filled from 2. The
        // expectations below derive from it: text "2/3", marker on Steps[1], and one step left to
        // the top.
        ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
        // Stops here with a clear message if the config was not taken up; otherwise the failure
        // would look like a fault of the bar.
        Assert.True(Match3WinStreakABTest.UseAlternateSystem, "the remote test did not choose the alternate system");

        var cta = menu.GetComponentInChildren<WinStreakMenuButton>()!;
        game.Tap(cta.CallToAction!.Button!);
        var overview = cta.Dialog!;
        game.StepUntil(() => overview.IsReadyForInput, "the overview opens");
        var bar = overview.AlternateProgressBar!;

        Assert.False(overview.WinStreakProgressBar!.GameObject.ActiveSelf);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal(3, bar.Steps.Count);
        Assert.Equal("2/3", bar.ProgressText!.Text);
        // The marker is not compared by position: it is moved under the step it marks, so its
        // parent tells which step that is.
        Assert.Same(bar.Steps[1].MarkerBackgroundParent, bar.MarkerBackground!.Parent);
        // With a streak of 2 only the first step, already passed, hides its contents; the step the
        // player stands on still shows them.
        Assert.Equal([false, true, true], bar.Steps.Select(s => s.Contents!.ActiveSelf));
        Assert.All(bar.NoStreakDisplay, o => Assert.False(o.ActiveSelf));

        game.Tap(bar.DescriptionButton!);
        var description = bar.DescriptionDialog!;
        game.StepUntil(() => description.IsReadyForInput, "the alternate description opens");
        var display = description.ProgressDisplay!;
        Assert.Equal(("2", "1"), (display.StreakNumber!.Text, display.CountDownNumber!.Text));
        // There is one display for each streak from 0 up to the top, so three steps give four
        // displays and streak 2 lights index 2. The countdown above is 3 - 2 = 1.
        Assert.Equal([false, false, true, false], display.Displays.Select(d => d.ActiveSelf));
        // The bar stays active while its description is open and is hidden through its canvas
        // group, so closing the dialog has to bring back both alpha and interactability.
        Assert.Equal(0f, bar.SelfCanvasGroup!.Alpha);

        game.Tap(description.CloseButtons[0]);
        game.StepUntil(() => !description.IsDialogShowing, "the description closes");
        Assert.Equal((1f, true), (bar.SelfCanvasGroup.Alpha, bar.SelfCanvasGroup.Interactable));
    }

    /// <summary>
    /// Insets by which the frame and the bar are shrunk before the containment checks, so a step
    /// lying on the rim counts as outside.
    /// </summary>
    private const float FrameRim = 24;
    private const float BarRim = 10;

    /// <summary>The alternate system with a gift table of <paramref name="steps"/> steps.</summary>
    private static string AlternateWithSteps(int steps) =>
        """{ "test_name": "alternate_bar", "use_alternate_system": true, "rewards": [ """
        + string.Join(", ", Enumerable.Repeat("""{ "reward_list": [ "BOMB" ], "metagame_reward_list": [] }""", steps)) + " ] }";

    /// <summary>However many steps a remote table gives the streak, the overview's bar keeps its steps on the bar and the
    /// description's row of steps stays inside its frame.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(8)]
    public async Task The_bar_and_the_description_fit_their_rows_of_steps(int steps)
    {
        RemoteEventConfig.Write(data, (Match3WinStreakABTest.KEY, AlternateWithSteps(steps)));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(5);
        var cta = menu.GetComponentInChildren<WinStreakMenuButton>()!;
        game.Tap(cta.CallToAction!.Button!);
        game.StepUntil(() => cta.Dialog is { IsReadyForInput: true }, "the overview opens");
        game.Step(30);
        var bar = cta.Dialog!.AlternateProgressBar!;
        var onBar = bar.GetComponent<Engine.UI.RectTransform>()!.CanvasRect;
        // A negative inflate pulls all four sides inwards by BarRim.
        onBar.Inflate(-BarRim, -BarRim);
        // The count is checked first, since a bar without steps would pass the containment check
        // below with an empty list.
        Assert.Equal(steps, bar.Steps.Count);
        // Gathers names and rectangles instead of asserting step by step, so one failure lists all
        // the steps that are off the bar.
        var offBar = bar.Steps.Select(static s => s.GetComponent<Engine.UI.RectTransform>()!).Where(s => !onBar.Contains(s.CanvasRect))
            .Select(static s => $"{s.GameObject.Name} at {s.CanvasRect}").ToList();
        Assert.True(offBar.Count == 0, "off the bar: " + string.Join(", ", offBar));

        game.Tap(bar.DescriptionButton!);
        game.StepUntil(() => bar.DescriptionDialog is { IsReadyForInput: true }, "the alternate description opens");
        game.Step(30);

        var description = bar.DescriptionDialog!;
        var inside = description.Frame!.CanvasRect;
        inside.Inflate(-FrameRim, -FrameRim);
        // Passing true includes inactive objects, so the rows for other streaks are measured too
        // and not just the one on show.
        var badges = description.ProgressDisplay!.Displays.SelectMany(static row => row.GetComponentsInChildren<Engine.UI.RectTransform>(true))
            .Where(static r => r.GameObject.Name.StartsWith("Step", StringComparison.Ordinal)).ToList();
        // One row for each streak from 0 to steps, with a badge per step in each: 3 steps give 3 *
        // 4 = 12 badges, 8 give 8 * 9 = 72.
        Assert.Equal(steps * (steps + 1), badges.Count);
        var outside = badges.Where(b => !inside.Contains(b.CanvasRect)).Select(static b => $"{b.GameObject.Name} at {b.CanvasRect}").Distinct().ToList();
        Assert.True(outside.Count == 0, "outside the frame: " + string.Join(", ", outside));
    }

    /// <summary>
    /// Both players have a streak of 2; only the one with 31 levels completed gets the streak
    /// tutorial.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(31, true)]
    public async Task The_level_start_shows_the_players_step_on_the_alternate_bar_and_its_streak_tutorial_ends_on_that_bars_description(int levelsCompleted, bool tutorial)
    {
        RemoteEventConfig.Write(data, (Match3WinStreakABTest.KEY, Alternate));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = WinStreakTutorialAndBadgeTests.PlayerAt(game, levelsCompleted, streak: 2, withEvent: false);

        var start = WinStreakAndBoostsTests.OpenLevelStart(game, menu);
        var bar = start.AlternateStreakBar!;

        Assert.False(start.StreakBar!.GameObject.ActiveSelf);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal("2/3", bar.ProgressText!.Text);
        Assert.Same(bar.Steps[1].MarkerBackgroundParent, bar.MarkerBackground!.Parent);
        Assert.True(bar.DescriptionButton!.GameObject.ActiveSelf);
        // Gives the tutorial time to start, without which the check that none runs for the player
        // with 5 levels would prove nothing.
        game.Step(120);
        Assert.Equal(tutorial, Common.TutorialKit.TutorialManager.IsTutorialWithNameRunning(LevelStartDialogController.WinStreakTutorial));
        if (!tutorial)
            return;

        // While the tutorial runs, a tap on Play ends it and opens the description; the level must
        // not start from that same tap.
        game.Tap(start.PlayButton!);
        game.StepUntil(() => bar.DescriptionDialog is { IsReadyForInput: true }, "the tutorial's end opens the alternate description");
        Assert.Null(start.StreakBar.DescriptionDialog);
        Assert.True(start.IsDialogShowing, "the tap that ended the tutorial did not start the level");
        game.Tap(bar.DescriptionDialog!.CloseButtons[0]);
        game.StepUntil(() => !bar.DescriptionDialog!.IsDialogShowing, "the description closes");
        Assert.Equal(1f, bar.SelfCanvasGroup!.Alpha);
    }

    [Fact]
    public async Task A_won_level_fills_the_alternate_bar_to_the_next_step_and_the_menus_call_to_action_counts_the_win_up()
    {
        RemoteEventConfig.Write(data, (Match3WinStreakABTest.KEY, Alternate));
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.AsPlayerWithLevelsWon(3);
        ProgressionHandler.Existing!.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 1);
        // Read before the level is entered, as the win raises the total by one and the menu's
        // counter is compared with it at the end.
        var before = ProgressionHandler.Existing.GetTotalWinStreak();
        MenuVisit.EnterLevel(game, menu);
        LevelPlay.PlayToTheEnd(game);
        Assert.True(GameModeMatch3.Instance!.DidPlayerWin(), game.Log);

        game.StepUntil(() => LevelCompleteDialog.Instance is { IsDialogShowing: true }, "the level-complete dialog opens");
        var panel = ((QVDLevelCompleteDialog)LevelCompleteDialog.Instance!).endGameBottomPanelParent!;
        var bar = panel.AlternateStreakBar;
        Assert.False(panel.StreakBar.GameObject.ActiveSelf);
        Assert.True(bar.GameObject.ActiveInHierarchy);
        // Read before the fill has ended: the bar knows both streaks, 1 and 2, but still shows the
        // old text and marks the old step.
        Assert.Equal((1, 2, "1/3"), (bar.PreviousStreak, bar.CurrentStreak, bar.ProgressText!.Text));
        Assert.Same(bar.Steps[0].MarkerBackgroundParent, bar.MarkerBackground!.Parent);
        game.StepUntil(() => !bar.IsFilling, "the bar fills");
        // The slider counts in steps, not as a fraction, so a streak of 2 is the value 2.
        Assert.Equal(("2/3", 2f), (bar.ProgressText.Text, bar.ProgressSlider!.Value));
        Assert.Same(bar.Steps[1].MarkerBackgroundParent, bar.MarkerBackground.Parent);

        LevelPlay.LeaveThroughTheWinDialog(game);
        // The menu is fetched again after the level, and the call to action is taken from this
        // second visit.
        menu = MenuVisit.Settle(game, visit: 2);
        var cta = menu.GetComponentInChildren<WinStreakMenuButton>()!.CallToAction!;
        var total = ProgressionHandler.Existing.GetTotalWinStreak();
        Assert.Equal(before + 1, total);
        // Settling the menu may take longer than the count-up, so either state is accepted here:
        // still counting, or already at the new total.
        Assert.True(cta.IsAnimating || cta.ScoreText!.Text == total.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.StepUntil(() => !cta.IsAnimating, "the count-up ends");
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), cta.ScoreText!.Text);
        Assert.False(cta.FadingScoreText!.GameObject.ActiveSelf);
    }
}
