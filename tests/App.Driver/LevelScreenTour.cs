using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.Threading;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--level-screen STATE:LEVEL:FILE): opens the real level scene of LEVEL, brings it to STATE
/// ("start", "flying", "win", "continue", "plaincontinue", "offers", "lose", "settings", "outoflives", "lowmoves" (the moves down to the low mark); a won level skips its fanfare as a
/// player's click does; "offers" is the second continue offer of a player past the free continue, after one bought with coins;
/// "plaincontinue" the plain continue dialog of a player with a streak of 2, the configured offers switched off (the first continue
/// is free, with its tutorial), once the server's records are in, with the promotion carousel they give it;
/// "quickshop" is the hammer's quick shop of a player with none; "quit" and "giveup" are the win-streak quit panels of the
/// settings menu and of the continue offer, "altquit" and "altgiveup" the same with the alternate streak system on (the tour gives
/// the remote win-streak test that record before the level starts), and "retry" the try-again
/// dialog, for a streak of 2; "shop" is the shop opened from the continue offer, "deals" its deals tab, "bought" that tab after a deal was bought) and saves a screenshot to FILE once it is there; logs "Level screen shot" and ends the run.</summary>
public sealed class LevelScreenTour(string state, int level, string screenshot) : IAppDriver
{
    private const int SettleFrames = 30;

    /// <summary>A swap whose match flew nothing (another colour matched) is followed by another after this many frames.</summary>
    private const int RetryFrames = 90;

    private int _frame;
    private int _readyFrame = -1;
    private int _actedFrame;
    private bool _acted;
    private bool _shot;

    public bool IsDone { get; private set; }

    /// <summary>Reads "STATE:LEVEL:FILE"; none when the value is not of that form.</summary>
    public static LevelScreenTour? Parse(string value) =>
        value.Split(':', 3) is [var state, var level, var file] && int.TryParse(level, out var number) && number > 0
            ? new LevelScreenTour(state, number, file)
            : null;

    public bool OpenFirstScene(Runtime runtime)
    {
        GameModeRuntimeManager.Ensure().CustomLevelIndex = level;
        MonetisationConfigs.RefreshForMainMenu();
        if (state is "offers" or "shop" or "deals" or "bought" && ProgressionHandler.Existing is { } progression)
        {
            progression.SetInt(Match3.StatDescriptions.FREE_COINS_FOR_EXTRA_MOVES_VIEW_COUNT, LevelFlowPrefabs.FreeContinuesPerPlayer);
            progression.SetInt(Common.StatDescriptions.NUM_COINS, 2400);
        }
        if (state is "quit" or "altquit" or "giveup" or "altgiveup" or "retry" or "plaincontinue" && ProgressionHandler.Existing is { } streaker)
        {
            streaker.SetLevelsCompleted(GameModeMatch3.GAME_MODE, level);
            streaker.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
            streaker.ResetCachedWinStreaks();
        }
        if (state == "quickshop" && ProgressionHandler.Existing is { } buyer)
        {
            buyer.SetInt(Common.StatDescriptions.NUM_POWERUP + (int)ConsumableType.HAMMER, 0);
            buyer.SetInt(Common.StatDescriptions.NUM_COINS, 2400);
        }
        if (state == "outoflives")
            ProgressionHandler.Existing?.UpdateLives(-ProgressionHandler.Existing.GetNumLives(), "tour", "tour", "");
        if (state == "plaincontinue")
        {
            ContinueOffersRemoteConfig.Instance?.Config = new ContinueOffersConfig { Active = false };
            PullTheServersRecords().Forget("pulling the server's records");
        }
        if (state is "altquit" or "altgiveup")
            Match3WinStreakABTest.Instance?.RefreshConfig("{ \"use_alternate_system\": true }");
        runtime.Scenes.Load(GameScenes.Match3Scene);
        return true;
    }

