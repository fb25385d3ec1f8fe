using System.Numerics;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The goals' side of a board without a level flow: writes down each matched piece's kind and cell as the goals hear
/// of it; nothing else counts and no move-complete listener runs.</summary>
public sealed class RecordingRouting : IPieceCollectionRouting
{
    public List<string> Matched { get; } = [];

    public void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Vector3 position) =>
        Matched.Add($"{pieceInfo.PieceType}/{pieceInfo.ColorType}@{spawnTile?.BoardPos}");

    public void Reset()
    {
    }

    public void NotifyObstacleMatched(Obstacle.ObstacleType obstacleType, Vector3 position)
    {
    }

    public void AddCollectObstacle(Obstacle.ObstacleType obstacleType, Obstacle collectObstacle, int index)
    {
    }

    public void AddOnMoveCompleteListener(MoveCompleteListener listener)
    {
    }

    public void RemoveOnMoveCompleteListener(MoveCompleteListener listener)
    {
    }
}
