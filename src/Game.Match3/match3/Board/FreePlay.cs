using System.Numerics;

namespace Match3;

/// <summary>Endless play on a board opened without a level flow: no goals or move limit, no coins, matches count toward
/// nothing, and hints only when asked for.</summary>
public sealed class FreePlay(bool hints) : IMatch3GameMode, IPieceCollectionRouting
{
    public bool HintSystemEnabled => hints;

    public Piece.PieceType GetCoinColorType() => Piece.PieceType.NONE;

    public bool IsLevelBeingWon() => false;

    public void Reset()
    {
    }

    public void NofityMatch(PieceInfo pieceInfo, Tile? spawnTile, Vector3 position)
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

    /// <summary>Registers this as the board's game mode and goal routing.</summary>
    public void Register(Runtime runtime)
    {
        runtime.Singletons.Register<IMatch3GameMode>(this);
        runtime.Singletons.Register<IPieceCollectionRouting>(this);
    }
}
