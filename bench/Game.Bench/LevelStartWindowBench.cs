using System.Diagnostics;
using System.Globalization;
using App;
using App.Hosting;
using Common;
using CoreKit;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Timing;
using Match3;

namespace Game.Bench;

/// <summary>The level start in the App's window for the played player (PlayedPlayer), each run in a fresh process, so each level
/// is the process's first (cold): from the bot's Play tap on the settled menu to a board that takes moves, the frames shown, their
/// wall time and main-thread CPU time, the longest gap between two frames with the CPU in it and the gap holding the most CPU, and
/// the level's own log line of its build steps; then the board at rest (the bot's hands off) and in play (the bot's moves) in the same
/// window: the texture changes and batch flushes a frame.</summary>
public static class LevelStartWindowBench
{
    public const string Mode = "--level-start";
    public const string ChildMode = "--level-start-child";
    // The child's lines: "level-start FIGURES", then "level-build LOG LINE" for each level build it logged.
    private const string Prefix = "level-";
    private const string FiguresLine = "start ";
    private const string BuildReport = "build ";
    private const string BuildLine = "[Level] level ";
    private const int Runs = 3;
    private const double FrameGoalMs = 100;
    private const int SettleFrames = 120;
    private const int FrameLimit = 60 * 60 * 3;
    private const int RestFrames = 600;
    private const int TextureChangeGoal = 10;

