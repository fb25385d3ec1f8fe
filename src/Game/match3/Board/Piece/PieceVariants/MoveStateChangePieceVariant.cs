/*
 * Ties a piece variant to the end of a player's move. Start subscribes the subclass's
 * OnMoveComplete to the collection routing and OnDestroy unsubscribes it, while the protected
 * properties hold what CanInitiateTransition checks and OnTransition resets.
 */
using Engine;

namespace Match3;

/// <summary>Base of variants that change state after each player move (bow tie, lantern, frog).</summary>
public abstract class MoveStateChangePieceVariant : PieceVariant
{
    public enum TransitionState
    {
        NONE = 0,
        CAN_TRANSITION = 1,
        IS_TRANSITIONING = 2,
    }

    /// <summary>
    /// Kept so that OnDestroy unsubscribes from the same object that Start subscribed to.
    /// </summary>
    private IPieceCollectionRouting? registeredWith;

    protected TransitionState CurrentTransitionState { get; set; }
    protected Piece? MovedPiece { get; set; }
    protected Piece? SwappedPiece { get; set; }
    protected bool MovedPieceWasForming { get; set; }

    public abstract void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType);

    /// <summary>Only once the moved and swapped pieces rest and no powerup is firing.</summary>
    public virtual bool CanInitiateTransition()
    {
        // A piece that is null or no longer alive does not hold the transition back.
        if (MovedPiece.IsAlive() && !MovedPiece.IsAtRest())
            return false;
        if (SwappedPiece.IsAlive() && !SwappedPiece.IsAtRest())
            return false;
        // Without a board or a view there is no firing powerup to wait for, so the answer is true.
        return Board.Instance?.BoardView is not { } view || !view.HasFiringPowerups();
    }

    public void OnTransition()
    {
        MovedPiece = null;
        SwappedPiece = null;
        MovedPieceWasForming = false;
    }

    protected override void Start()
    {
        registeredWith = Match3Services.Find<IPieceCollectionRouting>();
        registeredWith?.AddOnMoveCompleteListener(OnMoveComplete);
    }

    protected override void OnDestroy() => registeredWith?.RemoveOnMoveCompleteListener(OnMoveComplete);
}
