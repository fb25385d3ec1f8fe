/*
 * Plays level 1 to its end through LevelFlowFixture and checks what is handed to the progression,
 * which records results and coin credits in lists instead of acting on them. A test wins, loses or
 * forces the end, runs frames until a given end state is reached, then clicks or cancels its way
 * on. Clicks are often doubled, because a result, a coin credit or an unload that happens twice is
 * the main thing these tests guard against. The lists and log counts are therefore compared with
 * exact numbers.
 */
using Common;
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

public sealed class EndOfLevelTests
{
    [Fact]
    public void A_win_writes_the_results_and_hands_them_over_exactly_once()
    {
        using var level = new LevelFlowFixture(1);
        level.MeetAllGoals();
        level.RunUntil(() => level.EndState is ShowLevelCompleteEndGameState, "the win did not reach the level-complete state");
        level.Host.Step(60);
        var dialog = Assert.IsType<QVDLevelCompleteDialog>(LevelCompleteDialog.Instance);
        Assert.True(dialog.IsDialogShowing);
        Assert.True(dialog.GameObject.GetComponentInChildren<WarpTextMeshPro>() is { Reshapes: > 0 }, "the cheer is not arched");
        // At least one star must be active first, because the check on the next line passes on an
        // empty selection.
        Assert.Contains(dialog.Stars, static s => s.GameObject.ActiveSelf);
        Assert.All(dialog.Stars.Where(static s => s.GameObject.ActiveSelf), static star => Assert.Single(star.GameObject.GetComponentsInChildren<OstraUIParticle>()));
        // The level must still be loaded while the dialog waits; only the click that follows may
        // start unloading.
        Assert.Equal(0, level.LogCount(LogLevel.Info, "Game Match3 is UNLOADING"));
        dialog.OnClick();
        // A second click while the dialog is closing must not produce another result or unload,
        // which the single-entry checks below would reveal.
        dialog.OnClick();
        level.Host.Step(60);

        var result = Assert.Single(level.Progression.Results);
        Assert.Equal((AttemptOutcomeType.WIN, 1, 1, 1, 60), (result.Outcome, result.Level, result.Stars, result.Lives, result.Coins));
        // The coins arrive as one credit of 60 for the whole sequence, equal to the amount in the
        // result, and not as one credit per step.
        Assert.Equal([60], level.Progression.CoinCredits);
        Assert.Equal(("Level 1", "+1 star", "+60"), (dialog.TitleText!.Text, dialog.StarsText!.Text, dialog.CoinsText!.Text));
        Assert.Equal((1, 1, 1, 60), (level.Stats.Get("CompleteLevels", 0), level.Stats.Get(global::Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, 0),
            level.Stats.Get(Common.StatDescriptions.NUM_STARS, 0), level.Stats.Get(Common.StatDescriptions.NUM_COINS, 0)));
        Assert.Equal(1, level.LogCount(LogLevel.Info, "[EndGame] Level complete"));
        Assert.Equal(1, level.LogCount(LogLevel.Info, "Game Match3 is UNLOADING"));
    }

    [Fact]
    public void A_loss_writes_no_result_and_still_hands_over_exactly_once()
    {
        using var level = new LevelFlowFixture(1);
        level.UseAllMoves();
        level.RunUntil(() => level.EndState is ShowContinueDialogEndGameState, "the loss did not reach the out-of-moves end");
        level.Host.Step(60);
        var offer = (ShowContinueDialogEndGameState)level.EndState!;
        Assert.True(offer.Dialog!.IsDialogShowing);
        // Turning down the offer leads to the try-again state within the same call, so no frame is
        // stepped before the state is read.
        offer.Dialog.OnCancel();
        var tryAgain = Assert.IsType<ShowTryAgainDialogEndGameState>(level.EndState);
        level.Host.Step(2);
        Assert.True(tryAgain.Dialog!.GameObject.GetComponentInChildren<TMPro_DynamicWarpText>() is { Reshapes: > 0 }, "the heading is not bent");
        tryAgain.Dialog!.OnCancel();
        // The null-conditional call allows for the dialog being gone after the first cancel; if it
        // is still there, the repeat must have no effect.
        tryAgain.Dialog?.OnCancel();
        level.Host.Step(60);

        var result = Assert.Single(level.Progression.Results);
        Assert.Equal((AttemptOutcomeType.LOSS, 0, 0, 0), (result.Outcome, result.Stars, result.Lives, result.Coins));
        Assert.All([global::Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, Common.StatDescriptions.NUM_STARS, Common.StatDescriptions.NUM_COINS],
            k => Assert.Equal(0, level.Stats.Get(k, 0)));
        // A loss does not even ask for a payment: a credit of 0 would still leave an entry in this
        // list.
        Assert.Empty(level.Progression.CoinCredits);
        Assert.Equal(1, level.LogCount(LogLevel.Info, "[EndGame] Out of moves: the player gave up"));
        Assert.Equal(1, level.LogCount(LogLevel.Info, "Game Match3 is UNLOADING"));
    }

