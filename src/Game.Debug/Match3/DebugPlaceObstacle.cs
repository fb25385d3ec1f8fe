namespace Match3;

/// <summary>Scene tool: puts an obstacle of <see cref="_obstacleType"/> on the cell at <see cref="_boardPos"/>, taking away the
/// piece that stood there.</summary>
public sealed class DebugPlaceObstacle : DebugRunnable
{
    public GridPos _boardPos;
    public Obstacle.ObstacleType _obstacleType = Obstacle.ObstacleType.CRATE;

    public override DebugOutcome Run()
    {
        if (Board.Instance is not { } board || ObstacleFactory.Instance is not { } factory)
            return DebugOutcome.Refused("No board is running");
        if (board.GetTile(_boardPos) is not { } tile)
            return DebugOutcome.Refused("No cell at " + _boardPos.X + "," + _boardPos.Y);
        if (tile.Piece is { } piece)
        {
            Destroy(piece.GameObject);
            tile.Piece = null;
        }
        return factory.CreateObstacle(_obstacleType, Piece.PieceType.NONE, _boardPos.X, _boardPos.Y) is { } obstacle
            ? DebugOutcome.Done("Placed " + obstacle.GameObject.Name)
            : DebugOutcome.Refused("The " + _obstacleType + " does not fit at " + _boardPos.X + "," + _boardPos.Y + " (see the log)");
    }
}
