using Engine.Logging;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Runs a runtime without a window at a fixed frame step and seed, in its own data folder; for tests and tools.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    /// <summary>The wall time a bounded wait allows before it calls a run hung: long enough for a machine at ten times its cores' load.</summary>
    public static readonly TimeSpan HangBound = TimeSpan.FromMinutes(10);

    private readonly bool _ownsDataFolder;

    /// <param name="consoleLevel">The least level echoed to the console; none keeps the console quiet (the log stays in <see cref="LogSink"/>).</param>
    public HeadlessHost(int seed = 12345, float delta = DefaultDelta, string? dataFolder = null, string? contentRoot = null, DateTime? startUtc = null,
        LogLevel? consoleLevel = LogLevel.Warning)
    {
        Delta = delta;
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cc-test-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualUtcClock(startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        LogSink = new MemoryLogSink();
        var logger = new Logger();
        logger.AddSink(LogSink);
        if (consoleLevel is { } level)
            logger.AddSink(new ConsoleLogSink(level));
        Render = new HeadlessRenderBackend();
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Clock = Clock,
            RealTime = new SteppedRealTime(),
            DataFolder = DataFolder,
            ContentRoot = contentRoot,
            RenderBackend = Render,
            Logger = logger,
        });
    }

    public Runtime Runtime { get; }
    public float Delta { get; }
    public string DataFolder { get; }
    public ManualUtcClock Clock { get; }
    public MemoryLogSink LogSink { get; }
    public HeadlessRenderBackend Render { get; }

    /// <summary>How long of wall time one frame waits for outstanding awaited operations before the run fails.</summary>
    public TimeSpan AwaitBound { get; set; } = HangBound;

    /// <summary>How many outstanding operations are known never to end on their own (a test's stalled server);
    /// frames do not wait for those.</summary>
    public Func<int>? StalledOperations { get; set; }

    /// <summary>Steps frames; before each, waits while awaited operations are outstanding and nothing has come back yet.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepOnce();
    }

    /// <summary>Steps frames until the predicate holds; fails with a message after <paramref name="maxFrames"/> instead of hanging.
    /// Frames wait for outstanding awaited operations, so the frame count does not depend on how fast I/O answers.</summary>
    public int RunUntil(Func<bool> predicate, int maxFrames, string? because = null)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (predicate())
                return frame;
            StepOnce();
        }
        if (predicate())
            return maxFrames;
        throw new HeadlessRunException($"condition not met after {maxFrames} frames{Because(because)}");
    }

    /// <summary>Steps frames until the predicate holds; fails with a message after <paramref name="timeout"/> of wall time.</summary>
    public int RunUntil(Func<bool> predicate, TimeSpan timeout, string? because = null)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        for (var frame = 0; ; frame++)
        {
            if (predicate())
                return frame;
            if (Environment.TickCount64 > deadline)
                throw new HeadlessRunException($"condition not met after {timeout.TotalSeconds:0.#} s ({frame} frames){Because(because)}");
            StepOnce();
        }
    }

    private void StepOnce()
    {
        if (!Runtime.MainThread.WaitWhileOutstanding(AwaitBound, StalledOperations))
            throw new HeadlessRunException($"{Runtime.MainThread.OutstandingCount} awaited operations still outstanding after {AwaitBound.TotalSeconds:0.#} s");
        Runtime.Step(Delta);
    }

    /// <summary>Waits until the files saved so far are written, as a pause does; throws when they are not within the bound.</summary>
    public void AwaitWrites()
    {
        if (!Runtime.Writes.WaitForAll(AwaitedWrites.Bound))
            throw new HeadlessRunException($"files were still being written after {AwaitedWrites.Bound.TotalSeconds:0} s");
    }

    private static string Because(string? because) => because is null ? "" : ": " + because;

    public void Dispose()
    {
        Runtime.Dispose();
        if (_ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
