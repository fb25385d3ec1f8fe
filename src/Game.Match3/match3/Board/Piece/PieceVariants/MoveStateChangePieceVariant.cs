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

    private IPieceCollectionRouting? _registeredWith;
    private Piece? _movedPiece;
    private Piece? _swappedPiece;

    protected TransitionState CurrentTransitionState { get; set; }

    /// <summary>Read frames after the move, so a piece kept here never comes back as itself.</summary>
    protected Piece? MovedPiece
    {
        get => _movedPiece;
        set => (_movedPiece = value)?.KeepDestroyedOnceGone();
    }

    protected Piece? SwappedPiece
    {
        get => _swappedPiece;
        set => (_swappedPiece = value)?.KeepDestroyedOnceGone();
    }
    protected bool MovedPieceWasForming { get; set; }

    public abstract void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType);

    /// <summary>Only once the moved and swapped pieces rest and no powerup is firing.</summary>
    public virtual bool CanInitiateTransition()
    {
        if (MovedPiece.IsAlive() && !MovedPiece.IsAtRest())
            return false;
        if (SwappedPiece.IsAlive() && !SwappedPiece.IsAtRest())
            return false;
        return Board.Instance?.BoardView is not { } view || !view.HasFiringPowerups();
    }

    /// <summary>Remembers the move so the transition waits until its pieces settle.</summary>
    protected void RecordMove(Piece? movedPiece, Piece? swappedPiece)
    {
        MovedPiece = movedPiece;
        SwappedPiece = swappedPiece;
        MovedPieceWasForming = movedPiece.IsAlive() && movedPiece.IsFormingPowerup();
        CurrentTransitionState = TransitionState.CAN_TRANSITION;
    }

    /// <summary>True when the piece's cell is under a curtain, which holds every state change.</summary>
    protected static bool IsUnderCurtain(Piece piece) =>
        piece.Tile?.GetTopMatchBlockingObstacle()?.GetObstacleType() == Obstacle.ObstacleType.CURTAIN;

    public void OnTransition()
    {
        MovedPiece = null;
        SwappedPiece = null;
        MovedPieceWasForming = false;
    }

    protected override void Start()
    {
        _registeredWith = Match3Services.Require<IPieceCollectionRouting>();
        _registeredWith.AddOnMoveCompleteListener(OnMoveComplete);
    }

    protected override void OnDestroy() => _registeredWith?.RemoveOnMoveCompleteListener(OnMoveComplete);
}
