/*
 * Records the loss on entry and shows a dialog whose two callbacks decide what follows. OnTryAgain
 * either detours to the out-of-lives state, keeping the dialog for the next entry, or spends the
 * boosts, prepares progression and reloads the level. OnEndGame hands over to the manager, and the
 * shared _leaving flag lets only one of these final exits run.
 */
namespace Match3;

/// <summary>The try-again dialog of a lost level: with a life left the level restarts in place (taking the life and the
/// chosen boosts), without
/// one the out-of-lives dialog opens; Quit leaves the level.</summary>
public class ShowTryAgainDialogEndGameState : EndGameState
{
    private TryAgainDialog? _dialog;
    /// <summary>
    /// Set by a retry or a quit and not cleared again, so a second click does nothing; the
    /// out-of-lives detour leaves it false, so the player can come back and retry.
    /// </summary>
    private bool _leaving;

    public Func<Engine.Core.Runtime, TryAgainDialog>? DialogPrefab { get; set; }
    public string Sfx { get; set; } = "level_failed";
    public TryAgainDialog? Dialog => _dialog;

    public override void OnEnter()
    {
        SoundManager.SoundManager.Existing?.Play(Sfx, false);
        ProgressionHandler.Existing?.HandleLoss();
        if (_dialog is not null)
        {
            _dialog.OpenDialog(OnTryAgain, OnEndGame);
            return;
        }
        if (DialogPrefab?.Invoke(Runtime) is not { } dialog || GameModeBase.Instance is not { } mode)
        {
            OnEndGame();
            return;
        }
        _dialog = dialog;
        _dialog.SetUp(mode.GetGameName(), mode.GetGoalsWithStatus());
        _dialog.CreateBoosterToggles(StatDescriptions.NUM_TYPES_OF_BOOSTS, BoostLibrary.Boosts);
        _dialog.OpenDialog(OnTryAgain, OnEndGame);
    }

    public override void OnExit()
    {
    }

    public override void OnStateUpdate()
    {
    }

    public override void OnMouseClick()
    {
    }

    public void OnTryAgain()
    {
        if (_leaving)
            return;
        var progression = ProgressionHandler.Existing;
        // With 0 lives the retry is refused, with 1 it goes ahead; without a progression store no
        // lives are checked.
        if (progression is not null && progression.GetNumLives() < 1)
        {
            _dialog?.HideDialog();
            GoTo<ShowOutOfLivesDialogEndGameState>();
            return;
        }
        _leaving = true;
        var mode = GameModeBase.Instance;
        // Reads ChosenBoosts from the dialog, so it has to run before the dialog is destroyed
        // below.
        if (progression is not null && _dialog is not null)
            BoostLibrary.SpendChosen(progression, _dialog.ChosenBoosts, "TryAgain");
        progression?.PrepareToEnterLevel(mode?.GetGameName() ?? GameModeMatch3.GAME_MODE, "level_retry");
        Match3Services.Find<ILevelEventProgress>()?.PrepareForInGameEvents();
        SoundManager.SoundManager.Existing?.SwapMusicTracks(GameModeMatch3.GAME_MODE, 0);
        _dialog?.DestroyDialog(false);
        // Cleared so that OnDestroy does not destroy the same dialog again.
        _dialog = null;
        Manager.Hide();
        mode?.ReloadGame();
    }

    public void OnEndGame()
    {
        if (_leaving)
            return;
        _leaving = true;
        SoundManager.SoundManager.Existing?.SwapMusicTracks(GameModeMatch3.GAME_MODE, 0);
        Manager.OnComplete();
    }

    protected override void OnDestroy()
    {
        _dialog?.DestroyDialog(false);
        base.OnDestroy();
    }
}
