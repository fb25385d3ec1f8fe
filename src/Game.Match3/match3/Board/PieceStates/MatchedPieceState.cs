/*
 * Splits matched pieces by kind on entry: a powerup goes to the match handler, while any other
 * piece plays its animation and breaks when the animator reports EXPLODED. Without an animator the
 * piece breaks at once, so the match still completes.
 */
namespace Match3;

/// <summary>A piece of a plain match playing its matched animation; a powerup fires from here at once.</summary>
public sealed class MatchedPieceState : PieceState
{
    public const int MatchGameAction = 1;

    private Action? _onExploded;

    public Piece? MatchedPiece { get; set; }

    public override void OnEnter()
    {
        if (Piece.IsPowerup())
        {
            MatchHandler.Instance?.CreatePowerup(Piece.Tile, MatchedPiece);
            return;
        }
        if (Piece.Animator is not { } animator)
        {
            OnExploded();
            return;
        }
        // The delegate is created once and reused, so each entry registers the same instance.
        animator.AddListener((int)Piece.AnimationState.EXPLODED, _onExploded ??= OnExploded);
        animator.SetBool(Piece.AnimatorParams.STOP_FALLING, false);
        animator.SetBool(Piece.AnimatorParams.MATCHED, true);
    }

    private void OnExploded()
    {
        Piece.OnBroken(true, Piece.PieceType.NONE, null, null);
        if (Match3Services.Find<ITutorialStages>() is { } tutorial)
            tutorial.TriggerNextStage(MatchGameAction, () => Board.Instance?.IsBoardAtRest() ?? true);
    }
}