    public void BeforeFrame(int frameNumber, RaylibWindow window)
    {
        _frame++;
        if (_shot)
        {
            IsDone = true;
            return;
        }
        if (GameModeMatch3.Instance is not { IsLoaded: true } mode || _frame < SettleFrames)
            return;
        if (state == "flying" && _acted && _readyFrame < 0 && _frame - _actedFrame > RetryFrames && mode.MovesInProgress == 0)
            _acted = false;
        if (!_acted && HasTheServersRecords())
        {
            _acted = true;
            _actedFrame = _frame;
            if (state == "plaincontinue")
                ScheduledPromos.Instance?.Refresh();
            Act(mode);
            Log.Info($"[LevelScreenTour] Level {level}: bringing the screen to '{state}'");
        }
        if (state == "win" && EndGameManager.Instance is { DoSkip: false, Machine.CurrentState: FanfareEndGameState } manager)
            manager.SkipFanfare();
        if (_readyFrame < 0 && IsThere())
            _readyFrame = _frame;
        if (_readyFrame >= 0 && _frame >= _readyFrame + Wait())
        {
            window.RequestScreenshot(screenshot);
            _shot = true;
            Log.Info($"[LevelScreenTour] Level screen shot: {state}");
        }
        else if (_frame > 2400)
        {
            Log.Error($"[LevelScreenTour] The screen never reached '{state}'");
            IsDone = true;
        }
    }

    private void Act(GameModeMatch3 mode)
    {
        switch (state)
        {
            case "flying":
                SwapFirstMatch();
                break;
            case "win":
                foreach (var goal in mode.Config!.Goals)
                    GoalsManager.Instance?.Increment(goal.GoalType, goal.ColorPieceType, goal.Threshold);
                break;
            case "continue" or "plaincontinue" or "offers" or "shop" or "deals" or "bought" or "lose" or "outoflives" or "giveup" or "altgiveup" or "retry":
                while (mode.GetMovesRemaining() > 0)
                    mode.OnMove();
                break;
            case "settings":
                InGameSettingsMenuController.Instance?.OnOpenSettings();
                break;
            case "lowmoves":
                mode.AddMovesRemaining(mode.GameSettings.LowMovesValue - mode.GetMovesRemaining());
                break;
            case "quickshop":
                PowerupManager.Instance?.PowerupSelectables.Find(static p => p.PowerupNum == (int)ConsumableType.HAMMER)?.OpenShop();
                break;
            case "quit" or "altquit" when InGameSettingsMenuController.Instance is { } menu:
                menu.OnOpenSettings();
                menu.OnClickQuit();
                menu.ShownQuitPanels?.OnQuitClick();
                break;
        }
    }

    private bool IsThere()
    {
        var endState = EndGameManager.Instance?.Machine?.CurrentState;
        switch (state)
        {
            case "flying":
                return FlyToUIParent.Instance?.Transform.Children.Select(c => c.GameObject.GetComponent<FlyToGoalUI>()).Any(f => f is not null && f.CurrentState == FlyToGoalUI.AnimationState.MOVING) == true;
            case "win":
                return LevelCompleteDialog.Instance is { IsDialogShowing: true };
            case "continue":
                return endState is ShowContinueDialogEndGameState { Dialog.IsDialogShowing: true };
            case "plaincontinue":
                return endState is ShowContinueDialogEndGameState { Dialog: { IsDialogShowing: true } plain }
                    && plain.GetComponent<LivesDialogPromotions>() is { IsShowingPromos: true };
            case "offers":
                if (endState is ShowContinueDialogEndGameState { Dialog: ContinueDialog_ConfigurableOffers { IsReadyForInput: true } first } && GameModeBase.Instance?.RetryCount == 0)
                {
                    first.TrackAContinueOnClick();
                    _acted = false;
                    return false;
                }
                return GameModeBase.Instance?.RetryCount > 0 && endState is ShowContinueDialogEndGameState { Dialog.IsDialogShowing: true };
            case "shop" or "deals" or "bought":
                if (endState is ShowContinueDialogEndGameState { Dialog: { IsReadyForInput: true } offered })
                    offered.OpenShop();
                if (state != "shop" && endState is ShowShopEndGameState { Shop: TwinShopDialog { IsReadyForInput: true, ShowingDeals: false } shop })
                    shop.OnPress_SwapToDealsPage();
                if (state == "bought")
                    return BuyADeal(endState);
                return endState is ShowShopEndGameState { Shop: TwinShopDialog { IsReadyForInput: true } shown } && shown.ShowingDeals == (state == "deals");
            case "giveup" or "altgiveup":
                if (endState is ShowContinueDialogEndGameState { Dialog: { IsReadyForInput: true, ShownQuitPanel.CurrentState: QuitPanelController.ViewPanelState.LIVES } giveUp })
                    giveUp.OnCancel();
                return endState is ShowContinueDialogEndGameState { Dialog: { ShownQuitPanel: { CurrentState: QuitPanelController.ViewPanelState.WIN_STREAK } panels } dialog }
                    && (panels == dialog.QuitPanelAlternate) == (state == "altgiveup");
            case "quickshop":
                return PowerupManager.Instance?.PowerupShopPopup is { IsReadyForInput: true };
            case "quit" or "altquit":
                return InGameSettingsMenuController.Instance is { ShownQuitPanels: { CurrentState: QuitPanelController.ViewPanelState.WIN_STREAK } menuPanels } menu
                    && (menuPanels == menu.QuitPanelsAlternate) == (state == "altquit");
            case "lose" or "outoflives" or "retry":
                if (endState is ShowContinueDialogEndGameState { Dialog.IsDialogShowing: true } offer)
                    offer.Dialog.OnCancel();
                if (state == "outoflives" && endState is ShowTryAgainDialogEndGameState { Dialog.IsDialogShowing: true } retry)
                    retry.Dialog.OnTryAgain();
                return state is "lose" or "retry" ? endState is ShowTryAgainDialogEndGameState { Dialog.IsDialogShowing: true }
                    : endState is ShowOutOfLivesDialogEndGameState { Dialog.IsDialogShowing: true };
            default:
                return state != "settings" || InGameSettingsMenuController.Instance is { IsOpen: true };
        }
    }

