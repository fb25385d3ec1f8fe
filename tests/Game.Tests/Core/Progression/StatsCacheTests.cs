/*
 * Checks the typed reads and increments of StatsCache, and that InGameStats keeps one live
 * instance with its values when a second scene brings another. The cache tests need a HeadlessHost
 * because a read of the wrong type shows up as an error in its log.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Tests.Core.Progression;

public sealed class StatsCacheTests
{
    [Fact]
    public void Reads_answer_the_value_of_the_asked_type_or_the_default_with_one_error()
    {
        using var host = new HeadlessHost();
        var stats = new StatsCache();
        Assert.Equal(0, stats.Get("NUM_COINS", 0));
        // A missing key is an ordinary case: the default comes back without an error.
        Assert.Equal(0, host.LogSink.Count(LogLevel.Error, "Stats value"));

        stats.Set("FLAG", true);
        Assert.Equal(4, stats.Get("FLAG", 4));
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "Stats value is wrong type, cannot convert True to type Int32"));

        stats.Increment("NUM_COINS_SPENT", 5);
        stats.Increment("NUM_COINS_SPENT", 5);
        // FLAG holds a bool, which the increment replaces with a number counted from zero, so the
        // later read gives 2.
        stats.Increment("FLAG", 2);
        Assert.Equal((10, 2), (stats.Get("NUM_COINS_SPENT", 0), stats.Get("FLAG", 0)));
        stats.Clear();
        // The default of -1 tells a cleared key apart from one that holds 0.
        Assert.Equal(-1, stats.Get("NUM_COINS_SPENT", -1));
    }

    [Fact]
    public void A_second_statistics_component_destroys_itself_and_the_first_keeps_its_values()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Title", _ => new GameObject("Stats").AddComponent<InGameStats>());
        host.Runtime.Scenes.Register("Menu", _ => new GameObject("Stats copy").AddComponent<InGameStats>());
        host.Runtime.Scenes.Load("Title");
        host.Step();
        var first = InGameStats.Instance!;
        first.StatsCache.Set("NUM_STARS", 3);
        host.Runtime.Scenes.Load("Menu");
        // The copy removes itself during these frames; the value 3 set beforehand shows that the
        // first component outlived the new scene.
        host.Step(2);
        Assert.Same(first, InGameStats.Instance);
        Assert.Equal(3, InGameStats.Instance!.StatsCache.Get("NUM_STARS", 0));
    }
}
