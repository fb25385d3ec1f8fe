/*
 * Runs a piece that alternates between closed and open as player moves complete. OnMoveComplete
 * records a move, Update starts the flip through DoTransition once the base class permits it, and
 * OnStateEntered stores the new state when the flip ends. State and CurrentTransitionState
 * together gate these steps, so a move that completes during a flip is not recorded. A breaking
 * hit sets MATCHING, which stops further flips until the piece is set up again.
 */
using Engine.Logging;

namespace Match3;

/// <summary>A bow tie opens and closes after each player move; only an open one breaks on ordinary hits, a closed one only on a
/// consumable or a drill.</summary>
public sealed class BowTiePieceVariant : MoveStateChangePieceVariant
{
    public const string OpenedSpriteAddress = "art/obstacles/bow_tie";
    public const string ClosedSpriteAddress = "art/obstacles/bow_tie_closed";

    public enum ActiveState
    {
        CLOSED = 0,
        OPEN = 1,
        MATCHING = 2,
    }

    /// <summary>
    /// True while the next state entered is the silent one. SetExtraDetails uses it up at once
    /// through DoTransition(false), so the flips after it can sound.
    /// </summary>
    private bool _initialStateSet = true;

    public ActiveState State { get; private set; } = ActiveState.CLOSED;

    public override void OnSelected()
    {
        State = ActiveState.CLOSED;
        CurrentTransitionState = TransitionState.NONE;
        ShowSprite();
    }

    public override void SetExtraDetails(int startState, List<string>? extraDetails)
    {
        _initialStateSet = true;
        switch (startState)
        {
            case 0:
                State = ActiveState.CLOSED;
                break;
            case 1:
                State = ActiveState.OPEN;
                break;
            case 2:
                State = Runtime.Random.Range(0, 2) != 0 ? ActiveState.OPEN : ActiveState.CLOSED;
                break;
            // An unknown number keeps the current state, which is still shown and entered below.
            default:
                Log.Error("Start State of " + startState + " is not a valid State for BowTiePieceVariants");
                break;
        }
        ShowSprite();
        DoTransition(false);
    }

    public void DoTransition(bool swapState)
    {
        CurrentTransitionState = TransitionState.IS_TRANSITIONING;
        OnTransition();
        // State keeps its old value until the flip's callback runs, so an open bow tie can still
        // be broken while it is closing.
        var next = swapState ? (State == ActiveState.OPEN ? ActiveState.CLOSED : ActiveState.OPEN) : State;
        if (!swapState)
        {
            OnStateEntered(next);
            return;
        }
        VariantMotion.Flip(this, () => OnStateEntered(next));
    }

    public override bool CanBeHit() => State == ActiveState.OPEN;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (State != ActiveState.OPEN && source is not Consumable && numHits != DrillObstacle.DRILL_NUM_HITS)
            return false;
        // Set here so that a flip still running finds MATCHING in OnStateEntered and cannot put
        // OPEN or CLOSED back.
        State = ActiveState.MATCHING;
        Obstacle.PlayRestartSfx(SoundDictionary.BOW_TIE_MATCH);
        return true;
    }

    public override void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        if (!GameObject.ActiveInHierarchy || Piece is not { } piece || piece.IsLocked() || IsUnderCurtain(piece)
            || CurrentTransitionState != TransitionState.NONE || State == ActiveState.MATCHING)
            return;
        RecordMove(movedPiece, swappedPiece);
    }

    protected override void Update()
    {
        if (CurrentTransitionState == TransitionState.CAN_TRANSITION && State != ActiveState.MATCHING && CanInitiateTransition())
            DoTransition(true);
    }

    /// <summary>The look has reached its new state: the transition ends, and every state after the first one sounds.</summary>
    private void OnStateEntered(ActiveState state)
    {
        if (State == ActiveState.MATCHING)
            return;
        State = state;
        CurrentTransitionState = TransitionState.NONE;
        ShowSprite();
        if (_initialStateSet)
        {
            _initialStateSet = false;
            return;
        }
        // A missing piece or tile counts as not blocked, so the sound plays; only an obstacle that
        // blocks matching mutes it.
        if (Piece?.Tile?.ObstacleBlocksMatching() != true)
            Obstacle.PlaySingleInstanceSfx(state == ActiveState.OPEN ? SoundDictionary.BOW_TIE_OPEN : SoundDictionary.BOW_TIE_CLOSE);
    }

    private void ShowSprite()
    {
        var address = State == ActiveState.CLOSED ? ClosedSpriteAddress : OpenedSpriteAddress;
        SpriteAddress = address;
        if (GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = address;
    }
}
