/*
 * Checks what a player brings into a level from the level-start dialog: boosts chosen there and
 * the gifts of a win streak. The tests set up a returning player, open the dialog through the
 * shared helpers, and then step the game while they watch the managers that land the powerups.
 * They cover the order of landing, what is spent and when, a boost lost before Play, the streak's
 * description dialog, and how the landing pieces look on the way in and at rest.
 */
using App.Tests.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class WinStreakAndBoostsTests
{
    /// <summary>
    /// Boosts are keyed by a common prefix and their number. In these tests number 1 places a
    /// rocket and number 2 a bomb.
    /// </summary>
    private const string Rocket = Common.StatDescriptions.NUM_BOOST + "1";

    [Fact]
    public async Task Three_wins_in_a_row_give_the_streak_gifts_at_the_next_level_after_a_chosen_boost_that_is_placed_and_spent_once()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = (QVDProgressionHandler)ProgressionHandler.Existing!;
        progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1," + Fashion.ChallengesUIController.UNSPENT_STARS_TUTORIAL_NAME);
        // A returning player: the first level's and the unspent stars' tutorials and the challenge narrative are behind them, and
        // every look is done, so that the stars of the wins leave Play in place.
        Fashion.FashionSaveData.Instance!.DebugResetChallenge(Fashion.FashionManager.Instance!.GetChallengeCount() - 1);
        Fashion.FashionSaveData.Instance.MarkChallengeNarrativePlayed_Start();
        progression.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 3);

        for (var win = 1; win <= 3; win++)
        {
            var dialog = OpenLevelStart(game, menu);
            // Three levels are already done, so the first pass opens level 4 with a streak of 0
            // and the third opens level 6 with a streak of 2.
            Assert.Equal((3 + win, win - 1), (dialog.Level, dialog.StreakBar!.streak));
            game.Tap(dialog.PlayButton!);
            LevelPlay.PlayToTheEnd(game);
            Assert.True(GameModeMatch3.Instance!.DidPlayerWin(), $"level {3 + win} was lost:\n{game.Log}");
            LevelPlay.LeaveThroughTheWinDialog(game);
            menu = MenuVisit.Settle(game, visit: win + 1);
            Assert.Equal(win, progression.GetBonusWinStreak());
        }

        var start = OpenLevelStart(game, menu);
        Assert.Equal(2, progression.GetBoostCount(1));
        var rocket = start.Toggles.Single(t => t.Number == 1);
        Assert.False(start.Toggles.Single(t => t.Number == 3).IsUnlocked);
        game.Tap(rocket.Button!);
        Assert.True(rocket.IsOn);
        game.Tap(start.PlayButton!);
        // Play itself takes the boost, from 2 to 1, and resets the streak to 0. The gifts are
        // therefore still owed by a streak that the progression no longer shows.
        Assert.Equal((1, 0), (progression.GetBoostCount(1), progression.GetBonusWinStreak()));

        // Stays -1 until a frame with a landed gift is seen, then keeps the number of boosts down
        // at that moment. Later frames leave it alone.
        var boostsWhenFirstGiftLanded = -1;
        game.StepUntil(() =>
        {
            // Neither manager is there until the level has opened, so frames before that only
            // report that the wait goes on.
            if (Match3WinStreakManager.Instance is not { } streaks || Match3BoostManager.Instance is not Match3BoostManager boosts)
                return false;
            if (boostsWhenFirstGiftLanded < 0 && streaks.Landed.Count > 0)
                boostsWhenFirstGiftLanded = boosts.Landed.Count;
            // Three landed gifts are not enough to stop: the manager's animation must have ended
            // too, or the input check below could come too early.
            return streaks.Landed.Count == 3 && streaks.State == Match3WinStreakManager.AnimationState.NONE;
        }, "the streak's gifts land");
        var landed = Match3WinStreakManager.Instance!.Landed;
        var placed = ((Match3BoostManager)Match3BoostManager.Instance!).Landed;

        // A value of 1 proves the order: the chosen boost was already on the board when the first
        // gift landed.
        Assert.Equal(1, boostsWhenFirstGiftLanded);
        Assert.Single(placed);
        // A rocket may land in either direction, so both types are accepted here and for the first
        // gift.
        Assert.Contains(placed[0], new[] { Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL });
        Assert.Contains(landed[0], new[] { Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL });
        Assert.Equal([Piece.PieceType.BOMB, Piece.PieceType.DISCO], landed.Skip(1));
        var powerups = Board.Instance!.GetAllTiles().Count(t => t.Piece is { } p && p.IsPowerup());
        // One chosen boost and three gifts make 4; the board may hold more, hence a lower bound.
        Assert.True(powerups >= 4, $"only {powerups} powerups on the board");
        Assert.True(Match3HandlePlayerClicksState(), "input is still held after the gifts");
        // Landing must not charge the boost a second time: the level's own statistics read 0 for
        // it, and the stored count is still the 1 left after Play.
        Assert.Equal(0, InGameStats.Instance!.StatsCache.Get(Rocket, 0));
        Assert.Equal(1, progression.GetBoostCount(1));
    }

    [Fact]
    public async Task A_chosen_boost_no_longer_owned_when_the_level_starts_is_neither_placed_nor_spent()
    {
        await using var game = await HeadlessGame.StartAsync();
        var start = OpenLevelSixStart(game, streak: 0);
        var progression = ProgressionHandler.Existing!;
        var bomb = start.Toggles.Single(t => t.Number == 2);
        game.Tap(bomb.Button!);
        Assert.True(bomb.IsOn);

        // The boost is taken away while its toggle is still on, so the dialog's choice and the
        // stored count disagree when Play is tapped.
        progression.SetInt(Common.StatDescriptions.NUM_BOOST + 2, 0);
        game.Tap(start.PlayButton!);
        // Waits until the level's start is over and clicks are at rest; an empty list read earlier
        // could just mean that nothing had landed yet.
        game.StepUntil(() => Match3BoostManager.Instance is not null && Board.Instance is not null && HandlePlayerClicks.Instance?.IsAtRest() == true,
            "the level opens and its start ends");

        Assert.Empty(((Match3BoostManager)Match3BoostManager.Instance!).Landed);
        Assert.Equal(0, progression.GetBoostCount(2));
        Assert.Contains("Boost NUM_BOOST2 is no longer owned", game.Log);
    }

    [Fact]
    public async Task The_streak_question_mark_shows_how_streaks_work_at_the_players_step_and_gives_the_level_start_back()
    {
        await using var game = await HeadlessGame.StartAsync();
        var start = OpenLevelSixStart(game, streak: 2);
        var bar = start.StreakBar!;

        game.Tap(bar.DescriptionButton!);
        var description = bar.DescriptionDialog!;
        game.StepUntil(() => description.IsReadyForInput, "the description opens");
        // A streak of 2 lights only the second of the three banners.
        Assert.Equal([false, true, false], description.ActiveBanners.Select(b => b.ActiveSelf));
        Assert.False(bar.PriorDialogCanvasGroup!.Interactable, "the level start still takes taps under the description");

        game.Tap(description.CloseButtons[0]);
        game.StepUntil(() => !description.IsDialogShowing, "the description closes");
        // Closing must restore the level start's full opacity as well as its taps; the tap on Play
        // that follows shows that it really works again.
        Assert.Equal((1f, true), (bar.PriorDialogCanvasGroup.Alpha, bar.PriorDialogCanvasGroup.Interactable));
        game.Tap(start.PlayButton!);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, "the level opens after the description");
    }

    [Fact]
    public async Task A_chosen_boost_drops_in_above_the_board_and_the_streak_gifts_shown_on_the_third_steps_tray_spin_in_then_each_rests_on_the_pieces_layer()
    {
        await using var game = await HeadlessGame.StartAsync();
        var start = OpenLevelSixStart(game, streak: 3);
        game.Tap(start.Toggles.Single(t => t.Number == 2).Button!);
        game.Tap(start.PlayButton!);

        // Collects, for each piece seen forming, its form, the sorting layer of its latest forming
        // frame and the greatest turn reached. The animations are over when the wait ends, so this
        // has to be gathered frame by frame.
        var forms = new Dictionary<Piece, (PowerupFormAnimator.FormShape Form, string Layer, float Turned)>();
        (string? Plate, string? Cloche) trayLook = default;
        var giftPictures = 0;
        game.StepUntil(() =>
        {
            // The tray is active only for part of the wait, so its last visible look is kept,
            // along with the highest number of gift pictures shown at once.
            if (Match3WinStreakManager.Instance?.Tray is { GameObject.ActiveInHierarchy: true } tray)
            {
                trayLook = (SpriteOf(tray.TrayLibrarySwapper!), SpriteOf(tray.ClocheLibrarySwapper!));
                giftPictures = Math.Max(giftPictures, tray.GameObject.GetComponentsInChildren<AddressableSprite>().Count(g => g.GetComponent<Engine.Rendering.SpriteRenderer>() is { Enabled: true, Sprite: not null }));
            }
            var playing = false;
            foreach (var piece in Board.Instance?.GetAllTiles().Select(t => t.Piece) ?? [])
            {
                if (piece?.GetComponentInChildren<PowerupFormAnimator>() is not { IsPlaying: true } forming)
                    continue;
                playing = true;
                var look = piece.GetCurrentPieceVariant()!;
                // A piece not seen before counts from a turn of 0. Turns of 40, 120 and 10 in
                // successive frames leave 120, so a gift that has come to rest still shows that it
                // spun.
                var turned = Math.Max(forms.GetValueOrDefault(piece).Turned, look.Transform.LocalRotation);
                forms[piece] = (forming.Form, look.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingLayerName, turned);
            }
            return !playing && Match3WinStreakManager.Instance is { Landed.Count: 3, State: Match3WinStreakManager.AnimationState.NONE };
        }, "the boost and the streak gifts land");

        // A streak of 3 uses the third step, which is index 2 in the plate and cloche lists.
        Assert.Equal((WinStreakTray.StepPlates[2], WinStreakTray.StepCloches[2], 3), (trayLook.Plate, trayLook.Cloche, giftPictures));
        var booster = forms.Single(f => f.Value.Form == PowerupFormAnimator.BoosterDrop);
        Assert.Equal((Piece.PieceType.BOMB, PowerupFormAnimationController.ANIMATE_IN_LAYER_NAME), (booster.Key.GetPieceType(), booster.Value.Layer));
        var gifts = forms.Where(f => f.Value.Form == PowerupFormAnimator.WinStreakSpin).ToList();
        Assert.Equal(3, gifts.Count);
        Assert.All(gifts, g => Assert.True(g.Value.Turned > 90, "a streak gift did not spin"));
        // Once landed, a piece must be back on the normal layer at scale 1 and with no rotation;
        // any leftover from the animation fails here.
        Assert.All(forms.Keys, piece =>
        {
            var look = piece.GetCurrentPieceVariant()!;
            Assert.Equal((PowerupFormAnimationController.DEFAULT_PIECE_LAYER_NAME, 1f, 0f),
                (look.GetComponent<Engine.Rendering.SpriteRenderer>()!.SortingLayerName, look.Transform.LocalScale.X, look.Transform.LocalRotation));
        });
    }

    /// <summary>A returning player past the first level's tutorial at level 6 with the given streak, at the level start.</summary>
    private static LevelStartDialogController OpenLevelSixStart(HeadlessGame game, int streak)
    {
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var progression = ProgressionHandler.Existing!;
        progression.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
        // Five completed levels make level 6 the next one to play.
        progression.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 5);
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, streak);
        return OpenLevelStart(game, menu);
    }

    /// <summary>
    /// Expects a settled menu whose Play button can be tapped. It returns only when the dialog
    /// takes input, so callers can tap its toggles and buttons at once.
    /// </summary>
    internal static LevelStartDialogController OpenLevelStart(HeadlessGame game, MainMenuScene menu)
    {
        game.Tap(menu.PlayButton!);
        game.StepUntil(() => LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true }, "the level-start dialog opens");
        return LevelStartFlow.For(menu).Dialog!;
    }

    /// <summary>
    /// Gives null when the part has no sprite renderer or the renderer has no sprite, which then
    /// fails the comparison of names instead of throwing.
    /// </summary>
    private static string? SpriteOf(Component part) => part.GetComponent<Engine.Rendering.SpriteRenderer>()?.Sprite?.Name;

    /// <summary>
    /// A missing click handler counts as not at rest, so the check cannot pass without a level.
    /// </summary>
    private static bool Match3HandlePlayerClicksState() => HandlePlayerClicks.Instance?.IsAtRest() == true;
}
