namespace Match3;

/// <summary>A collector of matched pieces for the collecting obstacles of one type.</summary>
public interface IObstaclePieceCollector
{
    Obstacle.ObstacleType ObstacleType { get; }

    void Reset();

    void AddOrderedObstacle(Obstacle obstacle, int orderNumber);

    bool CanMatch(Piece.PieceType pieceType);

    void NotifyMatch(Piece.PieceType pieceType, Tile? spawnTile);

    int? GetCollectableTotalRemaining(Piece.PieceType colour);

    int? GetCollectableStartingTotal(Piece.PieceType colour);
}
