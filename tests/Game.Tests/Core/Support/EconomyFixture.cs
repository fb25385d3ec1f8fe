/*
 * Starts the host before creating any object, then adds the progression, statistics and analytics
 * components and registers the recorder with the hub, so that reports sent through the hub can be
 * read back from Analytics. Now and Advance both use the host's clock, so tests control the time.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.Core.Support;

/// <summary>A headless runtime with a progression store, the level statistics and an analytics hub that records events.</summary>
public sealed class EconomyFixture : IDisposable
{
    public EconomyFixture()
    {
        Host = new HeadlessHost();
        Progression = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        Stats = new GameObject("Stats").AddComponent<InGameStats>().StatsCache;
        var hub = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        Analytics = hub.GameObject.AddComponent<RecordingAnalytics>();
        hub.RegisterPlatform(Analytics);
    }

    public HeadlessHost Host { get; }
    public TestProgressionHandler Progression { get; }
    public StatsCache Stats { get; }
    public RecordingAnalytics Analytics { get; }

    public DateTime Now => Host.Clock.UtcNow;

    /// <summary>
    /// Fractions are accepted: 0.5 moves the clock by 30 seconds.
    /// </summary>
    public void Advance(double minutes) => Host.Clock.Advance(TimeSpan.FromMinutes(minutes));

    public void Dispose() => Host.Dispose();
}
