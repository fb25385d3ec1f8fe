/*
 * Covers the in-level debug panel: loading a typed level in normal and bonus play, winning, its
 * log, the swipe distance and disco ball controls, and the rating prompt after a win. Tests enter
 * a level, call OpenPanel, and go through the panel's own buttons, with TypeAndLoad filling the
 * level field. Loading a level replaces the panel's controller, so a test has to call OpenPanel
 * again before it goes on tapping. An unchanged controller in turn shows that an input was
 * ignored.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Match3;

namespace App.Tests.Debug;

public sealed class InLevelDebugPanelTests
{
    [Fact]
    public async Task The_panel_loads_a_typed_level_ignores_text_that_is_no_level_and_wins_the_level_it_shows()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        var panel = OpenPanel(game);
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "LevelSelect"));
        game.Step(40);
        Assert.True(panel.LevelSelectPanelOpen);

        TypeAndLoad(game, panel, "abc");
        TypeAndLoad(game, panel, "99999");
        // Gives a wrongly accepted level a few steps to start loading before the checks that
        // nothing happened.
        game.Step(5);
        Assert.Same(panel, Match3InGameDebugController.Instance);
        Assert.Equal(1, GameModeMatch3.Instance!.levelIndex);

        TypeAndLoad(game, panel, "3");
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true, levelIndex: 3 }, "level 3 loads in place of level 1");
        // Picking a level also moves the progress: loading level 3 counts the two levels before it
        // as completed, and winning it below makes that 3.
        Assert.Equal(2, ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene));

        // The old panel went away with level 1, so the controller is fetched anew.
        panel = OpenPanel(game);
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "WinLevel"));
        LevelPlay.LeaveThroughTheWinDialog(game);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the won level goes back to the menu");
        Assert.Equal(3, ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene));
    }

    [Fact]
    public async Task In_a_bonus_level_the_picker_shows_and_loads_bonus_levels_and_ignores_text_that_is_no_bonus_level()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        var level = OpenPanel(game);
        var runtime = CoreKit.GameModeRuntimeManager.Ensure();
        // The variant and index are set by hand before the reload, which then builds bonus level 2
        // instead of the normal level.
        runtime.GameModeVariant = Fashion.ChallengesUIController.BONUS_VARIANT;
        runtime.CustomLevelIndex = 2;
        game.Tap(DebugTools.Named<Button>(level.GameObject, "ReloadLevel"));
        // The old controller can still be the instance for a while, so the wait asks for a
        // different one rather than for any.
        game.StepUntil(() => Match3InGameDebugController.Instance is { } reloaded && reloaded != level, "the level reloads as bonus level 2");
        var panel = OpenPanel(game);
        Assert.Equal(2, GameModeMatch3.Instance!.levelIndex);
        Assert.Equal("2", panel._levelSelectInput!.Text);
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "LevelSelect"));
        game.Step(40);

        var before = ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene);
        TypeAndLoad(game, panel, "abc");
        // Bonus levels have their own range: 99 is refused here and the index stays at 2.
        TypeAndLoad(game, panel, "99");
        game.Step(5);
        Assert.Same(panel, Match3InGameDebugController.Instance);
        Assert.Equal(2, runtime.CustomLevelIndex);

        TypeAndLoad(game, panel, "5");
        game.StepUntil(() => Match3InGameDebugController.Instance is { } next && next != panel && GameModeMatch3.Instance is { IsLoaded: true, levelIndex: 5 },
            "bonus level 5 loads in place of bonus level 2");
        Assert.Equal((Fashion.ChallengesUIController.BONUS_VARIANT, 5), (runtime.GameModeVariant, runtime.CustomLevelIndex));
        // Unlike a pick in normal play, loading a bonus level must leave the count of completed
        // levels alone.
        Assert.Equal(before, ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene));
        game.Step(2);
        Assert.Equal("5", Match3InGameDebugController.Instance!._levelSelectInput!.Text);
    }

    [Fact]
    public async Task The_log_keeps_fifteen_lines_newest_on_top_and_the_swipe_distance_moves_by_a_hundredth()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        var panel = OpenPanel(game);

        // Sixteen messages are one more than the log holds, so "message 1" has to drop out.
        for (var i = 1; i <= 16; i++)
            panel.LogMessage("", "message " + i, Common.MessageType.NONE);
        game.Step();
        // Range(2, 15) gives 2 to 16 and Reverse turns it into 16 down to 2, the newest-first
        // order of the log. The leading dash is there even though the first argument is empty.
        Assert.Equal(Enumerable.Range(2, 15).Reverse().Select(static i => "-message " + i), panel.LogLines);

        var before = GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE;
        // The swipe distance is static and would leak into other tests, so it is put back even
        // when an assertion fails.
        try
        {
            game.Tap(DebugTools.Named<Button>(panel.GameObject, "SwipeMore"));
            // Both sides are rounded to two decimals so that float error in the addition does not
            // decide the result.
            Assert.Equal(MathF.Round(before + 0.01f, 2), GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE);
            Assert.StartsWith("Increasing swipe distance to: " + MathF.Round(before + 0.01f, 2).ToString("F2", System.Globalization.CultureInfo.InvariantCulture),
                panel._debugText!.Text, StringComparison.Ordinal);
        }
        finally
        {
            GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE = before;
        }

        var disco = ProgressionHandler.Existing!.IsSuperDiscoBallActive;
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "SuperDiscoBall"));
        // Compared with the value read before the tap, so the check holds whichever state the game
        // starts in.
        Assert.Equal(!disco, ProgressionHandler.Existing!.IsSuperDiscoBallActive);
        Assert.Equal("Super Disco Ball " + (disco ? "OFF" : "ON"), panel._superDiscoBallText!.Text);
    }

    /// <summary>
    /// The second value is the expected number of review launches: one after winning level 20, none
    /// after quitting it.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public async Task A_level_picked_past_the_rating_level_brings_the_rating_prompt_after_its_win_and_never_after_its_loss(bool win, int launches)
    {
        await using var game = await DebugTools.StartAsync();
        // The cast reaches the Launches counter, which the test reads at the end.
        var review = (Platform.Review.LocalStoreReview)game.Runtime.Singletons.Get<Platform.Review.IStoreReview>()!;
        var picked = DebugTools.Press(game, DebugTools.OpenMenu(game), "PickLevel20");
        Assert.True(picked.Succeeded, picked.Message);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true, levelIndex: 20 }, "the picked level opens");

        if (win)
        {
            game.Tap(DebugTools.Named<Button>(OpenPanel(game).GameObject, "WinLevel"));
            LevelPlay.LeaveThroughTheWinDialog(game);
        }
        else
        {
            LevelPlay.QuitThroughTheSettings(game);
        }
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the level goes back to the menu");
        // The prompt may come some time after the menu is back. The wait gives it that time after
        // a win, and makes the zero after a loss mean something.
        game.Step(120);

        Assert.Equal(launches, review.Launches);
    }

    /// <summary>
    /// Waits until the level is loaded and the screen visible, then opens the panel. The 40 steps
    /// let it finish opening before it is checked and used. The tap must find the panel closed, so
    /// call this once per loaded level.
    /// </summary>
    private static Match3InGameDebugController OpenPanel(HeadlessGame game)
    {
        game.StepUntil(() => Match3InGameDebugController.Instance is not null && GameModeMatch3.Instance is { IsLoaded: true } && ScreenFader.IsApplicationVisible,
            "the level opens with its debug panel");
        var panel = Match3InGameDebugController.Instance!;
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "DebugTab"));
        game.Step(40);
        Assert.True(panel.PanelOpen);
        return panel;
    }

    /// <summary>
    /// Replaces the field's text and taps LoadLevel without waiting for a load, because some
    /// callers expect none; those that do expect one wait themselves.
    /// </summary>
    private static void TypeAndLoad(HeadlessGame game, Match3InGameDebugController panel, string text)
    {
        var field = panel._levelSelectInput!;
        game.Tap(field);
        field.SetTextWithoutNotify("");
        game.Input.Type(text);
        game.PlayInput();
        game.Tap(DebugTools.Named<Button>(panel.GameObject, "LoadLevel"));
    }
}
