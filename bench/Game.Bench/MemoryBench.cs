using System.Globalization;
using App;
using App.Hosting;
using Common;
using CoreKit;
using Engine.Backends.Raylib;
using Engine.Input;
using Match3;
using Color = Engine.Rendering.Color;

namespace Game.Bench;

/// <summary>Memory of the App in its window for the played player (PlayedPlayer), each run in a fresh process beside an empty
/// window's: the resident set, the live managed heap and the texture bytes on the graphics device at the settled menu, then at
/// each of 20 level starts (or as many as the command line asks for) and back on the menu after each level (the bot plays a
/// while, then the level is won). It prints figures; nothing is asserted.</summary>
public static class MemoryBench
{
    public const string Mode = "--memory";
    public const string ChildMode = "--memory-child";
    private const string Marker = "memory ";
    public const int DefaultLevels = 20;
    private const int SettleFrames = 120;
    private const int PlayFrames = 120;
    private const int FrameLimit = 60 * 60 * 30;
    private const int StallFrames = 60 * 120;
    private const double MenuGoalMb = 250;
    private const int TopTextures = 12;

    public static int Run(int levels)
    {
        var (emptyLines, emptyCode) = ChildProcess.RunAll(Marker, TimeSpan.FromMinutes(2), ChildMode, "empty");
        var folder = StartupBench.PlayerFolder(played: true);
        IReadOnlyList<string> appLines;
        int appCode;
        try
        {
            (appLines, appCode) = ChildProcess.RunAll(Marker, TimeSpan.FromMinutes(30), ChildMode, "app", folder, levels.ToString(CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        var empty = emptyLines.Select(Sample.Parse).OfType<Sample>().FirstOrDefault();
        var samples = appLines.Select(Sample.Parse).OfType<Sample>().ToList();
        if (empty is null || samples.FirstOrDefault(static s => s.Label == "menu") is not { } menu)
        {
            Console.Error.WriteLine($"the memory children reported nothing (exit codes {emptyCode}, {appCode})");
            return 1;
        }
        Console.WriteLine($"memory in the window, {PlayedPlayer.Description} (resident set; live managed heap after a full collection; texture bytes on the device):");
        Console.WriteLine($"  empty window (floor): {empty}");
        Console.WriteLine($"  menu: {menu} (goal under {MenuGoalMb:0} MB resident: {(menu.RssMb < MenuGoalMb ? "met" : "NOT met")})");
        foreach (var line in appLines.Where(static l => l.StartsWith("top ", StringComparison.Ordinal)))
            Console.WriteLine("    " + line[4..]);
        var starts = samples.Where(static s => s.Label.StartsWith("start", StringComparison.Ordinal)).ToList();
        var ends = samples.Where(static s => s.Label.StartsWith("end", StringComparison.Ordinal)).ToList();
        foreach (var (kind, row) in new[] { ("level starts", starts), ("menu after each level", ends) })
        {
            if (row.Count < 2)
            {
                Console.WriteLine($"  {kind}: {row.Count} reached of {levels}");
                continue;
            }
            Console.WriteLine($"  {kind} ({row.Count} of {levels}): resident {string.Join(' ', row.Select(static s => s.RssMb.ToString("F0", CultureInfo.InvariantCulture)))} MB");
            Console.WriteLine($"    first {row[0]}; last {row[^1]}");
            Console.WriteLine($"    growth a level from the 2nd to the last: resident {Slope(row, static s => s.RssMb):F2} MB, managed {Slope(row, static s => s.ManagedMb):F2} MB, "
                + $"textures {Slope(row, static s => s.TextureMb):F2} MB");
        }
        return appCode == 0 && emptyCode == 0 ? 0 : 1;
    }

    /// <summary>One child: "empty" shows an empty window of the App's size for a while; "app" runs the App on a data folder
    /// for a number of levels.</summary>
    public static int RunChild(string kind, string? folder, int levels)
    {
        switch (kind)
        {
            case "empty":
                using (var window = new RaylibWindow(540, 960, "Couture Cascade bench"))
                {
                    for (var frame = 0; frame < SettleFrames; frame++)
                    {
                        window.BeginFrame(Color.Black);
                        window.EndFrame();
                    }
                    Console.WriteLine(Marker + Sample.Take("empty", window).Format());
                }
                return 0;
            case "app" when folder is not null:
                var watch = new LevelWatch(levels);
                var code = AppMain.Run(new AppOptions { DataFolder = folder, Seed = 1, Frames = FrameLimit }, watch);
                return watch.IsDone ? code : 1;
            default:
                Console.Error.WriteLine($"{ChildMode} takes 'empty', or 'app' and a data folder");
                return 2;
        }
    }

    /// <summary>Least-squares growth a level, leaving out the first sample (the first level's art and code load once).</summary>
    private static double Slope(List<Sample> row, Func<Sample, double> value)
    {
        var points = row.Skip(1).Select((s, i) => (X: (double)i, Y: value(s))).ToList();
        var (mx, my) = (points.Average(static p => p.X), points.Average(static p => p.Y));
        var den = points.Sum(p => (p.X - mx) * (p.X - mx));
        return den == 0 ? 0 : points.Sum(p => (p.X - mx) * (p.Y - my)) / den;
    }

    private sealed record Sample(string Label, double RssMb, double ManagedMb, double TextureMb, int Textures)
    {
        private const double Mb = 1024 * 1024;

        /// <summary>The resident set as it stands, then the live managed heap after a full collection, and the window's textures.</summary>
        public static Sample Take(string label, RaylibWindow window)
        {
            var rss = Environment.WorkingSet / Mb;
            var managed = GC.GetTotalMemory(forceFullCollection: true) / Mb;
            return new Sample(label, rss, managed, window.Textures.Bytes / Mb, window.Textures.Count);
        }

        public static Sample? Parse(string line)
        {
            var f = line.Split(' ');
            return f.Length == 5 && !line.StartsWith("top ", StringComparison.Ordinal)
                ? new Sample(f[0], Number(f[1]), Number(f[2]), Number(f[3]), int.Parse(f[4], CultureInfo.InvariantCulture))
                : null;
        }

        public string Format() => string.Join(' ', Label, Text(RssMb), Text(ManagedMb), Text(TextureMb), Textures.ToString(CultureInfo.InvariantCulture));

        public override string ToString() => $"resident {RssMb:F0} MB, managed {ManagedMb:F0} MB, textures {TextureMb:F0} MB ({Textures})";

        private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

        private static string Text(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
    }

    /// <summary>Measures the settled menu, then lets the game bot play level after level: each level is sampled once its board
    /// takes moves, won after <see cref="PlayFrames"/> frames of the bot's moves, and sampled again on the settled menu after it.</summary>
    private sealed class LevelWatch(int levels) : IAppDriver
    {
        private readonly PointerScript _pointer = new();
        private GameBot? _bot;
        private int _settled;
        private int _levels;
        private int _played;
        private int _sinceSample;
        private bool _inLevel;

        public bool IsDone { get; private set; }

        public bool OpenFirstScene(Runtime runtime) => false;

        public void BeforeFrame(int frame, RaylibWindow window)
        {
            if (IsDone)
                return;
            if (_bot is not null && ++_sinceSample > StallFrames)
            {
                // A flow the bot cannot answer holds the game: what was measured so far is reported.
                Console.Error.WriteLine($"memory bench: no level started or ended within {StallFrames} frames; stopping after {_levels} levels");
                IsDone = true;
                return;
            }
            if (_bot is null)
            {
                if (!MenuSettled() || ++_settled < SettleFrames)
                    return;
                Report(Sample.Take("menu", window));
                foreach (var (name, count, bytes) in window.Textures.Largest(TopTextures))
                    Console.WriteLine($"{Marker}top {name} x{count}: {bytes / (1024.0 * 1024):F1} MB");
                InputSystem.Install(Runtime.Current, _pointer);
                _bot = new GameBot(_pointer);
                _settled = 0;
            }
            if (!_inLevel && GameModeMatch3.Instance is not null && _pointer.IsIdle && LevelBot.CanMove())
            {
                _inLevel = true;
                _played = 0;
                Report(Sample.Take($"start{_levels + 1}", window));
            }
            else if (_inLevel && GameModeMatch3.Instance is { } mode && EndGameManager.Instance is null && ++_played == PlayFrames)
                mode.EndGame(forceWin: true);
            else if (GameModeMatch3.Instance is null && MenuSettled() && TopDialog() is null && _pointer.IsIdle)
            {
                if (++_settled < SettleFrames)
                    return;
                _settled = 0;
                if (_inLevel)
                {
                    _inLevel = false;
                    Report(Sample.Take($"end{++_levels}", window));
                    IsDone = _levels == levels;
                }
                // Straight into the next level as the Play button's tap goes; the bot answers the dialogs and plays the level.
                if (!IsDone && Menu() is { PlayButton: { } play })
                    play.LoadNextScene();
                return;
            }
            _bot.BeforeFrame();
        }

        private static BasePopupDialogController? TopDialog() =>
            NavigationStack.Instance?.Peek() is DialogNavigationNode { Dialog: { IsDialogShowing: true } dialog } ? dialog : null;

        private static MainMenuScene? Menu() =>
            Runtime.Current.Scenes.ActiveScene.RootObjects.Select(static root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(static found => found is not null);

        private void Report(Sample sample)
        {
            _sinceSample = 0;
            Console.WriteLine(Marker + sample.Format());
        }

        private static bool MenuSettled() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false } && ScreenFader.IsApplicationVisible
            && MainMenuMetaController.Instance is { CurrentState: UIUpdateState.NONE };
    }
}
