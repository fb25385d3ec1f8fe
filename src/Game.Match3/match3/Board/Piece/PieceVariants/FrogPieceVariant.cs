/*
 * Drives a piece that climbs its column by trading places with the piece above and breaks once no
 * real cell lies below it. OnMoveComplete arms it with MOVE_MADE; Update then polls
 * CanInitiateJump, moves to DO_JUMP, polls CanDoJump and finally hops, returning to NONE when the
 * piece is interactable or falling again. A WAIT answer repeats the same question on the next
 * Update, while CANCEL drops the hop for that move. Swap, fall and rest callbacks keep the flags
 * and the remembered cell that these decisions read.
 */
namespace Match3;

/// <summary>A frog hops one cell up after every player move unless something below it is about to open a gap; at the bottom of
/// its column it breaks and flies to the FROG goal.</summary>
public sealed class FrogPieceVariant : MoveStateChangePieceVariant
{
    public const string SpriteAddressFrog = "art/obstacles/frog";
    public const string JUMP_TRIGGER_NAME = "JUMP";

    public enum ActionState
    {
        NONE = 0,
        MOVE_MADE = 1,
        DO_JUMP = 2,
        IS_JUMPING = 3,
        MATCHING = 4,
    }

    public enum JumpStatus
    {
        START = 0,
        CANCEL = 1,
        WAIT = 2,
    }

    /// <summary>
    /// Set by an unforced swap and cleared by the next move the frog handles; while set,
    /// OnReachedRest leaves the remembered cell alone so the move can be compared with it.
    /// </summary>
    private bool _wasSwapped;
    /// <summary>
    /// Cleared when a move arms the frog, so a true value in CanInitiateJump means it has fallen
    /// since that move.
    /// </summary>
    private bool _didFall;
    private GridPos _prevBoardPos;

    public ActionState CurrState { get; private set; }

    /// <summary>What the frog decided after the last move; none before its first.</summary>
    public JumpStatus? LastDecision { get; private set; }

    public override void OnSelected()
    {
        CurrState = ActionState.NONE;
        _wasSwapped = false;
        _didFall = false;
        LastDecision = null;
        if (Piece?.Tile is { } tile)
            _prevBoardPos = tile.BoardPos;
    }

    protected override void Start()
    {
        if (Piece?.Tile is { } tile)
            _prevBoardPos = tile.BoardPos;
        base.Start();
    }

    public override bool IsValidMatch(Piece.PieceType matchedColor) => CurrState == ActionState.MATCHING;

    public override bool CanBeHit() => false;

