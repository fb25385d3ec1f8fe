namespace Match3;

/// <summary>A piece travelling from its spawner into the grid; it enters the first cell once it reaches the serve position.</summary>
public sealed class ServingPieceState : PieceState
{
    public override void OnEnter() => Mover.PrepareToFall();

    public override void OnStateUpdate()
    {
        if (!Mover.FreeFall() || FallCalculator.Instance?.GetNextTile(Piece) is not { } next)
            return;
        if (Piece.Tile is { } current)
            current.Piece = null;
        PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.SetTile(next, false);
        next.Piece = Piece;
        Piece.OnFalling(false);
    }
}
