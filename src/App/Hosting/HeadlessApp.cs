using System.Diagnostics;
using App.Composition;
using Engine.Hosting;
using Engine.Input;

namespace App.Hosting;

/// <summary>The App's composition on the headless backend: fixed frame step and seed, scripted input, and a UTC clock that
/// moves with game time. Tests, the level bot and "--headless" drive it frame by frame.</summary>
public sealed class HeadlessApp : IDisposable
{
    private const int FailureLogLines = 40;

    /// <summary>Builds the composition and loads its first scene; <paramref name="configure"/> may change the composition before it is built.</summary>
    public HeadlessApp(GameApp app, int seed, DateTime? startUtc = null, Action<GameComposition>? configure = null)
    {
        App = app;
        Host = new HeadlessHost(seed, dataFolder: app.DataFolder, startUtc: startUtc ?? DateTime.UtcNow);
        try
        {
            InputSystem.Install(Host.Runtime, Input);
            Composition = app.Compose(Host.Runtime, configure);
            Composition.Start();
        }
        catch
        {
            Host.Runtime.Logger.RemoveSink(app.LogFile);
            Host.Dispose();
            throw;
        }
    }

    public GameApp App { get; }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public GameComposition Composition { get; }

    public PointerScript Input { get; } = new();

    /// <summary>Frames stepped so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Steps frames; afterwards this runtime is the current one for the caller, so the game's static accessors answer from it.</summary>
    public void Step(int frames = 1)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(Host.Delta));
            Host.Step();
            Frame++;
        }
    }

    /// <summary>Frames one <see cref="StepUntil"/> may take before it fails; unbounded unless set.</summary>
    public int FrameBudget { get; set; } = int.MaxValue;

    /// <summary>Steps until the predicate holds; between frames it gives awaited I/O a moment to post its continuation.
    /// Fails with <paramref name="because"/> after <see cref="FrameBudget"/> frames or <see cref="HeadlessHost.HangBound"/> of
    /// wall time instead of hanging.</summary>
    public int StepUntil(Func<bool> predicate, string because)
    {
        Runtime.MakeCurrent();
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (!predicate())
        {
            if (frames >= FrameBudget || watch.Elapsed > HeadlessHost.HangBound)
                throw new HeadlessRunException($"{because}: not reached after {frames} frames and {watch.Elapsed.TotalSeconds:0.#} s; the log ended with:\n{LogText(FailureLogLines)}");
            Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(1));
            Step();
            frames++;
        }
        return frames;
    }

    /// <summary>What this run logged, one entry a line; with <paramref name="lastLines"/> only its end.</summary>
    public string LogText(int lastLines = int.MaxValue) =>
        string.Join('\n', Host.LogSink.Entries.TakeLast(lastLines).Select(static e => $"{e.Level.ToString().ToUpperInvariant()} {e.Message}"));

    /// <summary>Runs OnApplicationQuit and saves the preferences, as closing the window does.</summary>
    public void Quit() => Runtime.Quit();

    public void Dispose()
    {
        Quit();
        Runtime.Logger.RemoveSink(App.LogFile);
        Host.Dispose();
    }
}