    public override bool CanInitiateTransition() => true;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (CurrState != ActionState.MATCHING)
            return false;
        Obstacle.PlayRestartSfx(SoundDictionary.FROG_MATCH);
        GoalItemFlight.Launch(this, SpriteAddressFrog, GoalsManager.GoalType.FROG, shrinkToGoal: false);
        return true;
    }

    public override void OnSwapped(bool forceSwap)
    {
        if (Piece?.Tile is not { } tile)
            return;
        if (!forceSwap)
            _wasSwapped = true;
        _prevBoardPos = tile.BoardPos;
    }

    public override void OnReachedRest()
    {
        if (!_wasSwapped && Piece?.Tile is { } tile)
            _prevBoardPos = tile.BoardPos;
    }

    public override void OnFalling() => _didFall = true;

    public override void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        // A move that completes while a hop is pending or running is dropped, not queued.
        if (CurrState != ActionState.NONE || Piece is not { Tile: { } tile } piece || piece.IsLocked())
            return;
        // A frog that was swapped and ended lower skips this move's hop: remembered at Y 5 and now
        // at Y 4, it only records the new cell.
        if (_wasSwapped && tile.BoardPos.Y < _prevBoardPos.Y)
        {
            _wasSwapped = false;
            _prevBoardPos = tile.BoardPos;
            return;
        }
        _wasSwapped = false;
        _didFall = false;
        MovedPiece = movedPiece;
        _prevBoardPos = tile.BoardPos;
        // Taken now because the piece may finish forming before Update asks; the flag selects
        // which end CanInitiateJump waits for.
        MovedPieceWasForming = movedPiece.IsAlive() && movedPiece.IsFormingPowerup();
        CurrState = ActionState.MOVE_MADE;
    }

    protected override void Update()
    {
        if (Piece is not { Tile: { } tile } piece)
            return;
        // Tested before the hop states, so reaching the bottom overrides a hop that is still
        // waiting.
        if (CurrState != ActionState.MATCHING && DuckPieceVariant.ReachedBottom(tile) && piece.IsInteractable() && !piece.IsLocked()
            && !tile.ObstacleBlocksMatching())
        {
            // Must precede OnBroken, because IsValidMatch and OnMatched accept the break only in
            // MATCHING.
            CurrState = ActionState.MATCHING;
            piece.OnBroken(false, Piece.PieceType.NONE, null, null);
            return;
        }
        switch (CurrState)
        {
            case ActionState.IS_JUMPING when piece.IsInteractable() || piece.IsFalling():
                CurrState = ActionState.NONE;
                break;
            case ActionState.DO_JUMP:
                var above = TileAbove(tile);
                // The hop runs only on START, which CanDoJump gives only when the cell above and
                // its piece exist.
                Decide(CanDoJump(piece, above), () => DoJump(piece, tile, above!));
                break;
            case ActionState.MOVE_MADE:
                Decide(CanInitiateJump(tile, MovedPiece, MovedPieceWasForming), () => CurrState = ActionState.DO_JUMP);
                break;
        }
    }

    private void Decide(JumpStatus status, Action start)
    {
        // State and LastDecision stay untouched, so WAIT is never recorded as a decision.
        if (status == JumpStatus.WAIT)
            return;
        LastDecision = status;
        if (status == JumpStatus.START)
        {
            start();
            return;
        }
        _didFall = false;
        CurrState = ActionState.NONE;
    }

    /// <summary>Whether the frog may hop after the move: it waits while the move's pieces settle or the cell above is spoken for,
    /// and gives up when a gap is about to open below it.</summary>
    public JumpStatus CanInitiateJump(Tile tile, Piece? movedPiece, bool movedPieceWasForming)
    {
        if (_didFall)
            return JumpStatus.CANCEL;
        // An ordinary moved piece is waited for until it rests, one that was forming a powerup
        // until the forming ends. A piece that is no longer alive delays nothing.
        if (movedPiece.IsAlive() && ((!movedPieceWasForming && !movedPiece.IsAtRest()) || (movedPieceWasForming && movedPiece.IsFormingPowerup())))
            return JumpStatus.WAIT;
        var above = TileAbove(tile);
        if (above is null or { IsMissingTile: true } || above.Piece?.GetPieceType() == Piece.PieceType.FROG)
            return JumpStatus.CANCEL;
        var bursts = BurstsDataManager.Instance;
        if (above.IsClaimedByFlyingGem || bursts?.ContainsHelicopterTarget(above) == true)
            return JumpStatus.WAIT;
        if (above.HasObstacle() && above.GetObstacleOnTop()?.BlocksFalling() == true)
            return JumpStatus.CANCEL;
        var board = Board.Instance;
        // Scans downwards from the cell below; the first cell that settles the question returns,
        // and holes are skipped.
        for (var y = tile.BoardPos.Y - 1; y >= 0; y--)
        {
            if (board?.GetTile(tile.BoardPos.X, y) is not { IsMissingTile: false } below)
                continue;
            if (bursts?.ContainsHelicopterTarget(below) == true)
                return JumpStatus.WAIT;
            if (below.GetTopFallBlockingObstacle() is { } blocker)
            {
                if (blocker.GetDamageState() != Obstacle.DamageStates.NONE)
                    return JumpStatus.WAIT;
                // Enough helicopters are on their way to clear the blocker: with 2 hits remaining,
                // 2 helicopters cancel the hop and 1 does not.
                if ((bursts?.GetNumHelicoptersTargeting(blocker) ?? 0) >= blocker.HitsRemaining)
                    return JumpStatus.CANCEL;
                // Any other blocker holds up what is above it, so cells further down no longer
                // matter. An ice machine or steel pipe does not end the scan unless a helicopter
                // targets it.
                if (blocker.GetObstacleType() is not (Obstacle.ObstacleType.ICEMACHINE or Obstacle.ObstacleType.STEELPIPE))
                    return JumpStatus.START;
                if (bursts?.ContainsHelicopterTarget(blocker) == true)
                    return JumpStatus.CANCEL;
                continue;
            }
            if (below.Piece is not { } piece)
                return JumpStatus.CANCEL;
            // A piece without a variant counts as having one hit left, so a single helicopter
            // aimed at it cancels the hop.
            if ((bursts?.GetNumHelicoptersTargeting(piece) ?? 0) >= (piece.GetCurrentPieceVariant()?.HitsRemaining ?? 1) || piece.IsFalling())
                return JumpStatus.CANCEL;
            // Skips the consumed and matched test below, so an automatched piece does not cancel
            // the hop.
            if (piece.WasAutomatched)
                continue;
            if (piece.IsBeingConsumed() || piece.IsBeingMatched())
                return JumpStatus.CANCEL;
        }
        return JumpStatus.START;
    }

    /// <summary>
    /// Asked again right before the hop, since the cell above may have changed since
    /// CanInitiateJump agreed. An empty or busy cell is waited for; another frog there cancels.
    /// </summary>
    private static JumpStatus CanDoJump(Piece frog, Tile? above)
    {
        if (above is null)
            return JumpStatus.CANCEL;
        if (!frog.IsInteractable() || above.Piece is null)
            return JumpStatus.WAIT;
        if (above.Piece.GetPieceType() == Piece.PieceType.FROG)
            return JumpStatus.CANCEL;
        return above.Piece.IsInteractable() ? JumpStatus.START : JumpStatus.WAIT;
    }

    /// <summary>Frog and the piece above trade places without spending a move or signalling one.</summary>
    private void DoJump(Piece frog, Tile tile, Tile above)
    {
        CurrState = ActionState.IS_JUMPING;
        OnTransition();
        Obstacle.PlaySingleInstanceSfx(SoundDictionary.FROG_JUMP);
        VariantMotion.Squash(this);
        // Both tiles were fetched before the trade, so the second call still names the right
        // target after the first has moved the other piece.
        above.Piece!.OnSwapped(tile, false, true, false, false);
        frog.OnSwapped(above, true, true, false, false);
    }

    private static Tile? TileAbove(Tile tile) => Board.Instance?.GetTile(tile.BoardPos.X, tile.BoardPos.Y + 1);
}
