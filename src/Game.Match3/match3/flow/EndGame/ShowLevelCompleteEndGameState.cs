using Engine.Logging;

namespace Match3;

/// <summary>The end of a won level: the coins the win sequence counted are paid and the level-complete dialog shows the level's
/// result; its buttons leave the level. Without a dialog template the level is left at once.</summary>
public class ShowLevelCompleteEndGameState : EndGameState
{
    public Func<Engine.Core.Runtime, LevelCompleteDialog>? DialogPrefab { get; set; }

    /// <summary>The dialog opened on entry.</summary>
    protected LevelCompleteDialog? Dialog { get; set; }

    public override void OnEnter()
    {
        Manager.ShowDarkenScreen();
        var result = OnGameWon();
        Log.Info("[EndGame] Level complete");
        Dialog ??= DialogPrefab?.Invoke(Runtime);
        if (Dialog is null)
        {
            OnDialogComplete();
            return;
        }
        Dialog.SetCompleteCallback(OnDialogComplete);
        Dialog.OpenDialog(result);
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

    /// <summary>Pays the coins of the coin goal (never fewer than the decision was sure of) and answers the level's result with
    /// the coins paid, which the level statistics keep with their currency variant for the menu's reward.</summary>
    public LevelResult OnGameWon()
    {
        var colour = GameModeMatch3.Instance?.GetCoinColorType() ?? Piece.PieceType.NONE;
        var counted = Runtime.Singletons.Require<GoalsManager>().GetCurrentVal(GoalsManager.GoalType.COIN, colour, 0);
        var result = Manager.SettleCoins(Runtime.Singletons.Require<ILevelResultOwner>(), counted);
        if (InGameStats.Instance?.StatsCache is { } stats)
        {
            stats.Set(Common.StatDescriptions.NUM_COINS, result.Coins);
            stats.Set(Common.StatDescriptions.COIN_CURRENCY_VARIANT, (int)colour);
        }
        return result;
    }

    public void OnDialogComplete() => Manager.OnComplete();

    protected override void OnDestroy()
    {
        Dialog?.DestroyDialog(false);
        base.OnDestroy();
    }
}
