using System.Numerics;
using Engine.Animation;

namespace Match3;

public sealed partial class Piece
{
    private bool _heldOtherThanColours;

    /// <summary>A plain colour gem that was never anything else, alone, and with nothing of its own still running, so that
    /// its object, cleared, is as good as a new one.</summary>
    public bool CanBeReused(int templateChildCount) =>
        !_heldOtherThanColours && IsColorPiece() && _currentVariant?.GetType() == typeof(PieceVariant)
        && MasterPiece is null && _tetheredPieces is not { Count: > 0 } && Transform.ChildCount == templateChildCount
        && !Tweens.Runner.HasTweensUnder(GameObject);

    /// <summary>Clears what the life of <paramref name="previous"/> left on the object and keeps the parts it had looked up;
    /// this piece is new, so whoever still holds the previous one sees it destroyed.</summary>
    public void TakeOver(Piece previous)
    {
        _variants = previous._variants;
        _stateMachine = previous._stateMachine;
        _mover = previous._mover;
        _animator = previous._animator;
        _animatorLooked = previous._animatorLooked;
        _reportedInfo = previous._reportedInfo;
        previous._reportedInfo = null;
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
