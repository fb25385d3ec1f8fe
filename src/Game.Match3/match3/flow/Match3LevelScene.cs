namespace Match3;

/// <summary>The objects of a playable match-3 level: the board scene, goals, collection routing, the consumables, the end-of-level
/// templates, the level statistics and the game mode, which starts loading its level on the next frame.</summary>
public static class Match3LevelScene
{
    public static GameModeMatch3 Build(Runtime runtime) => BuildInSteps(runtime).Last()!;

    /// <summary>The objects as <see cref="Build"/> makes them in two steps, the board scene, then the rest: null after the first,
    /// then the game mode.</summary>
    public static IEnumerable<GameModeMatch3?> BuildInSteps(Runtime runtime)
    {
        BoardScene.Build(runtime);
        yield return null;
        LevelFlowPrefabs.Register(runtime.Prefabs);
        ConsumablePrefabs.Register(runtime.Prefabs);
        new GameObject(runtime, "ConsumableTemplates").AddComponent<ConsumableTemplates>();
        new GameObject(runtime, "GoalsManager").AddComponent<GoalsManager>();
        new GameObject(runtime, "PieceCollectionManager").AddComponent<PieceCollectionManager>();
        foreach (var collecting in new[] { Obstacle.ObstacleType.CURTAIN, Obstacle.ObstacleType.DRILL })
            new GameObject(runtime, collecting + "FlyingPieceSpawner").AddComponent<ObstacleFlyingPieceSpawner>(s =>
            {
                s.ObstacleType = collecting;
                s.AcceptablePieceTypes.AddRange(Enum.GetValues<Piece.PieceType>().Where(Piece.IsColorPiece));
            });
        new GameObject(runtime, Obstacle.ObstacleType.TREASUREMAP + "FlyingPieceSpawner").AddComponent<ObstacleFlyingPieceSpawner>(s =>
        {
            s.ObstacleType = Obstacle.ObstacleType.TREASUREMAP;
            s.AcceptablePieceTypes.Add(Piece.PieceType.TREASUREBOTTLE);
        });
        if (InGameStats.Existing is null)
            new GameObject(runtime, "InGameStats").AddComponent<InGameStats>();
        new GameObject(runtime, "Match3AnalyticsManager").AddComponent<Match3AnalyticsManager>();
        new GameObject(runtime, "BoostManager").AddComponent<Match3BoostManager>();
        yield return new GameObject(runtime, "GameModeMatch3").AddComponent<GameModeMatch3>();
    }
}
