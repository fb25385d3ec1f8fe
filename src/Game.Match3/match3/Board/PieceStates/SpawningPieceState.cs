namespace Match3;

/// <summary>A piece made by a spawner, waiting in its queue until it may be served into the grid. Waiting takes no time, so
/// the frame in which it is served is the serving's first frame.</summary>
public sealed class SpawningPieceState : PieceState
{
    public bool SpawnFromPending { get; set; }

    public override void OnEnter()
    {
        if (!SpawnFromPending && Piece.Tile is not null)
            Piece.OnReachedRest();
    }

    public override void OnStateUpdate()
    {
        if (PieceSpawnerManager.Instance?.ShouldServe(Piece) != true)
            return;
        Piece.OnServe();
        Machine?.CurrentState?.OnStateUpdate();
    }
}
