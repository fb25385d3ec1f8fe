/*
 * Counts hits on a lantern and restores the count once the board settles after a move. OnMatched
 * lowers HitsRemaining and reports a break at zero. If the lantern survives, OnMoveComplete
 * records the move, and Update polls until the hit squash has ended and CanInitiateTransition
 * agrees, then calls DoTransition. CurrentTransitionState carries this from NONE through
 * CAN_TRANSITION to IS_TRANSITIONING and back.
 */
namespace Match3;

/// <summary>A lantern takes its hits within one move; one hit but not broken lights up to full strength again after the next move.</summary>
public sealed class LanternPieceVariant : MoveStateChangePieceVariant
{
    public const string LitSpriteAddress = "art/obstacles/lantern_on";
    public const string UnlitSpriteAddress = "art/obstacles/lantern_off";

    public enum AnimationState
    {
        NONE = 0,
        HIT = 1,
        REVERT = 2,
    }

    public int NumHits { get; set; } = 2;

    /// <summary>The look after n hits, at index n.</summary>
    public List<string> VisualsList { get; set; } = [LitSpriteAddress, UnlitSpriteAddress];

    public bool IsMatching { get; private set; }

    public AnimationState LastAnimation { get; private set; }

    public override void OnSelected()
    {
        HitsRemaining = NumHits;
        IsMatching = false;
        CurrentTransitionState = TransitionState.NONE;
        LastAnimation = AnimationState.NONE;
        SetVisual();
    }

    public override bool CanBeHit() => HitsRemaining > 0;

    public bool HasBeenHit() => HitsRemaining < NumHits;

    public override bool OnMatched(int numHits, object? source, Match? match)
    {
        if (!PassesHitGate(source, match))
            return false;
        IsMatching = true;
        HitsRemaining -= numHits;
        // On the breaking hit IsMatching stays true, so Update cannot start a revert on a lantern
        // that is being destroyed.
        if (HitsRemaining < 1)
        {
            Obstacle.PlayRestartSfx(SoundDictionary.LANTERN_MATCH);
            return true;
        }
        SetVisual();
        LastAnimation = AnimationState.HIT;
        VariantMotion.Squash(this, () => IsMatching = false);
        Obstacle.PlayRestartSfx(SoundDictionary.LANTERN_HIT);
        return false;
    }

    public override void OnMoveComplete(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType)
    {
        // Only a damaged, unlocked, uncovered lantern with no revert pending or running records
        // the move; otherwise a second move would overwrite the pieces being waited for.
        if (!GameObject.ActiveInHierarchy || Piece is not { } piece || piece.IsLocked() || !HasBeenHit() || IsUnderCurtain(piece)
            || CurrentTransitionState != TransitionState.NONE)
            return;
        RecordMove(movedPiece, swappedPiece);
    }

    protected override void Update()
    {
        if (CurrentTransitionState == TransitionState.CAN_TRANSITION && !IsMatching && CanInitiateTransition())
            DoTransition();
    }

    public void DoTransition()
    {
        CurrentTransitionState = TransitionState.IS_TRANSITIONING;
        OnTransition();
        HitsRemaining = NumHits;
        SetVisual();
        Obstacle.PlayRestartSfx(SoundDictionary.LANTERN_REVERT);
        LastAnimation = AnimationState.REVERT;
        // The state returns to NONE only when the squash ends, so moves completed before then are
        // not recorded.
        VariantMotion.Squash(this, () => CurrentTransitionState = TransitionState.NONE);
    }

    private void SetVisual()
    {
        if (HitsRemaining <= 0 || VisualsList.Count == 0)
            return;
        // The index is the hits taken: with NumHits 2, 2 remaining gives 0 (lit) and 1 remaining
        // gives 1 (unlit). With NumHits 4 and 1 remaining, 3 is clamped to the last look.
        var address = VisualsList[Math.Clamp(NumHits - HitsRemaining, 0, VisualsList.Count - 1)];
        SpriteAddress = address;
        if (GetComponent<BoardSprite>() is { } sprite)
            sprite.SpriteAddress = address;
    }
}
