using Common;
using Engine.Logging;

namespace Match3;

/// <summary>The end of a won level: the coin reward is credited and the level-complete dialog shows the results; its
/// buttons leave the level. Without a dialog template the level is left at once.</summary>
public class ShowLevelCompleteEndGameState : EndGameState
{
    public Func<Engine.Core.Runtime, LevelCompleteDialog>? DialogPrefab { get; set; }

    /// <summary>The dialog opened on entry.</summary>
    protected LevelCompleteDialog? Dialog { get; set; }

    public override void OnEnter()
    {
        Manager.ShowDarkenScreen();
        OnGameWon();
        ProgressionHandler.Existing?.UpdateEventsProgress();
        Log.Info("[EndGame] Level complete");
        Dialog ??= DialogPrefab?.Invoke(Runtime);
        if (Dialog is null)
        {
            OnDialogComplete();
            return;
        }
        Dialog.SetCompleteCallback(OnDialogComplete);
        Dialog.OpenDialog(GameModeBase.Instance?.GetGameName() ?? GameModeMatch3.GAME_MODE);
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

    /// <summary>Writes the coins collected in the coin goal and their currency variant, then credits them.</summary>
    public void OnGameWon()
    {
        var colour = GameModeMatch3.Instance?.GetCoinColorType() ?? Piece.PieceType.NONE;
        if (InGameStats.Instance?.StatsCache is { } stats)
        {
            stats.Set(Common.StatDescriptions.NUM_COINS, GoalsManager.Instance?.GetCurrentVal(GoalsManager.GoalType.COIN, colour, 0) ?? 0);
            stats.Set(Common.StatDescriptions.COIN_CURRENCY_VARIANT, (int)colour);
        }
        ProgressionHandler.Existing?.UpdateCoinMeta();
    }

    public void OnDialogComplete() => Manager.OnComplete();

    protected override void OnDestroy()
    {
        Dialog?.DestroyDialog(false);
        base.OnDestroy();
    }
}
