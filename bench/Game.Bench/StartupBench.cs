using System.Diagnostics;
using System.Globalization;
using App;
using App.Hosting;
using Common;
using CoreKit;
using Engine.Backends.Raylib;
using Engine.Timing;

namespace Game.Bench;

/// <summary>The App's start in its window, each run in a fresh process, an empty window's (the floor), a new player's and the
/// played player's (PlayedPlayer) runs taking turns: the time from the process's start to the first frame and to the menu taking
/// input, the longest gap between two frames shown in between (the title art must keep moving) with the main thread's CPU time
/// in it, the gap holding the most main-thread CPU with the unit of work that held the most of it (and how much of that was
/// compiling code), and the longest gap in the menu's first second. Times are wall clock beside the main thread's CPU time,
/// which a loaded machine does not inflate; the network wait (<see cref="NetworkWait"/>) is the time until the menu takes input
/// with an HTTP request in flight. The window runs its frames at a player's pace: no frame waits for the network calls in
/// flight, as a scripted run's would.</summary>
public static class StartupBench
{
    public const string Mode = "--startup";
    public const string ChildMode = "--startup-child";
    private const string EmptyWindow = "empty";
    private const string Marker = "startup ";
    private const int Runs = 3;
    private const double GapGoalMs = 100;
    private const double GapCpuGoalMs = 50;
    private const double MenuGoalToFloor = 2.5;
    private const int FrameLimit = 60 * 60;
    private const int MenuFramesWatched = 60;
    private const char WorkSeparator = '\t';

    public static int Run()
    {
        var templates = new Dictionary<string, string>
        {
            ["new"] = PlayerFolder(played: false),
            [PlayedPlayer.Description] = PlayerFolder(played: true),
        };
        var floor = new List<StartFigures>();
        var runs = templates.Keys.ToDictionary(kind => kind, _ => new List<StartFigures>());
        try
        {
            // A start on each folder first, untimed, as a player has started the game before: it leaves the list of what the
            // start compiles, which later starts compile ahead on background threads.
            foreach (var template in templates.Values)
                TimeChild(template);
            for (var run = 0; run < Runs; run++)
            {
                floor.Add(TimeChild(EmptyWindow));
                foreach (var (kind, template) in templates)
                    runs[kind].Add(TimePlayer(template));
            }
        }
        finally
        {
            foreach (var template in templates.Values)
                Directory.Delete(template, recursive: true);
        }
        var floorFirst = Median(floor.Select(f => f.First));
        var floorFirstCpu = Median(floor.Select(f => f.FirstCpu));
        Console.WriteLine($"start-up in the window at a player's pace, {Runs} fresh processes each (median, range; wall ms / main-thread CPU ms):");
        Console.WriteLine($"  empty window (floor): first frame {Range(floor, f => f.First)} / {Range(floor, f => f.FirstCpu)}");
        foreach (var (kind, figures) in runs)
        {
            var menu = Median(figures.Select(f => f.Menu));
            var menuCpu = Median(figures.Select(f => f.MenuCpu));
            var network = Median(figures.Select(f => f.NetworkWait));
            var goalCpu = MenuGoalToFloor * floorFirstCpu + network;
            var goalWall = MenuGoalToFloor * floorFirst + network;
            Console.WriteLine($"  {kind}: first frame {Range(figures, f => f.First)} / {Range(figures, f => f.FirstCpu)}; "
                + $"menu takes input at {Range(figures, f => f.Menu)} / {Range(figures, f => f.MenuCpu)}; "
                + $"network wait {Range(figures, f => f.NetworkWait)} over {Median(figures.Select(f => f.Requests)):F0} requests");
            Console.WriteLine($"    menu takes input {menuCpu:F0} ms CPU, goal {MenuGoalToFloor} x first frame ({floorFirstCpu:F0}) + network wait ({network:F0}) "
                + $"= {goalCpu:F0} ms: {Verdict(menuCpu, goalCpu)}; in wall time {menu:F0} ms against {MenuGoalToFloor} x {floorFirst:F0} + {network:F0} = {goalWall:F0} ms: {Verdict(menu, goalWall)}");
            Console.WriteLine($"    longest gap between frames {Range(figures, f => f.Gap)} holding {Range(figures, f => f.GapCpu)} CPU "
                + $"(goal under {GapGoalMs:0} ms: {Verdict(figures.Max(f => f.Gap), GapGoalMs)}); "
                + $"the gap holding the most CPU {Range(figures, f => f.MostCpuGap)} CPU (goal under {GapCpuGoalMs:0} ms: {Verdict(figures.Max(f => f.MostCpuGap), GapCpuGoalMs)}); "
                + $"in the menu's first {MenuFramesWatched} frames {Range(figures, f => f.MenuGap)} ({Verdict(figures.Max(f => f.MenuGap), GapGoalMs)})");
            foreach (var run in figures)
                Console.WriteLine($"    a run's gap holding the most CPU, {run.MostCpuGap:F0} ms: most of it in {run.MostCpuWork}");
        }
        return 0;
    }

