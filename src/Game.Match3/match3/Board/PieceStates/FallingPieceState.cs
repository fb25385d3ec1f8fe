namespace Match3;

/// <summary>A piece falling to its cell, chaining on through cells that empty below it.</summary>
public sealed class FallingPieceState : PieceState
{
    private bool _listening;

    public bool ResetFallSpeed { get; set; }

    /// <summary>Has the animator tell this state when a fall has stopped, once for the piece object's whole existence.</summary>
    public void ListenForLanding()
    {
        if (_listening)
            return;
        _listening = true;
        Piece.Animator?.AddListener((int)Piece.AnimationState.STOPPED_FALLING, OnStoppedFalling);
    }

    public override void OnEnter()
    {
        ListenForLanding();
        if (ResetFallSpeed)
            Mover.PrepareToFall();
    }

    public override void OnStateUpdate()
    {
        if (Mover.Fall(false))
            Land();
    }

    /// <summary>Falls for what is left of the frame after the piece started to fall.</summary>
    public void FallFor(float seconds)
    {
        if (seconds > 0 && Mover.Fall(false, seconds))
            Land();
    }

    /// <summary>Falls <paramref name="distance"/> more this frame, at the speed it already has.</summary>
    public void FallOn(float distance)
    {
        if (distance > 0 && Mover.MoveToDest(distance, false))
            Land();
    }

    private void Land()
    {
        Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, true);
        Piece.OnReachedRest();
    }

    private void OnStoppedFalling() => Piece.Animator?.SetBool(Piece.AnimatorParams.STOP_FALLING, false);
}
