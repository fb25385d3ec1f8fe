using System.Globalization;
using App;
using App.Hosting;
using Common;
using CoreKit;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.UI;
using Fashion;
using Match3;
using static Game.Bench.MenuProbe;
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
    private const int ServerLevels = 3;

    public static int Run(int levels)
    {
        var (emptyLines, emptyCode) = ChildProcess.RunAll(Marker, TimeSpan.FromMinutes(2), ChildMode, "empty");
        var (appLines, appCode) = RunApp(levels, standaloneServer: false);
        var serverLevels = Math.Min(levels, ServerLevels);
        var (apartLines, apartCode) = RunApp(serverLevels, standaloneServer: true);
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
        PrintMap(emptyLines, appLines, apartLines);
        Console.WriteLine("  the largest textures on the menu after the last level:");
        foreach (var line in appLines.Where(static l => l.StartsWith("last ", StringComparison.Ordinal)))
            Console.WriteLine("    " + line[5..]);
        foreach (var (label, text) in new[] { ("pages", "back on the menu after its pages"), ("room", "back on the menu after the dressing room") })
            Console.WriteLine($"  {text}: {samples.FirstOrDefault(s => s.Label == label)?.ToString() ?? "not reached"}");
        PrintServerShare(samples, apartLines.Select(Sample.Parse).OfType<Sample>().ToList(), serverLevels);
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
            Console.WriteLine($"    growth a level from the 2nd to the last: resident {Slope(row, static s => s.RssMb):F2} MB, managed {Slope(row, static s => s.ManagedMb):F2} MB "
                + $"(committed {Slope(row, static s => s.CommittedMb):F2} MB), textures {Slope(row, static s => s.TextureMb):F2} MB, "
                + $"the rest (native) {Slope(row, static s => s.RssMb - s.CommittedMb - s.TextureMb):F2} MB");
        }
        return appCode == 0 && emptyCode == 0 && apartCode == 0 ? 0 : 1;
    }

    /// <summary>Runs the App child on a copy of the played player's folder, with its embedded server or with the same server
    /// started in this process and given to the child with --server, so that the child's figures leave the server out.</summary>
    private static (IReadOnlyList<string> Lines, int ExitCode) RunApp(int levels, bool standaloneServer)
    {
        var folder = StartupBench.PlayerFolder(played: true);
        GameServer.GameServerHost? host = null;
        try
        {
            var server = "";
            if (standaloneServer)
            {
                var problems = new List<string>();
                (host, var address, var keys, _) = EmbeddedGameServer.StartAsync(folder, problems).GetAwaiter().GetResult();
                if (host is null)
                {
                    Console.Error.WriteLine("the standalone server did not start: " + string.Join("; ", problems));
                    return ([], 1);
                }
                Environment.SetEnvironmentVariable(GameServerConnection.ServerKeyVariable, keys.ServerKey);
                Environment.SetEnvironmentVariable(GameServerConnection.IdentityKeyVariable, keys.IdentityKey);
                Environment.SetEnvironmentVariable(GameServerConnection.HttpKeyVariable, keys.HttpKey);
                server = address.ToString();
            }
            return ChildProcess.RunAll(Marker, TimeSpan.FromMinutes(30), ChildMode, "app", folder, levels.ToString(CultureInfo.InvariantCulture), server);
        }
        finally
        {
            host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The resident set by what holds it, for the empty window, the menu and the menu without the embedded server.</summary>
    private static void PrintMap(IReadOnlyList<string> empty, IReadOnlyList<string> app, IReadOnlyList<string> apart)
    {
        var columns = new[] { Map(empty, "empty"), Map(app, "menu"), Map(apart, "menu") };
        Console.WriteLine("  the resident set by what holds it (MB; empty window / menu / menu with --server URL):");
        foreach (var part in columns[1].Keys.Union(columns[0].Keys))
            Console.WriteLine($"    {part}: {string.Join(" / ", columns.Select(c => c.TryGetValue(part, out var mb) ? mb.ToString("F1", CultureInfo.InvariantCulture) : "-"))}");
    }

    private static Dictionary<string, double> Map(IReadOnlyList<string> lines, string label) =>
        lines.Where(l => l.StartsWith($"map {label} ", StringComparison.Ordinal))
            .Select(l => ResidentMap.Parse(l[($"map {label} ".Length)..]))
            .ToDictionary(static r => r.Part, static r => r.Mb);

    private static void ReportMap(string label)
    {
        foreach (var row in ResidentMap.Take())
            Console.WriteLine($"{Marker}map {label} {ResidentMap.Format(row)}");
    }

    /// <summary>The same samples with the embedded server and with the server in another process: the difference is the server's share.</summary>
    private static void PrintServerShare(List<Sample> embedded, List<Sample> apart, int levels)
    {
        Console.WriteLine($"  the embedded server's share (the same run with --server URL, {levels} levels; resident with it -> without it):");
        foreach (var with in embedded.Where(s => s.Label is "menu" or "pages" or "room" || s.Label == $"end{levels}"))
        {
            var without = apart.FirstOrDefault(s => s.Label == with.Label);
            Console.WriteLine(without is null
                ? $"    {with.Label}: {with.RssMb:F0} MB -> not reached"
                : $"    {with.Label}: {with.RssMb:F0} -> {without.RssMb:F0} MB, the server {with.RssMb - without.RssMb:F0} MB (managed {with.ManagedMb:F0} -> {without.ManagedMb:F0} MB)");
        }
    }

    /// <summary>One child: "empty" shows an empty window of the App's size for a while; "app" runs the App on a data folder
    /// for a number of levels.</summary>
    public static int RunChild(string kind, string? folder, int levels, string? server = null)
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
                    ReportMap("empty");
                }
                return 0;
            case "app" when folder is not null:
                var watch = new LevelWatch(levels);
                var options = new AppOptions { DataFolder = folder, Seed = 1, Frames = FrameLimit, ServerAddress = string.IsNullOrEmpty(server) ? null : server };
                var code = AppMain.Run(options, watch);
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

    private sealed record Sample(string Label, double RssMb, double ManagedMb, double TextureMb, int Textures, double CommittedMb)
    {
        private const double Mb = 1024 * 1024;

        /// <summary>The resident set as it stands, then the live managed heap after a full collection with the memory the collector
        /// keeps committed for it, and the window's textures.</summary>
        public static Sample Take(string label, RaylibWindow window)
        {
            var rss = Environment.WorkingSet / Mb;
            var managed = GC.GetTotalMemory(forceFullCollection: true) / Mb;
            var committed = GC.GetGCMemoryInfo().TotalCommittedBytes / Mb;
            return new Sample(label, rss, managed, window.Textures.Bytes / Mb, window.Textures.Count, committed);
        }

        public static Sample? Parse(string line)
        {
            var f = line.Split(' ');
            return f.Length == 6 && !line.StartsWith("top ", StringComparison.Ordinal) && !line.StartsWith("map ", StringComparison.Ordinal) && !line.StartsWith("last ", StringComparison.Ordinal)
                ? new Sample(f[0], Number(f[1]), Number(f[2]), Number(f[3]), int.Parse(f[4], CultureInfo.InvariantCulture), Number(f[5]))
                : null;
        }

        public string Format() =>
            string.Join(' ', Label, Text(RssMb), Text(ManagedMb), Text(TextureMb), Textures.ToString(CultureInfo.InvariantCulture), Text(CommittedMb));

        public override string ToString() =>
            $"resident {RssMb:F0} MB, managed {ManagedMb:F0} MB ({CommittedMb:F0} MB committed), textures {TextureMb:F0} MB ({Textures})";

        private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

        private static string Text(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
    }

    /// <summary>Measures the settled menu; visits each menu page with taps on its bottom button and measures the home page after
    /// them; opens the dressing room from the looks page, leaves it with the back key and measures the menu after it; then lets the
    /// game bot play level after level: each level is sampled once its board takes moves, won after <see cref="PlayFrames"/>
    /// frames of the bot's moves, and sampled again on the settled menu after it.</summary>
    private sealed class LevelWatch(int levels) : IAppDriver
    {
        private const int HomePage = 2;
        private const int LooksPage = 1;
        private static readonly int[] PageTour = [0, 1, 3, 4, HomePage];
        private readonly PointerScript _pointer = new();
        private GameBot? _bot;
        private Stage _stage;
        private int _page;
        private int _settled;
        private int _levels;
        private int _played;
        private int _sinceSample;
        private bool _inLevel;

        private enum Stage
        {
            Menu,
            Pages,
            Room,
            LeavingRoom,
            Levels,
        }

        public bool IsDone { get; private set; }

        public bool OpenFirstScene(Runtime runtime) => false;

        public void BeforeFrame(int frame, RaylibWindow window)
        {
            if (IsDone)
                return;
            if (++_sinceSample > StallFrames)
            {
                // A flow the bot cannot answer holds the game: what was measured so far is reported.
                Console.Error.WriteLine($"memory bench: nothing measured within {StallFrames} frames at {_stage}; stopping after {_levels} levels");
                IsDone = true;
                return;
            }
            switch (_stage)
            {
                case Stage.Menu:
                    // As the menu was measured before: settled, whatever opens over it.
                    if (!MenuSettled() || ++_settled < SettleFrames)
                        return;
                    _settled = 0;
                    Report(Sample.Take("menu", window));
                    ReportLargest("top", window);
                    ReportMap("menu");
                    InputSystem.Install(Runtime.Current, _pointer);
                    _stage = Stage.Pages;
                    return;
                case Stage.Pages:
                    VisitPages(window);
                    return;
                case Stage.Room:
                    OpenRoom();
                    return;
                case Stage.LeavingRoom:
                    LeaveRoom(window);
                    return;
            }
            PlayLevels(window);
        }

        /// <summary>Each page of the tour in turn, once the last has settled; the sample is taken back on the home page.</summary>
        private void VisitPages(RaylibWindow window)
        {
            if (!Settled())
                return;
            if (_page == PageTour.Length)
            {
                Report(Sample.Take("pages", window));
                _stage = Stage.Room;
                return;
            }
            if (MainMenuInputController.Instance?.MainMenuScrollView?.BottomButtons is { } buttons && PageTour[_page] < buttons.Count)
                _pointer.Tap(PointerScript.Centre(buttons[PageTour[_page]]));
            _page++;
        }

        private void OpenRoom()
        {
            if (DressUpUIController.Instance is { IsOpen: true })
            {
                _settled = 0;
                _stage = Stage.LeavingRoom;
                return;
            }
            if (!Settled())
                return;
            if (MainMenuInputController.Instance?.MainMenuScrollView is { } pages && Named<Button>(DressUpRoomBuilder.DressUpButtonName) is not { } open)
                _pointer.Tap(PointerScript.Centre(pages.BottomButtons[LooksPage]));
            else if (Named<Button>(DressUpRoomBuilder.DressUpButtonName) is { } button)
                _pointer.Tap(PointerScript.Centre(button));
            _settled = 0;
        }

        /// <summary>The room settles, the back key leaves it, and the menu is sampled once it has settled again.</summary>
        private void LeaveRoom(RaylibWindow window)
        {
            if (DressUpUIController.Instance is { IsOpen: true })
            {
                if (++_settled == SettleFrames && _pointer.IsIdle)
                {
                    _pointer.Back();
                    _settled = 0;
                }
                return;
            }
            if (!Settled())
                return;
            Report(Sample.Take("room", window));
            _bot = new GameBot(_pointer);
            _stage = Stage.Levels;
        }

        private void PlayLevels(RaylibWindow window)
        {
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
                // The bot waits while the menu settles, so that it does not start the next level before the sample.
                if (++_settled < SettleFrames)
                    return;
                _settled = 0;
                if (_inLevel)
                {
                    _inLevel = false;
                    Report(Sample.Take($"end{++_levels}", window));
                    IsDone = _levels == levels;
                    if (IsDone)
                        ReportLargest("last", window);
                }
                // Straight into the next level as the Play button's tap goes; the bot answers the dialogs and plays the level.
                if (!IsDone && Menu() is { PlayButton: { } play })
                    play.LoadNextScene();
                return;
            }
            _bot!.BeforeFrame();
        }

        /// <summary>The menu has settled, with no dialog over it, for <see cref="SettleFrames"/> frames in a row.</summary>
        private bool Settled()
        {
            if (!MenuSettled() || TopDialog() is not null || !_pointer.IsIdle)
            {
                _settled = 0;
                // An event's dialog that opens over the menu pages is closed with the back key; the bot answers those after levels.
                if (_stage != Stage.Levels && TopDialog() is not null && _pointer.IsIdle)
                    _pointer.Back();
                return false;
            }
            if (++_settled < SettleFrames)
                return false;
            _settled = 0;
            return true;
        }

        private static MainMenuScene? Menu() =>
            Runtime.Current.Scenes.ActiveScene.RootObjects.Select(static root => root.GetComponentInChildren<MainMenuScene>()).FirstOrDefault(static found => found is not null);

        private static void ReportLargest(string label, RaylibWindow window)
        {
            foreach (var (name, count, bytes) in window.Textures.Largest(TopTextures))
                Console.WriteLine($"{Marker}{label} {name} x{count}: {bytes / (1024.0 * 1024):F1} MB");
        }

        private void Report(Sample sample)
        {
            _sinceSample = 0;
            Console.WriteLine(Marker + sample.Format());
        }
    }
}
