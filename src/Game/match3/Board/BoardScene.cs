/*
 * Assembles a board scene in code by creating one object per factory, calculator or manager, each
 * with its single component. The board is the exception: its object also carries the BoardView.
 * Nothing is loaded or started here beyond creating the objects, and the caller gets just the
 * Board back.
 */
using Engine;

namespace Match3;

/// <summary>The objects of a match-3 board scene: the board with its view, the factories and the engine's managers.</summary>
public static class BoardScene
{
    public static Board Build(Runtime runtime)
    {
        // Both template sets are registered before any object exists, so a component that asks for
        // a prefab finds it.
        BoardPrefabs.Register(runtime.Prefabs);
        PowerupPrefabs.Register(runtime.Prefabs);
        var boardObject = new GameObject(runtime, "Board");
        // Must share the object with Board, because BoardView finds the board with GetComponent
        // when it centres the grid.
        boardObject.AddComponent<BoardView>();
        var board = boardObject.AddComponent<Board>();
        new GameObject(runtime, "TileFactory").AddComponent<TileFactory>();
        new GameObject(runtime, "ObstacleFactory").AddComponent<ObstacleFactory>();
        new GameObject(runtime, "PieceFactory").AddComponent<PieceFactory>();
        new GameObject(runtime, "ObstaclePieceGoalTracker").AddComponent<ObstaclePieceGoalTracker>();
        new GameObject(runtime, "MatchCalculator").AddComponent<MatchCalculator>();
        new GameObject(runtime, "FallCalculator").AddComponent<FallCalculator>();
        new GameObject(runtime, "PieceSpawnerManager").AddComponent<PieceSpawnerManager>();
        new GameObject(runtime, "MatchHandler").AddComponent<Match3MatchHandler>();
        new GameObject(runtime, "Automatcher").AddComponent<Automatcher>();
        new GameObject(runtime, "PowerupsFactory").AddComponent<PowerupsFactory>();
        new GameObject(runtime, "BurstsDataManager").AddComponent<BurstsDataManager>();
        new GameObject(runtime, "NoMovesRemainingCalculator").AddComponent<Match3NoMovesRemainingCalculator>();
        return board;
    }
}
