namespace Match3;

/// <summary>A piece travelling from its spawner into the grid; it enters the first cell once it reaches the serve position
/// and falls on with what is left of the frame's step; its spawner, when it can take another piece now, makes it at once.</summary>
public sealed class ServingPieceState : PieceState
{
    public override void OnEnter() => Mover.PrepareToFall();

    public override void OnStateUpdate()
    {
        if (!Mover.FreeFall(out var unused) || FallCalculator.Instance?.GetNextTile(Piece) is not { } next)
            return;
        if (Piece.Tile is { } current)
            current.Piece = null;
        var spawner = PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.SetTile(next, false);
        next.Piece = Piece;
        Piece.OnFalling(false);
        if (Machine?.CurrentState is FallingPieceState falling)
            falling.FallOn(unused);
        spawner?.TopUp();
    }
}
