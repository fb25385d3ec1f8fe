using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Logging;
using Match3;

// Builds and fills a 9 x 11 board with five colours once per seed and prints the median build time
// and how many re-deals (scramble passes for a board without moves) the fills needed.
const int Seeds = 1000;
const string LevelJson = """{ "LevelName": "Bench", "Width": 9, "Height": 11, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }""";

var level = Common.LoadLevelConfig.Parse<LevelConfigFile>(LevelJson, "Bench");
var times = new List<double>(Seeds);
var redeals = new List<int>(Seeds);
var fallbacks = 0;
for (var seed = 1; seed <= Seeds; seed++)
{
    using var host = new HeadlessHost(seed);
    var runtime = host.Runtime;
    BoardPrefabs.Register(runtime.Prefabs);
    var boardObject = new GameObject(runtime, "Board");
    boardObject.AddComponent<BoardView>();
    var board = boardObject.AddComponent<Board>();
    new GameObject(runtime, "TileFactory").AddComponent<TileFactory>();
    new GameObject(runtime, "ObstacleFactory").AddComponent<ObstacleFactory>();
    new GameObject(runtime, "PieceFactory").AddComponent<PieceFactory>();
    new GameObject(runtime, "ObstaclePieceGoalTracker").AddComponent<ObstaclePieceGoalTracker>();
    runtime.Singletons.Register<IAutomatchFinder>(new ShapeMatchFinder());
    runtime.Singletons.Register<IMovesRemainingCalculator>(new SwapMovesRemainingCalculator(board));

    var watch = Stopwatch.StartNew();
    board.Init(level);
    watch.Stop();

    times.Add(watch.Elapsed.TotalMilliseconds);
    redeals.Add(host.LogSink.Count(LogLevel.Warning, "No moves available, scrambling pieces"));
    fallbacks += host.LogSink.Count(LogLevel.Error, "No eligible piece types!");
}

times.Sort();
Console.WriteLine($"9 x 11 board, 5 colours, {Seeds} seeds");
Console.WriteLine($"build and fill: median {times[Seeds / 2]:F3} ms, p90 {times[Seeds * 9 / 10]:F3} ms, max {times[^1]:F3} ms");
Console.WriteLine($"re-deals: total {redeals.Sum()}, boards needing any {redeals.Count(r => r > 0)}, most for one board {redeals.Max()}");
Console.WriteLine($"cells without an eligible colour: {fallbacks}");
