using System.Diagnostics;
using App.Hosting;
using Engine.Backends.Raylib;
using Color = Engine.Rendering.Color;

namespace Game.Bench;

/// <summary>Time from a process's start to its first window frame on screen, each run in a fresh process, the two kinds taking
/// turns: an empty window of the App's size (the floor), and the App's window, which shows the title art while the App opens
/// its data and starts the embedded game server beside it.</summary>
public static class FirstFrameBench
{
    public const string Mode = "--first-frame";
    public const string ChildMode = "--first-frame-child";
    private const string Marker = "first-frame-ms ";
    private const int Runs = 5;
    private const double Goal = 2;

    public static int Run()
    {
        var empty = new List<double>();
        var app = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            empty.Add(TimeChild("empty"));
            app.Add(TimeChild("app"));
        }
        var floor = Median(empty);
        var first = Median(app);
        Console.WriteLine($"first window frame, {Runs} fresh processes each:");
        Console.WriteLine($"  empty window (floor): median {floor:F0} ms, range {empty.Min():F0}-{empty.Max():F0} ms");
        Console.WriteLine($"  App with its title art: median {first:F0} ms, range {app.Min():F0}-{app.Max():F0} ms");
        var ratio = first / floor;
        Console.WriteLine($"  to the floor: {ratio:F2}x (goal within {Goal:0}x: {(ratio <= Goal ? "met" : "NOT met")})");
        return 0;
    }

    /// <summary>One child's first frame: opens the window and prints how long after its process started the frame was shown.</summary>
    public static int RunChild(string kind)
    {
        switch (kind)
        {
            case "empty":
                using (var window = new RaylibWindow(540, 960, "Couture Cascade bench"))
                {
                    window.BeginFrame(Color.Black);
                    window.EndFrame();
                    Report();
                }
                return 0;
            case "app":
                return RunAppChild();
            default:
                Console.Error.WriteLine($"{ChildMode} takes 'empty' or 'app', not '{kind}'");
                return 2;
        }
    }

    /// <summary>The App's start up to its first frame, as a window run starts it: the App opens beside the window, which draws the title art.</summary>
    private static int RunAppChild()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cc-first-frame-" + Guid.NewGuid().ToString("N"));
        var opening = GameApp.OpenBesideAsync(folder, serverAddress: null);
        try
        {
            using var shell = WindowShell.Open(folder, seed: 1);
            // An already finished start makes the splash draw exactly one frame.
            TitleSplash.ShowWhile(shell.Runtime, shell.Window, Task.CompletedTask);
            Report();
        }
        finally
        {
            opening.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static void Report()
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(Marker + since.TotalMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static double TimeChild(string kind)
    {
        var (reported, exitCode) = ChildProcess.Run(Marker, TimeSpan.FromMinutes(2), ChildMode, kind);
        return reported is not null
            ? double.Parse(reported, System.Globalization.CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"the '{kind}' child showed no frame (exit code {exitCode})");
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