    public static int Run()
    {
        var template = StartupBench.PlayerFolder(played: true);
        var runs = new List<double[]>();
        var floor = new List<double[]>();
        var loadBefore = MachineLoad.Now();
        try
        {
            for (var run = 0; run < Runs; run++)
            {
                var (floorWall, floorCpu) = StartupBench.TimeEmptyWindow();
                floor.Add([floorWall, floorCpu]);
                var folder = template + "-run";
                PlayedPlayer.CopyFolder(template, folder);
                try
                {
                    var (lines, code) = ChildProcess.RunAll(Prefix, TimeSpan.FromMinutes(3), ChildMode, folder);
                    var figures = lines.FirstOrDefault(static l => l.StartsWith(FiguresLine, StringComparison.Ordinal))
                        ?? throw new InvalidOperationException($"the level-start child reached no board (exit code {code})");
                    runs.Add(figures[FiguresLine.Length..].Split(' ').Select(static f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray());
                    foreach (var build in lines.Where(static l => l.StartsWith(BuildReport, StringComparison.Ordinal)))
                        Console.WriteLine($"  run {run + 1}: {build[BuildReport.Length..]}");
                }
                finally
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
        }
        finally
        {
            Directory.Delete(template, recursive: true);
        }
        Console.WriteLine($"from Play to a board that takes moves in the window, {PlayedPlayer.Description}, the process's first level, {Runs} fresh processes (median, range; {loadBefore}, after {MachineLoad.Now()}):");
        Console.WriteLine($"  empty window (floor) in the same run: first frame {Range(floor, 0)} ms wall, {Range(floor, 1)} ms main-thread CPU");
        Console.WriteLine($"  {Range(runs, 0)} frames, {Range(runs, 1)} ms wall, {Range(runs, 2)} ms main-thread CPU");
        Console.WriteLine($"  longest gap between frames {Range(runs, 3)} ms holding {Range(runs, 4)} ms CPU (goal under {FrameGoalMs:0} ms: "
            + $"{(runs.Max(r => r[3]) < FrameGoalMs ? "met" : "NOT met")}); the gap holding the most CPU {Range(runs, 5)} ms (goal under {FrameGoalMs:0} ms: "
            + $"{(runs.Max(r => r[5]) < FrameGoalMs ? "met" : "NOT met")})");
        Console.WriteLine($"  then the board at rest, {RestFrames} frames (median of each run's median): {Range(runs, 6)} texture changes a frame "
            + $"(goal at most {TextureChangeGoal}: {(runs.Max(r => r[6]) <= TextureChangeGoal ? "met" : "NOT met")}), {Range(runs, 7)} flushes a frame");
        Console.WriteLine($"  then in play with the bot's moves, {RestFrames} frames: {Range(runs, 8)} texture changes a frame (median; the 90th percentile "
            + $"{Range(runs, 9)}, goal at most {TextureChangeGoal}: {(runs.Max(r => r[8]) <= TextureChangeGoal ? "met" : "NOT met")}), {Range(runs, 10)} flushes a frame");
        return 0;
    }

    private static string Range(List<double[]> runs, int column)
    {
        var values = runs.Select(r => r[column]).Order().ToList();
        return $"{values[values.Count / 2]:F0} ({values[0]:F0}-{values[^1]:F0})";
    }

    /// <summary>One start of the App on <paramref name="folder"/>: the settled menu, the bot's Play tap, and the frames up to a board
    /// that takes moves.</summary>
    public static int RunChild(string folder)
    {
        var log = Path.Combine(folder, "logs", "game.log");
        var earlierBuilds = BuildLines(log).Count();
        var watch = new PlayWatch();
        var code = AppMain.Run(new AppOptions { DataFolder = folder, Seed = 1, Frames = FrameLimit }, watch);
        if (watch.Figures is not { } figures || !watch.IsDone)
        {
            Console.Error.WriteLine($"no board took moves within {FrameLimit} frames (exit code {code})");
            return 1;
        }
        Console.WriteLine(Prefix + FiguresLine + string.Join(' ', figures.Select(static f => f.ToString("F1", CultureInfo.InvariantCulture))));
        foreach (var line in BuildLines(log).Skip(earlierBuilds))
            Console.WriteLine(Prefix + BuildReport + line[line.IndexOf(BuildLine, StringComparison.Ordinal)..]);
        return code;
    }

    /// <summary>The level builds logged in the data folder's log, this run's after those of the runs that made the player.</summary>
    private static IEnumerable<string> BuildLines(string log) =>
        File.Exists(log) ? File.ReadLines(log).Where(static l => l.Contains(BuildLine, StringComparison.Ordinal)) : [];

    /// <summary>Waits for the settled menu, lets the game bot tap Play and answer the level-start dialog, and times each frame
    /// shown from that tap to a board that takes moves; then lets the board rest, and then play, counting its frames' draws.</summary>
    private sealed class PlayWatch : IAppDriver
    {
        private readonly PointerScript _pointer = new();
        private GameBot? _bot;
        private int _settled;
        private long _tapped;
        private double _tappedCpu;
        private long _lastFrame;
        private double _lastFrameCpu;
        private int _frames;
        private double _longestGap;
        private double _longestGapCpu;
        private double _mostCpu;
        private readonly List<DrawBatchCount> _rest = [];
        private readonly List<DrawBatchCount> _play = [];
        private int _restSettled;

        public double[]? Figures { get; private set; }

        public bool IsDone => _play.Count == RestFrames;

        public bool WaitsForServerTime => true;

        public bool OpenFirstScene(Runtime runtime) => false;

        public void WindowOpened(RaylibWindow window) => window.FrameShown += OnFrameShown;

        public void BeforeFrame(int frame, RaylibWindow window)
        {
            if (IsDone)
                return;
            if (Figures is not null)
            {
                if (_rest.Count < RestFrames)
                {
                    if (++_restSettled > SettleFrames)
                        _rest.Add(window.LastFrameBatch);
                    return;
                }
                _play.Add(window.LastFrameBatch);
                _bot!.BeforeFrame();
                if (IsDone)
                {
                    Figures = [.. Figures, Percentile(_rest, static b => b.TextureChanges, 50), Percentile(_rest, static b => b.Flushes, 50),
                        Percentile(_play, static b => b.TextureChanges, 50), Percentile(_play, static b => b.TextureChanges, 90), Percentile(_play, static b => b.Flushes, 50)];
                }
                return;
            }
            if (_bot is null)
            {
                if (!(LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
                    && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE }) || ++_settled < SettleFrames)
                    return;
                InputSystem.Install(Runtime.Current, _pointer);
                _bot = new GameBot(_pointer);
            }
            if (_tapped != 0 && GameModeMatch3.Instance is not null && _pointer.IsIdle && LevelBot.CanMove())
            {
                Figures = [_frames, Stopwatch.GetElapsedTime(_tapped).TotalMilliseconds, ThreadCpuTime.Now.TotalMilliseconds - _tappedCpu,
                    _longestGap, _longestGapCpu, _mostCpu];
                return;
            }
            _bot.BeforeFrame();
            if (_tapped == 0 && _bot.LevelsStarted > 0)
                (_tapped, _tappedCpu) = (Stopwatch.GetTimestamp(), ThreadCpuTime.Now.TotalMilliseconds);
        }

        private static double Percentile(List<DrawBatchCount> frames, Func<DrawBatchCount, int> figure, int percent) =>
            frames.Select(figure).Order().ElementAt(frames.Count * percent / 100);

        private void OnFrameShown()
        {
            var now = Stopwatch.GetTimestamp();
            var cpu = ThreadCpuTime.Now.TotalMilliseconds;
            if (_tapped != 0 && Figures is null)
            {
                var (since, sinceCpu) = _lastFrame < _tapped ? (_tapped, _tappedCpu) : (_lastFrame, _lastFrameCpu);
                var gap = Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
                if (gap > _longestGap)
                    (_longestGap, _longestGapCpu) = (gap, cpu - sinceCpu);
                _mostCpu = Math.Max(_mostCpu, cpu - sinceCpu);
                _frames++;
            }
            (_lastFrame, _lastFrameCpu) = (now, cpu);
        }
    }
}
