using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Match3;

namespace App.Driver;

/// <summary>A scripted tour of the main menu: it plans its steps once the menu is ready, then runs them one after another,
/// each held while <see cref="WaitFor"/> says no.</summary>
public abstract class MenuTour : IAppDriver
{
    /// <summary>Game seconds a step may wait for its condition before the tour logs where it waits and what the popup queue holds.</summary>
    private const double LongWait = 20;

    private bool _started;
    private bool _menuTakenOver;
    private double _waitingSince = -1;
    private bool _longWaitReported;

    public bool IsDone { get; protected set; }

    public virtual bool WaitsForServerTime => false;

    /// <summary>The tour's own pointer, which replaces the window's once <see cref="TakeOverMenu"/> has run.</summary>
    protected PointerScript Pointer { get; } = new();

    protected TourScript Script { get; } = new();

    /// <summary>Holds the next step until it gives true; cleared when it does.</summary>
    protected Func<bool>? WaitFor { get; set; }

    /// <summary>Whether the tour may plan its steps: by default once the menu has settled.</summary>
    protected virtual bool ReadyToStart => TourScenes.MenuSettled;

    public virtual bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (!ReadyToStart)
                return;
            _started = true;
            Plan(window);
            return;
        }
        if (_menuTakenOver && Pointer.IsIdle)
            CloseLateGift();
        if (WaitFor is { } wait && !wait())
        {
            ReportLongWait();
            return;
        }
        (WaitFor, _waitingSince, _longWaitReported) = (null, -1, false);
        Script.Advance();
    }

    /// <summary>Logs once per step, so that a tour that runs out of frames says which step's condition never held and what it saw.</summary>
    private void ReportLongWait()
    {
        var now = Runtime.Current.Time.Time;
        if (_waitingSince < 0)
            _waitingSince = now;
        else if (now - _waitingSince >= LongWait && !_longWaitReported)
        {
            Log.Info($"[{GetType().Name}] the step planned at {Script.LastStep} has waited {LongWait} s of game time for its condition; "
                + $"the popup queue: {PopupManager.Instance?.GetStatus().TrimEnd() ?? "none"}");
            _longWaitReported = true;
        }
    }

    protected abstract void Plan(RaylibWindow window);

    /// <summary>The moves <see cref="PlayToTheWinDialog"/> has swiped.</summary>
    protected int Moves { get; private set; }

    /// <summary>Answers the level start, lets the level bot swipe to the end and waits for the win dialog.</summary>
    protected bool PlayToTheWinDialog()
    {
        if (LevelCompleteDialog.Instance is { IsReadyForInput: true })
            return true;
        if (!Pointer.IsIdle || AnswerRatingSheet())
            return false;
        if (TourScenes.Find<MainMenuScene>() is { } menu && LevelStartFlow.For(menu).Dialog is { IsReadyForInput: true, PlayButton: { } play })
            Pointer.Tap(PointerScript.Centre(play));
        else if (GameBot.AnswerAdScreens(Pointer) || GameBot.TryTheLostLevelAgain(Pointer))
            return false;
        else if (EndGameManager.Instance is null && Board.Instance is not null && LevelBot.CanMove() && LevelBot.TryQueueMove(Pointer))
            Moves++;
        return false;
    }

    /// <summary>Rates the game when the store's rating sheet pops up over the menu after a win; true while it is up.</summary>
    protected bool AnswerRatingSheet()
    {
        if (TourScenes.All<MessageDialogController>().FirstOrDefault(static d => d.GameObject.Name == "StoreReviewSheet") is not { } sheet)
            return false;
        if (Pointer.IsIdle && sheet is { IsReadyForInput: true, ConfirmButton: { } rate })
            Pointer.Tap(PointerScript.Centre(rate));
        return true;
    }

    private int _quietFrames;

    /// <summary>The first step of a returning player's tour: the tour's pointer takes over, the challenge's narrative counts as
    /// met and the menu's popups are answered until none comes.</summary>
    protected void AnswerThePopupsFirst() => Script.Then(0.5, () =>
    {
        InputSystem.Install(Runtime.Current, Pointer);
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
        WaitFor = () => ClosePopupsUntilQuiet();
    });

    /// <summary>Answers the popups the menu's queue shows (the rating sheet, the gift, the events' starting dialogs), each once
    /// <paramref name="lookedAt"/> says it has seen it; true once none has been up for a second's frames.</summary>
    protected bool ClosePopupsUntilQuiet(Func<BasePopupDialogController, bool>? lookedAt = null)
    {
        var showing = TourScenes.All<BasePopupDialogController>().Where(static d => d.IsDialogShowing).ToList();
        if (AnswerRatingSheet() || showing.Count > 0 || PopupManager.Instance is { IsPopupOpen: true })
        {
            _quietFrames = 0;
            if (!Pointer.IsIdle)
                return false;
            if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsReadyForInput: true, ClaimButton: { } claim })
                Pointer.Tap(PointerScript.Centre(claim));
            else if (showing.FirstOrDefault(static d => d.IsReadyForInput && d.CloseButton is not null) is { } dialog && (lookedAt?.Invoke(dialog) ?? true))
            {
                Log.Info($"[{GetType().Name}] closes the popup " + dialog.GameObject.Name);
                Pointer.Tap(PointerScript.Centre(dialog.CloseButton!));
            }
            return false;
        }
        return ++_quietFrames > 60;
    }

    /// <summary>Answers the rating sheet and claims the daily gift until <paramref name="shown"/> holds with the pointer idle.</summary>
    protected bool ClaimTheGiftUntil(Func<bool> shown)
    {
        if (AnswerRatingSheet())
            return false;
        if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true } gift)
        {
            if (Pointer.IsIdle && gift is { IsReadyForInput: true, ClaimButton: { } claim })
                Pointer.Tap(PointerScript.Centre(claim));
            return false;
        }
        return shown() && Pointer.IsIdle;
    }

    /// <summary>Hands input to the tour's pointer and makes the player one past the tutorials and the challenge narrative, with
    /// <paramref name="levels"/> won levels and <paramref name="coins"/> more coins.</summary>
    protected void BecomePlayer(int levels, int coins)
    {
        InputSystem.Install(Runtime.Current, Pointer);
        ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        ProgressionHandler.Existing.SetLevelsCompleted(GameModeMatch3.GAME_MODE, levels);
        ProgressionHandler.Existing.AddCoins("tour", coins, "tour");
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
    }

    /// <summary>Plans a contest entry in the dressing room the contest opens: <paramref name="piece"/> is put on, the steps
    /// <paramref name="planWhileDressed"/> plans run (a screenshot), and the look is entered, until the entered look's preview shows.</summary>
    protected void PlanContestEntry(string piece, Action planWhileDressed)
    {
        var id = Fashion.FashionPieceIdentifier.FromStringID(piece)!.Value;
        Script.Then(0.8, () => Pointer.Tap(PointerScript.Centre(Fashion.DressUpUIController.Instance!.SubTabs.First(t => t.Slot == id.Slot))));
        Script.Then(0.8, () => Pointer.Tap(PointerScript.Centre(Fashion.DressUpUIController.Instance!.PieceScroller!.GetPieceButton(id)!)));
        planWhileDressed();
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Fashion.DressUpUIController.Instance!.SaveOrEnterButton!)));
        Script.Then(1.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Fashion.DressUpConfirmDialogController.Instance!.EnterButton!));
            WaitFor = () => Events2.VotingEventViewManager.Instance?.PreviewDialog is { IsDialogShowing: true } preview && !preview.AnimatingReward;
        });
    }

    /// <summary>Plans a vote for the first look of the voting dialog's ballot, until the vote's shares show.</summary>
    protected void PlanVoteForTheFirstLook() => Script.Then(0.2, () =>
    {
        var first = Events2.VotingEventViewManager.Instance!.VotingDialog!.Contestants[0];
        Pointer.Tap(PointerScript.Centre(first.VoteButton!));
        WaitFor = () => first.ResultsPanel is { ActiveSelf: true };
    });

    /// <summary>Closes the daily gift, also when it comes up later (on a loaded machine the popup queue can show it after the
    /// menu has settled), and hands input to the tour's pointer.</summary>
    protected void TakeOverMenu()
    {
        TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();
        InputSystem.Install(Runtime.Current, Pointer);
        _menuTakenOver = true;
    }

    /// <summary>The menu takes taps: no dialog (a closing one until it is gone), presentation or update holds its input.</summary>
    protected static bool MenuTakesInput() => MainMenuInputController.Instance?.IsInputEnabled == true;

    private static void CloseLateGift()
    {
        if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsReadyForInput: true } gift)
            gift.CloseDialog();
    }

    /// <summary>The daily gift comes first in the popup queue: claims it when it is up, until the collection event's start popup
    /// is ready.</summary>
    protected bool ClaimTheGiftUntilThePopupOpens()
    {
        if (TourScenes.FindAny<Events2.CollectionEventPopupDialog>() is { IsReadyForInput: true })
            return true;
        if (Pointer.IsIdle && TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsReadyForInput: true, ClaimButton: { } claim })
            Pointer.Tap(PointerScript.Centre(claim));
        return false;
    }
}
