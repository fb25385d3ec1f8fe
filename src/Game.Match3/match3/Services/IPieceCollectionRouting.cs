using System.Numerics;

namespace Match3;

/// <summary>Called after every move that spends a move.</summary>
public delegate void MoveCompleteListener(Piece? movedPiece, Piece? swappedPiece, Piece.PieceType swappedPieceType);

/// <summary>The level flow's routing of matched pieces and cleared obstacles to goals and events.</summary>
public interface IPieceCollectionRouting
{
    void Reset();

    void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Vector3 position);

    void NotifyObstacleMatched(Obstacle.ObstacleType obstacleType, Vector3 position);

    void AddCollectObstacle(Obstacle.ObstacleType obstacleType, Obstacle collectObstacle, int index);

    void NotifyPowerupFormed(Piece.PieceType powerupType, int amount)
    {
    }

    void NotifyComboFormed(Vector3 position)
    {
    }

    void NotifyPieceReplacedByPowerup(Piece.PieceType pieceType, Tile? spawnTile)
    {
    }

    void AddOnMoveCompleteListener(MoveCompleteListener listener);

    void RemoveOnMoveCompleteListener(MoveCompleteListener listener);
}