    [Fact]
    public void A_forced_win_runs_the_win_path_with_goals_left()
    {
        using var level = new LevelFlowFixture(1);
        level.Mode.EndGame(forceWin: true);
        // The first call settles the outcome, so this contradicting one must not turn the win into
        // a loss.
        level.Mode.EndGame(forceWin: false);
        level.RunUntil(() => level.EndState is FanfareEndGameState, "the forced win was not decided");

        Assert.True(level.Mode.HasGoalsRemaining());
        // The result has already been handed over when the fanfare begins, so leaving the game
        // during the celebration does not depend on later states to record the win.
        Assert.True(Assert.Single(level.Progression.Results).Won);
    }

    [Fact]
    public void A_board_that_keeps_moving_holds_the_decision_back()
    {
        using var level = new LevelFlowFixture(1);
        level.Mode.EndGame(forceWin: true);
        level.Host.Step();
        // A matching swap sets the board in motion after the win is forced. Five frames later the
        // game must still be waiting for rest with no result recorded, and the result comes only
        // once the board settles.
        var (from, to) = level.FindSwap(matching: true);
        level.Swap(from, to);
        level.Host.Step(5);

        Assert.IsType<WaitForRestEndGameState>(level.EndState);
        Assert.Empty(level.Progression.Results);
        level.RunUntil(() => level.Progression.Results.Count == 1, "the decision never came");
    }

    /// <summary>Easy levels pay 10 coins and the moves left of this board 50 more as powerups; a rocket left on the board adds 2.
    /// The decision is sure of them all, and a skip, which also uses up the moves, pays what the whole sequence would.</summary>
    [Theory]
    [InlineData(typeof(FanfareEndGameState), false, 60, 0)]
    [InlineData(typeof(FanfareEndGameState), true, 62, 0)]
    [InlineData(typeof(ShowRewardEndGameState), false, 60, 0)]
    [InlineData(typeof(SpawnPowerupsEndGameState), false, 60, 0)]
    [InlineData(typeof(ExplodePowerupsEndGameState), false, 60, 0)]
    [InlineData(typeof(QVDLevelComplete), false, 60, 0)]
    public void A_skip_of_the_win_sequence_credits_its_coins_exactly_once(Type skippedIn, bool rocketOnBoard, int coins, int movesLeft)
    {
        using var level = new LevelFlowFixture(1);
        // The rocket is placed before the goals are met so that the decision counts it: 60 + 2 =
        // 62 coins.
        if (rocketOnBoard)
            level.Board.GetTile(2, 2)!.Piece!.SetPieceType(Piece.PieceType.ROCKET_HORIZONTAL);
        level.MeetAllGoals();
        // Compares the exact type, so a state derived from the named one does not end the wait.
        level.RunUntil(() => level.EndState?.GetType() == skippedIn, "the win sequence did not reach " + skippedIn.Name);
        if (level.EndState is EndGameState state)
        {
            state.OnMouseClick();
            // The repeated click may land in the same state or a later one; either way the credit
            // list must hold a single entry.
            state.OnMouseClick();
        }
        // Gives the rest of the sequence time to run, so that a late second credit would show up
        // in the list.
        level.Host.Step(120);

        Assert.Equal([coins], level.Progression.CoinCredits);
        Assert.Equal(movesLeft, level.Mode.GetMovesRemaining());
        // The total promised in the result at decision time must match what was credited after the
        // skip.
        Assert.Equal(coins, Assert.Single(level.Progression.Results).Coins);
    }
}
