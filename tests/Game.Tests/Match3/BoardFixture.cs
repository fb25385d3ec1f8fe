using Engine.Hosting;
using Engine.Logging;
using Match3;

namespace Game.Tests.Match3;

/// <summary>A headless runtime with a board scene: board and view, tile, obstacle and piece factories, goal tracker,
/// the match calculator, a test obstacle for CRATE (the shipped obstacle templates when asked), a piece template with a scripted animator, and a level
/// flow, a sound manager and a goal routing that record moves, sounds and matched pieces. With the engine it also has gravity, spawners, the match handler, the automatcher and the move search.</summary>
public sealed class BoardFixture : IDisposable
{
    public const string TestPiecePrefab = "Match3/TestPiece";
    public const string CratePrefab = "Match3/TestCrate";

    public BoardFixture(int seed = 7, bool withMatchFinder = true, bool withMoveSearch = false, bool withEngine = false, bool realObstacles = false,
        float delta = HeadlessHost.DefaultDelta)
    {
        Host = new HeadlessHost(seed, delta);
        var runtime = Host.Runtime;
        BoardPrefabs.Register(runtime.Prefabs);
        runtime.Prefabs.Register(TestPiecePrefab, root =>
        {
            root.AddComponent<ScriptedAnimator>();
            BoardPrefabs.BuildPiece(root);
        });
        runtime.Prefabs.Register(CratePrefab, root => root.AddComponent<TestObstacle>());
        ObstacleTemplates.Register(runtime.Prefabs);
        Settings = new Match3GameSettings { PiecePrefab = TestPiecePrefab };
        Obstacle.ObstacleType[] testCrates = realObstacles ? [] : [Obstacle.ObstacleType.CRATE, Obstacle.ObstacleType.CRATE_2];
        Settings.ObstaclePrefabs.RemoveAll(d => testCrates.Contains(d.ObstacleType));
        foreach (var type in testCrates)
            Settings.ObstaclePrefabs.Add(new ObstaclePrefabDescription { ObstacleType = type, Prefab = CratePrefab });
        runtime.DataAssets.Override(Match3GameSettings.AssetName, Settings);
        var boardObject = new GameObject(runtime, "Board");
        boardObject.AddComponent<BoardView>();
        Board = boardObject.AddComponent<Board>();
        TileFactory = new GameObject(runtime, "TileFactory").AddComponent<TileFactory>();
        ObstacleFactory = new GameObject(runtime, "ObstacleFactory").AddComponent<ObstacleFactory>();
        PieceFactory = new GameObject(runtime, "PieceFactory").AddComponent<PieceFactory>();
        Tracker = new GameObject(runtime, "ObstaclePieceGoalTracker").AddComponent<ObstaclePieceGoalTracker>();
        runtime.Singletons.Register<ISoundManager>(SoundLog);
        runtime.Singletons.Register<IMatch3GameMode>(Level);
        runtime.Singletons.Register<IPieceCollectionRouting>(Routing);
        if (withMatchFinder || withEngine)
            MatchCalculator = new GameObject(runtime, "MatchCalculator").AddComponent<MatchCalculator>();
        if (withMoveSearch || withEngine)
            MoveSearch = new GameObject(runtime, "NoMovesRemainingCalculator").AddComponent<Match3NoMovesRemainingCalculator>();
        if (!withEngine)
            return;
        FallCalculator = new GameObject(runtime, "FallCalculator").AddComponent<FallCalculator>();
        Spawners = new GameObject(runtime, "PieceSpawnerManager").AddComponent<PieceSpawnerManager>();
        MatchHandler = new GameObject(runtime, "MatchHandler").AddComponent<Match3MatchHandler>();
        Automatcher = new GameObject(runtime, "Automatcher").AddComponent<Automatcher>();
    }

    public MatchCalculator? MatchCalculator { get; }
    public Match3NoMovesRemainingCalculator? MoveSearch { get; }
    public FallCalculator? FallCalculator { get; }
    public PieceSpawnerManager? Spawners { get; }
    public Match3MatchHandler? MatchHandler { get; }
    public Automatcher? Automatcher { get; }
    public RecordingSounds SoundLog { get; } = new();
    public TestLevelFlow Level { get; } = new();
    public RecordingRouting Routing { get; } = new();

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
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Game.Tests", "Match3", "Fixtures", name);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"fixture {name} not found");
    }

    public static LevelConfigFile LevelFrom(string json) => Common.LoadLevelConfig.Parse<LevelConfigFile>(json, "test");

    /// <summary>A fixture board, read without the load-time refusal: fixtures also hold pieces the shipped levels may not place yet.</summary>
    public static LevelConfigFile FixtureLevel(string name) =>
        Newtonsoft.Json.JsonConvert.DeserializeObject<LevelConfigFile>(File.ReadAllText(FixturePath(name))) ?? throw new InvalidDataException(name + " is empty");

    public LevelConfigFile Init(string fixtureName) => Init(FixtureLevel(fixtureName));

    public LevelConfigFile Init(LevelConfigFile config)
    {
        Board.Init(config);
        return config;
    }

    public int LogCount(LogLevel level, string containing) => Host.LogSink.Count(level, containing);

    public Piece PieceAt(int x, int y) => Board.GetTile(x, y)!.Piece!;

    /// <summary>Recolours the board's pieces from rows of letters, the first row the top one: B G Y R P for the colours,
    /// any other character keeps the piece.</summary>
    public void Paint(params string[] rows)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
                if (ColourOf(rows[r][x]) is { } colour && Board.GetTile(x, y)?.Piece is { } piece)
                    piece.SetPieceType(colour);
        }
    }

    /// <summary>The player's swipe: a move starts, the moved piece swaps onto the target and its neighbour back.</summary>
    public void Swap(GridPos from, GridPos to)
    {
        var fromTile = Board.GetTile(from)!;
        var toTile = Board.GetTile(to)!;
        Level.OnStartMove();
        var partner = toTile.Piece;
        fromTile.Piece!.OnSwapped(toTile, true, false, true, true);
        partner?.OnSwapped(fromTile, false, false, true, false);
    }

    /// <summary>Steps frames until every cell holds a resting piece and no match is ready; gives the frames taken.</summary>
    public int RunUntilSettled(int maxFrames = 3000) => Host.RunUntil(IsSettled, maxFrames, "the board did not settle");

    /// <summary>Every piece at rest, every real cell filled and no match waiting.</summary>
    public bool IsSettled() =>
        Board.IsBoardAtRest() && Board.GetAllTiles().All(t => t.IsMissingTile || t.Piece is not null)
        && MatchCalculator!.CalcAutoMatches(false).Count == 0;

    private static Piece.PieceType? ColourOf(char letter) => letter switch
    {
        'B' => Piece.PieceType.BLUE,
        'G' => Piece.PieceType.GREEN,
        'Y' => Piece.PieceType.YELLOW,
        'R' => Piece.PieceType.RED,
        'P' => Piece.PieceType.PURPLE,
        _ => null,
    };

    public void Dispose() => Host.Dispose();
}
