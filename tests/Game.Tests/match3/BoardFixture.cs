/*
 * Builds the world that the board tests share: the constructor registers prefabs and settings,
 * then creates the board, factories and tracker in one headless runtime. The board has no level
 * until Init is called with a parsed config or the name of a fixture. The host owns the runtime,
 * so disposing the fixture ends everything made in it.
 */
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

/// <summary>A headless runtime with a board scene: board and view, tile, obstacle and piece factories, goal tracker,
/// the basic-shape match finder, a test obstacle for CRATE and a piece template that also carries a duck variant.</summary>
public sealed class BoardFixture : IDisposable
{
    public const string TestPiecePrefab = "Match3/TestPiece";
    public const string CratePrefab = "Match3/TestCrate";

    public BoardFixture(int seed = 7, bool withMatchFinder = true, bool withMoveSearch = false)
    {
        Host = new HeadlessHost(seed);
        var runtime = Host.Runtime;
        BoardPrefabs.Register(runtime.Prefabs);
        runtime.Prefabs.Register(TestPiecePrefab, root =>
        {
            var duck = new GameObject(runtime, "DUCK", root.Transform);
            duck.AddComponent<TestDuckVariant>(v => v.PieceType = Piece.PieceType.DUCK);
            // The duck child starts inactive, so a new piece does not show it until that variant
            // is chosen.
            duck.SetActive(false);
            BoardPrefabs.BuildPiece(root);
        });
        runtime.Prefabs.Register(CratePrefab, root => root.AddComponent<TestObstacle>());
        Settings = new Match3GameSettings { PiecePrefab = TestPiecePrefab };
        // Both crate types share one prefab, so a test can cast either obstacle to TestObstacle.
        foreach (var type in new[] { Obstacle.ObstacleType.CRATE, Obstacle.ObstacleType.CRATE_2 })
            Settings.ObstaclePrefabs.Add(new ObstaclePrefabDescription { ObstacleType = type, Prefab = CratePrefab });
        // The override comes before the board and factories are added, so a component that reads
        // the settings during its own set-up already finds the test prefabs.
        runtime.DataAssets.Override(Match3GameSettings.AssetName, Settings);
        var boardObject = new GameObject(runtime, "Board");
        boardObject.AddComponent<BoardView>();
        Board = boardObject.AddComponent<Board>();
        TileFactory = new GameObject(runtime, "TileFactory").AddComponent<TileFactory>();
        ObstacleFactory = new GameObject(runtime, "ObstacleFactory").AddComponent<ObstacleFactory>();
        PieceFactory = new GameObject(runtime, "PieceFactory").AddComponent<PieceFactory>();
        Tracker = new GameObject(runtime, "ObstaclePieceGoalTracker").AddComponent<ObstaclePieceGoalTracker>();
        // Optional, so that a test can run without a finder or register its own.
        if (withMatchFinder)
            runtime.Singletons.Register<IAutomatchFinder>(new ShapeMatchFinder());
        // Has to follow the creation of Board, which the calculator takes as its argument.
        if (withMoveSearch)
            runtime.Singletons.Register<IMovesRemainingCalculator>(new SwapMovesRemainingCalculator(Board));
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Match3GameSettings Settings { get; }
    public Board Board { get; }
    public TileFactory TileFactory { get; }
    public ObstacleFactory ObstacleFactory { get; }
    public PieceFactory PieceFactory { get; }
    public ObstaclePieceGoalTracker Tracker { get; }

    public static string FixturePath(string name)
    {
        // Climbs from the build output folder towards the drive root until a folder contains the
        // fixture path, so tests do not depend on the working directory. Parent is null at the
        // root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Game.Tests", "match3", "Fixtures", name);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"fixture {name} not found");
    }

    public static LevelConfigFile Level(string json) => Common.LoadLevelConfig.Parse<LevelConfigFile>(json, "test");

    public static LevelConfigFile FixtureLevel(string name) => Level(File.ReadAllText(FixturePath(name)));

    public LevelConfigFile Init(string fixtureName) => Init(FixtureLevel(fixtureName));

    /// <summary>
    /// Hands the config back so that a test can load a level and keep its values in one statement.
    /// </summary>
    public LevelConfigFile Init(LevelConfigFile config)
    {
        Board.Init(config);
        return config;
    }

    public int LogCount(LogLevel level, string containing) => Host.LogSink.Count(level, containing);

    public void Dispose() => Host.Dispose();
}
