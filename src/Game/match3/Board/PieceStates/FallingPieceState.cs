/*
 * Moves the piece on each update until the mover reports the end of the fall, then raises
 * STOP_FALLING and tells the piece that it rests; the animator's callback lowers the flag again.
 */
namespace Match3;

/// <summary>A piece falling to its cell, chaining on through cells that empty below it.</summary>
public sealed class FallingPieceState : PieceState
{
    private bool _listening;

    public bool ResetFallSpeed { get; set; }

    public override void OnEnter()
    {
        // The state can be entered many times, and without this flag each entry would register the
        // callback again.
        if (!_listening)
        {
            _listening = true;
            Piece.Animator?.AddListener((int)Piece.AnimationState.STOPPED_FALLING, OnStoppedFalling);
        }
        if (ResetFallSpeed)
            Mover.PrepareToFall();
    }

    public override void OnStateUpdate()
    {
        if (!Mover.Fall(false))
            return;
        Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, true);
        Piece.OnReachedRest();
    }

    private void OnStoppedFalling() => Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, false);
}
