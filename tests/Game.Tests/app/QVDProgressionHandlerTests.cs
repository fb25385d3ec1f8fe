/*
 * Checks what QVDProgressionHandler does when a level ends: it counts the win, saves it, asks for
 * a cloud save and handles the random levels that follow the last one. The tests put the level's
 * result into InGameStats, call HandleProgression and read the handler back, either directly or
 * from a second host on the same data folder. A frame is stepped after the components are created
 * so that they are ready before they are used.
 */
using Common;
using Engine;
using Engine.Hosting;
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>
/// The data folder belongs to one test case and is deleted at the end, after the hosts declared
/// inside the test have been disposed.
/// </summary>
public sealed class QVDProgressionHandlerTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-qvd-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// A result of 0 stands for a level that was not won: the count stays 0 after the restart, but
    /// the save file is still written.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_finished_level_is_counted_saved_and_read_back_after_a_restart(int completedInLevel, int expectedCount)
    {
        // The block closes the first host before the second opens the folder, so the count can
        // reach the new handler only through the save file.
        using (var first = new HeadlessHost(dataFolder: _dataFolder))
        {
            var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
            var stats = new GameObject("Stats").AddComponent<InGameStats>();
            first.Step(1);
            // This statistic is how the handler learns of a win, so it has to be set before
            // HandleProgression is called.
            stats.StatsCache.Set(global::Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, completedInLevel);

            progression.HandleProgression();

            Assert.Equal(completedInLevel > 0, progression.WasGameWon());
        }

        using var second = new HeadlessHost(dataFolder: _dataFolder);
        var reloaded = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        second.Step(1);
        Assert.Equal(expectedCount, reloaded.GetLevelsCompleted("Match3"));
        Assert.True(File.Exists(Path.Combine(_dataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME)));
    }

    [Fact]
    public void The_stats_record_is_saved_to_the_cloud_after_the_level()
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var cloud = new RecordingCloudIO();
        // Both services are registered before HandleProgression, which finds them through the
        // singletons; the recorder then shows exactly one request, for "STATS".
        host.Runtime.Singletons.Register<ICloudIOService>(cloud);
        host.Runtime.Singletons.Register<IStatsCloudSave>(new StatsCloudSave());
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);

        progression.HandleProgression();

        Assert.Equal(["STATS"], cloud.SubscriberSaves);
    }

    /// <summary>
    /// With a maximum of 59, a win at 58 gives 59, turns random mode on and draws a level. A win at
    /// 59 leaves the count at 59 and adds 1 to the random wins instead, while a lost one changes
    /// nothing and draws nothing. The mode name is matched without regard to case, and "Bonus" is
    /// not in random mode although the same progress is recorded.
    /// </summary>
    public static TheoryData<string, int, int, bool, int, int, bool> RandomModeCases => new()
    {
        // mode asked, levels done before, level's count, random mode after, levels done after, random-mode wins after, a level drawn
        { "Match3", 5, 1, false, 6, 0, false },
        { "Match3", 58, 1, true, 59, 0, true },
        { "MATCH3", 59, 1, true, 59, 1, true },
        { "match3", 59, 0, true, 59, 0, false },
        { "Bonus", 59, 1, false, 59, 1, true },
    };

    [Theory]
    [MemberData(nameof(RandomModeCases))]
    public void Random_mode_holds_once_the_last_level_is_won_and_counts_its_own_wins(string mode, int before, int count, bool random, int after, int randomWins, bool drawn)
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        var stats = new GameObject("Stats").AddComponent<InGameStats>();
        host.Step(1);
        // Sets the last level to 59, the border the cases are built around.
        progression.GameLevelsConfig = new GameLevelsConfigScriptableObject { MaxLevel = 59 };
        progression.SetLevelsCompleted("Match3", before);
        stats.StatsCache.Set(global::Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, count);

        progression.HandleProgression();

        Assert.Equal((random, after, randomWins), (progression.IsInRandomMode(mode), progression.Match3LevelsCompleted, progression.RandomModeLevelsCompleted));
        // The key is stored only once a level has been drawn, so its presence tells a draw from a
        // default value.
        Assert.Equal(drawn, progression.ContainsKey(nameof(PropertyBasedProgressionHandler.RandomLevel)));
        // Both ends are allowed: a random level may be the first or the last.
        if (drawn)
            Assert.InRange(progression.GetRandomLevel(), 1, 59);
    }
}
