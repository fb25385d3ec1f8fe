using System.Numerics;
using Engine.Animation;

namespace Match3;

public sealed partial class Piece
{
    private bool _heldOtherThanColours;
    private bool _keptDestroyedOnceGone;

    /// <summary>How often the pool has handed this component out again; see <see cref="PieceLife"/>.</summary>
    public int Life { get; private set; }

    /// <summary>True when the pool may hand this very component out again once it left, rather than a new one.</summary>
    public bool MayComeBackAsItself => !_keptDestroyedOnceGone;

    /// <summary>A plain colour gem that was never anything else, alone, and with nothing of its own still running, so that
    /// its object, cleared, is as good as a new one.</summary>
    public bool CanBeReused(int templateChildCount) =>
        !_heldOtherThanColours && IsColorPiece() && _currentVariant?.GetType() == typeof(PieceVariant)
        && MasterPiece is null && _tetheredPieces is not { Count: > 0 } && Transform.ChildCount == templateChildCount
        && !Tweens.Runner.HasTweensUnder(GameObject);

    /// <summary>For a holder that keeps this piece beyond the call and still reads it after it may have left the board: the
    /// pool then never hands this component out again, so the holder sees it destroyed, as it would any piece that left.</summary>
    public void KeepDestroyedOnceGone() => _keptDestroyedOnceGone = true;

    /// <summary>Clears what the life of <paramref name="previous"/> left on the object and keeps the parts it had looked up;
    /// this piece is new, so whoever still holds the previous one sees it destroyed.</summary>
    public void TakeOver(Piece previous)
    {
        _variants = previous._variants;
        _deferredVariants = previous._deferredVariants;
        _deferredVariantsLooked = previous._deferredVariantsLooked;
        _stateMachine = previous._stateMachine;
        _mover = previous._mover;
        _animator = previous._animator;
        _animatorLooked = previous._animatorLooked;
        _reportedInfo = previous._reportedInfo;
        previous._reportedInfo = null;
        ClearObjectForReuse();
    }

    /// <summary>Starts the next life of this component, revived by the pool: every field a life sets is back to what a new
    /// piece has, and only the parts of its own object it had looked up are kept.</summary>
    public void BeginNextLife()
    {
        Life++;
        _pieceType = default;
        _colorType = default;
        _currentVariant = null;
        _notifiedMatched = false;
        LastPieceTypeChangeTime = 0;
        Match = null;
        WasAutomatched = false;
        _heldOtherThanColours = false;
        _keptDestroyedOnceGone = false;
        _spawnedPowerup = false;
        _tile = null;
        _tetheredPieces = null;
        MasterPiece = null;
        ClearObjectForReuse();
    }

    private void ClearObjectForReuse()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = 0;
        var variants = Variants;
        for (var i = 0; i < variants.Count; i++)
            variants[i].ClearHits();
        if (Animator is PieceAnimator animator)
            animator.ResetForReuse();
        StateMachine?.GetState<ExplodingPieceState>()?.ResetForReuse();
    }
}