    private static string Verdict(double longest, double goal) => longest < goal ? "met" : "NOT met";

    private static string Range(List<StartFigures> figures, Func<StartFigures, double> pick) =>
        $"{Median(figures.Select(pick)):F0} ({figures.Min(pick):F0}-{figures.Max(pick):F0})";

    /// <summary>One start of the App on <paramref name="folder"/> in its window, until the menu has taken input for a second; or,
    /// given "empty", an empty window's first frame.</summary>
    public static int RunChild(string folder)
    {
        if (folder == EmptyWindow)
        {
            using var window = new RaylibWindow(540, 960, "Couture Cascade bench");
            window.BeginFrame(Engine.Rendering.Color.Black);
            window.EndFrame();
            var (wall, cpu) = SinceProcessStart();
            Report(new StartFigures(wall, cpu, 0, 0, 0, 0, 0, 0, 0, 0, "-"));
            return 0;
        }
        using var network = new NetworkWait();
        var driver = new MenuWatch(network);
        var code = AppMain.Run(new AppOptions { DataFolder = folder, Seed = 1, Frames = FrameLimit }, driver);
        if (driver.MenuAt is not { } menu)
        {
            Console.Error.WriteLine($"the menu did not take input within {FrameLimit} frames (exit code {code})");
            return 1;
        }
        Report(new StartFigures(driver.FirstFrameAt.Wall, driver.FirstFrameAt.Cpu, menu.Wall, menu.Cpu, driver.LongestGap.Wall, driver.LongestGap.Cpu,
            driver.MostCpuGap, driver.LongestMenuGap, network.Waited.TotalMilliseconds, network.Requests, driver.MostCpuWork));
        return code;
    }

    private static void Report(StartFigures f) =>
        Console.WriteLine(Marker + string.Join(' ', new[] { f.First, f.FirstCpu, f.Menu, f.MenuCpu, f.Gap, f.GapCpu, f.MostCpuGap, f.MenuGap, f.NetworkWait, f.Requests }
            .Select(ms => ms.ToString("F1", CultureInfo.InvariantCulture))) + WorkSeparator + f.MostCpuWork);

