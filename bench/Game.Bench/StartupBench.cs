using System.Diagnostics;
using System.Globalization;
using App;
using App.Hosting;
using Common;
using CoreKit;
using Engine.Backends.Raylib;

namespace Game.Bench;

/// <summary>The App's start in its window, each run in a fresh process, a new player's and the played player's (PlayedPlayer)
/// runs taking turns: the time from the process's start to the first frame and to the menu taking input, the longest gap
/// between two frames shown in between (the title art must keep moving), and the longest gap in the menu's first second. The window
/// runs its frames at a player's pace: no frame waits for the network calls in flight, as a scripted run's would.</summary>
public static class StartupBench
{
    public const string Mode = "--startup";
    public const string ChildMode = "--startup-child";
    private const string Marker = "startup ";
    private const int Runs = 3;
    private const double GapGoalMs = 100;
    private const int FrameLimit = 60 * 60;
    private const int MenuFramesWatched = 60;

    public static int Run()
    {
        var templates = new Dictionary<string, string>
        {
            ["new"] = PlayerFolder(played: false),
            [PlayedPlayer.Description] = PlayerFolder(played: true),
        };
        var runs = templates.Keys.ToDictionary(kind => kind, _ => new List<(double First, double Menu, double Gap, double MenuGap)>());
        try
        {
            for (var run = 0; run < Runs; run++)
                foreach (var (kind, template) in templates)
                    runs[kind].Add(TimeChild(template));
        }
        finally
        {
            foreach (var template in templates.Values)
                Directory.Delete(template, recursive: true);
        }
        Console.WriteLine($"start-up in the window at a player's pace, {Runs} fresh processes each (median, range):");
        foreach (var (kind, figures) in runs)
        {
            var gap = Median(figures.Select(f => f.Gap));
            Console.WriteLine($"  {kind}: first frame {Median(figures.Select(f => f.First)):F0} ms, menu takes input at {Median(figures.Select(f => f.Menu)):F0} ms "
                + $"({figures.Min(f => f.Menu):F0}-{figures.Max(f => f.Menu):F0}); longest gap between frames {gap:F0} ms "
                + $"({figures.Min(f => f.Gap):F0}-{figures.Max(f => f.Gap):F0}; goal under {GapGoalMs:0} ms: {Verdict(figures.Max(f => f.Gap))}); "
                + $"in the menu's first {MenuFramesWatched} frames {Median(figures.Select(f => f.MenuGap)):F0} ms "
                + $"({figures.Min(f => f.MenuGap):F0}-{figures.Max(f => f.MenuGap):F0}; {Verdict(figures.Max(f => f.MenuGap))})");
        }
        return 0;
    }

    private static string Verdict(double longestGap) => longestGap < GapGoalMs ? "met" : "NOT met";

    /// <summary>One start of the App on <paramref name="folder"/> in its window, until the menu has taken input for a second.</summary>
    public static int RunChild(string folder)
    {
        var driver = new MenuWatch();
        var code = AppMain.Run(new AppOptions { DataFolder = folder, Seed = 1, Frames = FrameLimit }, driver);
        if (driver.MenuAt is not { } menu)
        {
            Console.Error.WriteLine($"the menu did not take input within {FrameLimit} frames (exit code {code})");
            return 1;
        }
        Console.WriteLine(Marker + string.Join(' ', new[] { driver.FirstFrameAt, menu, driver.LongestGap, driver.LongestMenuGap }.Select(ms => ms.ToString("F1", CultureInfo.InvariantCulture))));
        return code;
    }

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

    private static (double First, double Menu, double Gap, double MenuGap) TimeChild(string template)
    {
        var folder = template + "-run";
        PlayedPlayer.CopyFolder(template, folder);
        try
        {
            var (reported, exitCode) = ChildProcess.Run(Marker, TimeSpan.FromMinutes(3), ChildMode, folder);
            if (reported is null)
                throw new InvalidOperationException($"the start-up child did not reach the menu (exit code {exitCode})");
            var figures = reported.Split(' ').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray();
            return (figures[0], figures[1], figures[2], figures[3]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>Times the frames the window shows from its first one until the menu is loaded, shown and takes input, and then
    /// the menu's first frames.</summary>
    private sealed class MenuWatch : IAppDriver
    {
        private long _lastFrame;
        private int _menuFrames;

        public double FirstFrameAt { get; private set; }

        public double? MenuAt { get; private set; }

        public double LongestGap { get; private set; }

        public double LongestMenuGap { get; private set; }

        public bool IsDone => _menuFrames >= MenuFramesWatched;

        /// <summary>Frames run as a player's do, on the real clock, without waiting for the network calls in flight.</summary>
        public bool WaitsForServerTime => true;

        public bool OpenFirstScene(Runtime runtime) => false;

        public void WindowOpened(RaylibWindow window) => window.FrameShown += OnFrameShown;

        public void BeforeFrame(int frame, RaylibWindow window)
        {
            if (MenuAt is null && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible)
                MenuAt = SinceProcessStart();
        }

        private void OnFrameShown()
        {
            var now = Stopwatch.GetTimestamp();
            if (_lastFrame == 0)
                FirstFrameAt = SinceProcessStart();
            else
            {
                var gap = Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds;
                if (MenuAt is null)
                    LongestGap = Math.Max(LongestGap, gap);
                else
                {
                    LongestMenuGap = Math.Max(LongestMenuGap, gap);
                    _menuFrames++;
                }
                if (gap >= GapGoalMs)
                    Console.Error.WriteLine($"startup: a gap of {gap:F0} ms between frames{(MenuAt is null ? "" : " in the menu")}, ending at {DateTime.Now:HH:mm:ss.fff}");
            }
            _lastFrame = now;
        }

        private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
}