    /// <summary>Signs in to the game server and asks it for its records, as the game's start-up does (the tour starts in the
    /// level, past start-up).</summary>
    private static async Task PullTheServersRecords()
    {
        if (CloudServiceHandler.Existing is not { } server || RemoteConfigHandler.Existing is not { } handler)
        {
            Log.Error("[LevelScreenTour] No game server or remote configuration to ask for records");
            return;
        }
        await server.Initialize();
        handler.EnableChecking(true);
        handler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
    }

    /// <summary>The plain continue dialog chooses its carousel's record as it is made, so its level waits for the server's records
    /// (and reads their promotion schedule again, as the main menu does).</summary>
    private bool HasTheServersRecords() => state != "plaincontinue" || RemoteConfigHandler.CurrentRemoteConfigHandlerInstance is { FirstPullRecieved: true };

    private int Wait() => state == "flying" ? 3 : 24;

    private static bool HasGoalCell(Piece? piece) => piece is not null && LevelGoalsUI.Instance?.GetGoalUI(GoalsManager.GetPieceGoal(piece.GetPieceType())) is not null;

    /// <summary>Swaps the first pair whose match holds a piece with a goal cell, so that something flies; on a board without
    /// one, any matching pair, so that the next try meets a changed board.</summary>
    private static void SwapFirstMatch()
    {
        if (Board.Instance is not { } board || MatchCalculator.Instance is not { } matcher || HandlePlayerClicks.Instance is not Match3HandlePlayerClicks input)
            return;
        (Tile, Tile)? fallback = null;
        foreach (var tile in board.GetAllTiles())
            foreach (var next in new[] { board.GetTile(tile.BoardPos + new GridPos(1, 0)), board.GetTile(tile.BoardPos + new GridPos(0, 1)) })
            {
                if (next?.Piece is null || tile.Piece is null || !tile.Piece.IsColorPiece() || !next.Piece.IsColorPiece())
                    continue;
                SwappingPieceState.Swap(tile, next);
                var matches = matcher.CalcMatchesIncluding([next, tile]);
                var flies = matches.Any(m => m.Tiles.Any(t => HasGoalCell(t.Piece)));
                SwappingPieceState.Swap(tile, next);
                if (flies)
                {
                    input.Swap(tile, next);
                    return;
                }
                if (matches.Count > 0)
                    fallback ??= (tile, next);
            }
        if (fallback is var (from, to))
            input.Swap(from, to);
        else
            Log.Warning("[LevelScreenTour] No matching swap on the board");
    }

    /// <summary>Buys the glam bundle in the deals tab and approves it on the confirm sheet; there once the shop says what it gave.</summary>
    private static bool BuyADeal(State? endState)
    {
        if (endState is not ShowShopEndGameState { Shop: TwinShopDialog { IsReadyForInput: true, ShowingDeals: true } shop })
            return false;
        if (Runtime.CurrentOrNull?.Singletons.Get<StoreConfirmSheet>() is { IsShowing: true } sheet)
        {
            sheet.Answer(true);
            return false;
        }
        if (shop.IsPurchasing)
            return false;
        if (shop.MessageText!.Text.Length > 0)
            return true;
        shop.ShopItems.Single(static i => i.ProductID == "bundle_glam").PurchaseProduct();
        return false;
    }
}
