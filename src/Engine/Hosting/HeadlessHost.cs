using Engine.Logging;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>Runs a runtime without a window at a fixed frame step and seed, in its own data folder; for tests and tools.</summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    private readonly bool ownsDataFolder;

    public HeadlessHost(int seed = 12345, float delta = DefaultDelta, string? dataFolder = null, string? contentRoot = null, DateTime? startUtc = null)
    {
        Delta = delta;
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "cc-test-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualUtcClock(startUtc ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        LogSink = new MemoryLogSink();
        var logger = new Logger();
        logger.AddSink(LogSink);
        logger.AddSink(new ConsoleLogSink(LogLevel.Warning));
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

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(Delta);
    }

    /// <summary>Steps frames until the predicate holds; fails with a message after <paramref name="maxFrames"/> instead of hanging.
    /// Between frames it waits a moment for work posted from other threads, so awaited I/O can finish.</summary>
    public int RunUntil(Func<bool> predicate, int maxFrames, string? because = null)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (predicate())
                return frame;
            Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(2));
            Runtime.Step(Delta);
        }
        if (predicate())
            return maxFrames;
        throw new HeadlessRunException($"condition not met after {maxFrames} frames{(because is null ? "" : ": " + because)}");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