    /// <summary>Wall time since the process started and the main thread's CPU time (the caller's thread is the main one).</summary>
    private static (double Wall, double Cpu) SinceProcessStart() =>
        ((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds, ThreadCpuTime.Now.TotalMilliseconds);

    /// <summary>A data folder of the played player (<see cref="PlayedPlayer"/>), or else of a new player who has answered the
    /// first-run screens, made by a headless run of the App that reaches the menu.</summary>
    public static string PlayerFolder(bool played)
    {
        if (played)
            return PlayedPlayer.NewFolder("cc-startup-");
        var folder = Path.Combine(Path.GetTempPath(), "cc-startup-" + Guid.NewGuid().ToString("N"));
        FirstRunAnswers.GiveAll(folder);
        var app = GameApp.OpenAsync(folder, serverAddress: null).GetAwaiter().GetResult();
        try
        {
            using var game = new HeadlessApp(app, seed: 1);
            game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the menu loads");
            game.Step(60);
        }
        finally
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        return folder;
    }

    private static StartFigures TimePlayer(string template)
    {
        var folder = template + "-run";
        PlayedPlayer.CopyFolder(template, folder);
        try
        {
            return TimeChild(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>An empty window's first frame in a fresh process: wall and main-thread CPU time from the process's start.</summary>
    public static (double Wall, double Cpu) TimeEmptyWindow()
    {
        var figures = TimeChild(EmptyWindow);
        return (figures.First, figures.FirstCpu);
    }

    private static StartFigures TimeChild(string folder)
    {
        var (reported, exitCode) = ChildProcess.Run(Marker, TimeSpan.FromMinutes(3), ChildMode, folder);
        if (reported is null)
            throw new InvalidOperationException($"the start-up child did not reach the menu (exit code {exitCode})");
        var (figures, work) = (reported[..reported.IndexOf(WorkSeparator, StringComparison.Ordinal)], reported[(reported.IndexOf(WorkSeparator, StringComparison.Ordinal) + 1)..]);
        var f = figures.Split(' ').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
        return new StartFigures(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], work);
    }

    private static string Describe((string Name, double CpuMs, double CompilingMs)? work) =>
        work is { } w ? $"{w.Name} ({w.CpuMs:F0} ms CPU, {w.CompilingMs:F0} of it compiling code)" : "no measured work";

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private readonly record struct StartFigures(double First, double FirstCpu, double Menu, double MenuCpu, double Gap, double GapCpu, double MostCpuGap, double MenuGap,
        double NetworkWait, double Requests, string MostCpuWork);

    /// <summary>Times the frames the window shows from its first one until the menu is loaded, shown and takes input, and then
    /// the menu's first frames, each gap with the main thread's CPU time in it.</summary>
    private sealed class MenuWatch(NetworkWait network) : IAppDriver
    {
        private readonly FrameWorkWatch _work = new();
        private long _lastFrame;
        private double _lastFrameCpu;
        private int _menuFrames;

        public (double Wall, double Cpu) FirstFrameAt { get; private set; }

        public (double Wall, double Cpu)? MenuAt { get; private set; }

        public (double Wall, double Cpu) LongestGap { get; private set; }

        public double MostCpuGap { get; private set; }

        /// <summary>The unit of work that held the most of <see cref="MostCpuGap"/>: its name, CPU and compiling time.</summary>
        public string MostCpuWork { get; private set; } = "-";

        public double LongestMenuGap { get; private set; }

        public bool IsDone => _menuFrames >= MenuFramesWatched;

        /// <summary>Frames run as a player's do, on the real clock, without waiting for the network calls in flight.</summary>
        public bool WaitsForServerTime => true;

        public bool OpenFirstScene(Runtime runtime) => false;

        public void WindowOpened(RaylibWindow window)
        {
            Runtime.Current.WorkWatch = _work;
            window.FrameShown += OnFrameShown;
        }

        public void BeforeFrame(int frame, RaylibWindow window)
        {
            if (MenuAt is null && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible)
            {
                MenuAt = SinceProcessStart();
                network.Stop();
            }
        }

        private void OnFrameShown()
        {
            var now = Stopwatch.GetTimestamp();
            var cpu = ThreadCpuTime.Now.TotalMilliseconds;
            var heaviest = _work.TakeHeaviest();
            if (_lastFrame == 0)
                FirstFrameAt = SinceProcessStart();
            else
            {
                var gap = Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds;
                var gapCpu = cpu - _lastFrameCpu;
                if (MenuAt is null)
                {
                    if (gap > LongestGap.Wall)
                        LongestGap = (gap, gapCpu);
                    if (gapCpu > MostCpuGap)
                        (MostCpuGap, MostCpuWork) = (gapCpu, Describe(heaviest));
                }
                else
                {
                    LongestMenuGap = Math.Max(LongestMenuGap, gap);
                    _menuFrames++;
                }
                if (gap >= GapGoalMs || gapCpu >= GapCpuGoalMs)
                    Console.Error.WriteLine($"startup: a gap of {gap:F0} ms holding {gapCpu:F0} ms of main-thread CPU{(MenuAt is null ? "" : " in the menu")}, most of it in {Describe(heaviest)}, ending at {DateTime.Now:HH:mm:ss.fff}");
            }
            _lastFrame = now;
            _lastFrameCpu = cpu;
        }
    }
}
