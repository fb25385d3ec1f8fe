/*
 * Builds a headless game with its analytics on a given data folder and lets a test drive it frame
 * by frame. The constructor creates progression, hub and handler, steps one frame and then
 * initialises the handler unless told not to. Tests send through Hub, inspect Dispatcher and call
 * RunUntil or Drain to let sending proceed. Dispose waits for the queue file before it closes the
 * host.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;

namespace Game.Tests.Core.Analytics.Support;

/// <summary>One run of the game's analytics, headless: progression, the hub with the in-house provider, and the in-house handler
/// started for the player with endpoints on <paramref name="server"/>.</summary>
public sealed class InHouseClient : IDisposable
{
    /// <summary>
    /// Game time per step: four frames make a second, so RunUntil's default of 2000 frames covers
    /// 500 game seconds.
    /// </summary>
    public const float FrameSeconds = 0.25f;

    public InHouseClient(string dataFolder, Uri server, string signingKey, int maxQueued = QuenzaDispatcherConfig.DefaultMaxQueuedEvents,
        TimeSpan? timeout = null, bool initialize = true, string? contentRoot = null)
    {
        Host = new HeadlessHost(delta: FrameSeconds, dataFolder: dataFolder, contentRoot: contentRoot, startUtc: DateTime.UtcNow);
        Progression = new GameObject(Runtime, "Progression").AddComponent<TestProgressionHandler>();
        Hub = new GameObject(Runtime, "Analytics").AddComponent<AnalyticsManager>();
        Hub.GameObject.AddComponent<QuenzaAnalyticsPlatform>();
        // The paths come from the server's own constants, so the client follows if its routes
        // change.
        Config = new QuenzaConfigData(new Uri(server, GameServer.Analytics.IngestionEndpoints.BatchPath).ToString(),
            new Uri(server, GameServer.Analytics.IngestionEndpoints.SinglePath).ToString(), 50, GameServer.Analytics.AnalyticsIngestionSettings.DefaultAppId,
            signingKey, "analytics", 5f)
        {
            MaxQueuedEvents = maxQueued,
            RequestTimeout = timeout ?? TimeSpan.FromSeconds(10),
        };
        // The settings are given in the callback so that they are in place before the first frame
        // is stepped.
        Handler = Hub.GameObject.AddComponent<QuenzaHandler>(h => h._storeConfigSettings = new QuenzaConfigSettings { Config = Config });
        Host.Step();
        if (initialize)
            Initialize();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public TestProgressionHandler Progression { get; }
    public AnalyticsManager Hub { get; }
    public QuenzaHandler Handler { get; }
    public QuenzaConfigData Config { get; }
    /// <summary>
    /// Throws until Initialize has run, which a client built with initialize: false must do itself.
    /// </summary>
    public QuenzaDispatcher Dispatcher => Handler.Dispatcher ?? throw new InvalidOperationException("the handler is not initialised");
    public string PlayerId => DevicePlayerId.Get(Progression, Runtime);
    public string QueueFile => Path.Combine(Host.DataFolder, "analytics", QuenzaQueueFile.CACHED_EVENTS_FILE_NAME);

    public void Initialize() => Handler.Initialize(PlayerId);

    /// <summary>Steps frames, waiting a moment for awaited I/O before each, until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string because, int maxFrames = 2000)
    {
        // The condition is tested before each frame, so one that already holds costs no step.
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(10));
            Host.Step();
        }
        // Tested once more, so a condition met by the very last frame still passes.
        Assert.True(condition(), $"after {maxFrames} frames: {because}");
    }

    /// <summary>Steps until nothing is queued or in flight, then waits for the queue file's writer.</summary>
    public void Drain()
    {
        // Both counts must be zero at the same check, so a batch still being sent keeps the loop
        // going.
        RunUntil(() => Dispatcher.GetPendingEvents().Count == 0 && Dispatcher.InFlightCount == 0, "the queue drains");
        WaitUntilQueueWritten();
    }

    /// <summary>
    /// Reads Handler.Dispatcher and not the throwing property, so a client that was never
    /// initialised counts as written and can be disposed.
    /// </summary>
    public void WaitUntilQueueWritten() =>
        Assert.True(Handler.Dispatcher?.WaitUntilQueueWritten(QuenzaDispatcher.QueueWriteTimeout) ?? true, "the queue file is written");

    public void Dispose()
    {
        WaitUntilQueueWritten();
        Host.Dispose();
    }
}
