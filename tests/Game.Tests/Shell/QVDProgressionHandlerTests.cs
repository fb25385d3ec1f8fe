/*
 * Feeds finished levels to the game's progression store and checks what it counts, saves, pays and
 * tells its listeners. HandleProgression applies and saves a LevelResult, but the level's coins
 * stay due until PayLevelCoins or, after a restart, PayCoinsDue pays them. Restart tests run two
 * hosts one after the other on the same data folder, so the second store knows only what the first
 * one saved. The Result helper builds the level results, and the nested Listener records the
 * store's state at the moment it is called.
 */
using Common;
using Engine.Hosting;
using Engine.Logging;
using Game.Tests.Support;
using Match3;

namespace Game.Tests.Shell;

public sealed class QVDProgressionHandlerTests : IDisposable
{
    /// <summary>
    /// Unique for each test case, as xUnit builds a new instance for each, and shared by the hosts
    /// within one case, which is what makes a restart possible.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-qvd-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A case may end before anything was written, and Directory.Delete throws on a missing
        // folder.
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_finished_level_is_counted_saved_and_read_back_after_a_restart(bool won, int expectedCount)
    {
        // The block ends the first host before the second one opens the same folder, as a real
        // restart would.
        using (var first = new HeadlessHost(dataFolder: _dataFolder))
        {
            var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
            var stats = new GameObject("Stats").AddComponent<InGameStats>();
            first.Step(1);
            stats.StatsCache.Set(global::Match3.StatDescriptions.MATCH3_LEVELS_COMPLETED, expectedCount);

            progression.HandleProgression(Result(won));

            Assert.Equal(won, progression.WasGameWon());
        }

        using var second = new HeadlessHost(dataFolder: _dataFolder);
        var reloaded = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        second.Step(1);
        // Read from a store that never saw the result, so the count can only have come from the
        // save.
        Assert.Equal(expectedCount, reloaded.GetLevelsCompleted("Match3"));
        Assert.True(File.Exists(Path.Combine(_dataFolder, PropertyBasedProgressionHandler.PROGRESSION_SAVE_FILE_NAME)));
    }

    [Fact]
    public void The_stats_record_is_saved_to_the_cloud_after_the_level()
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var cloud = new RecordingCloudIO();
        // The cloud services are registered before the progression component is added, so that
        // they are in place when it starts.
        host.Runtime.Singletons.Register<ICloudIOService>(cloud);
        host.Runtime.Singletons.Register<IStatsCloudSave>(new StatsCloudSave());
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);

        progression.HandleProgression(Result(won: false));

        // The whole list is compared, so a second save of the record for the same level would fail
        // too, and a lost level has to be saved like a won one.
        Assert.Equal(["STATS"], cloud.SubscriberSaves);
    }

    /// <summary>
    /// The store starts with 1000 coins, and a win adds the 60 that Result carries. An ordinary win
    /// ends with 5 lives, a loss or a bonus level with 4. A bonus level adds no win and no star,
    /// yet its coins are paid.
    /// </summary>
    public static TheoryData<string, LevelResult, int, int, int, int, int> Results => new()
    {
        // because, result, levels won, stars, lives, first-try wins, coins after the win sequence counted 0
        { "a first-try win", Result(won: true, firstTry: true), 1, 1, 5, 1, 1060 },
        { "a win after a restart", Result(won: true), 1, 1, 5, 0, 1060 },
        { "a loss", Result(won: false), 0, 0, 4, 0, 1000 },
        { "a bonus level, which pays its coins only", Result(won: true, bonus: true), 0, 0, 4, 0, 1060 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_is_applied_once_and_its_coins_are_paid_once_the_win_sequence_counted_them(string because, LevelResult result, int levels, int stars,
        int lives, int firstTryWins, int coins)
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);
        // Entering the level comes before its result, as in play; the expected lives take both
        // calls into account.
        progression.PrepareToEnterLevel("Match3", "level");

        progression.HandleProgression(result);
        Assert.False(progression.SaveData!.Dirty, because + ": the result was not saved at once");
        // Read before any payment, so the 1000 expected below proves that the result alone does
        // not raise the balance.
        var levelCoins = progression.GetNumCoins();
        // The win sequence counted 0, yet a win pays the 60 coins that are due. The second call
        // finds nothing due and leaves the balance alone.
        progression.PayLevelCoins(0);
        progression.PayLevelCoins(0);

        Assert.Equal((levels, stars, lives, firstTryWins, 1000, coins), (progression.LevelsWon, progression.GetNumStars(), progression.GetNumLives(),
            progression.GetProfileStatValue(ProfileStatType.FIRST_TRY_WINS), levelCoins, progression.GetNumCoins()));
    }

    /// <summary>
    /// The larger of the two figures is paid: with 60 due, a count of 72 pays 72, and a count of 45
    /// still pays 60.
    /// </summary>
    [Theory]
    [InlineData(60, 72, 72)]
    [InlineData(60, 45, 60)]
    public void The_win_sequence_pays_the_coins_it_counted_but_never_fewer_than_the_decision_was_sure_of(int due, int counted, int paid)
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);
        progression.HandleProgression(Result(won: true) with { Coins = due });

        // Tuple elements are evaluated from left to right, so the first call pays and the second
        // returns 0 and logs the one warning counted below.
        Assert.Equal((paid, 0), (progression.PayLevelCoins(counted), progression.PayLevelCoins(counted)));
        Assert.Equal(1000 + paid, progression.GetNumCoins());
        Assert.Equal(1, host.LogSink.Count(LogLevel.Warning, "[Progression] No level coins are due; nothing is paid"));
    }

    [Fact]
    public void Coins_a_stopped_game_left_due_are_paid_once_at_the_next_start()
    {
        // This host ends without a call to PayLevelCoins, so the 60 coins are still due in the
        // saved data.
        using (var stopped = new HeadlessHost(dataFolder: _dataFolder))
        {
            var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
            stopped.Step(1);
            progression.HandleProgression(Result(won: true));
        }

        using var next = new HeadlessHost(dataFolder: _dataFolder);
        var reloaded = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        next.Step(1);

        // The level already counts after the restart, but loading alone pays nothing: the balance
        // stays at 1000 until PayCoinsDue runs.
        Assert.Equal((1, 1000), (reloaded.LevelsWon, reloaded.GetNumCoins()));
        Assert.Equal((60, 0), (reloaded.PayCoinsDue(), reloaded.PayCoinsDue()));
        Assert.Equal(1060, reloaded.GetNumCoins());
    }

    [Fact]
    public void Each_listener_takes_the_result_in_turn_before_it_is_saved_and_a_failing_one_stops_neither_the_others_nor_the_save()
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);
        var heard = new List<string>();
        // The failing listener stands between two others, so "last" being heard proves that its
        // exception did not end the round.
        progression.AddListener(new Listener("first", heard, progression));
        progression.AddListener(new Listener("failing", heard, progression, fails: true));
        progression.AddListener(new Listener("last", heard, progression));

        progression.HandleProgression(Result(won: true));

        // Each listener already sees the level counted while the store is still unsaved, so
        // anything a listener changes in the store can go into the same save.
        Assert.Equal(["first: 1 level, unsaved", "failing: 1 level, unsaved", "last: 1 level, unsaved"], heard);
        Assert.False(progression.SaveData!.Dirty);
        Assert.Equal(1, host.LogSink.Count(LogLevel.Error, "LevelResult listener error: Listener: System.InvalidOperationException: failing"));
    }

    /// <summary>
    /// With a last level of 59, winning at 58 reaches 59: random mode begins and a level is drawn,
    /// but the win itself is an ordinary one. Winning at 59 leaves the count at 59 and adds a
    /// random-mode win instead. Losing there keeps the mode and draws nothing. Case does not matter
    /// in the mode's name, but "Bonus" is never in random mode, even though the same win is
    /// counted.
    /// </summary>
    public static TheoryData<string, int, bool, bool, int, int, bool> RandomModeCases => new()
    {
        // mode asked, levels done before, level won, random mode after, levels done after, random-mode wins after, a level drawn
        { "Match3", 5, true, false, 6, 0, false },
        { "Match3", 58, true, true, 59, 0, true },
        { "MATCH3", 59, true, true, 59, 1, true },
        { "match3", 59, false, true, 59, 0, false },
        { "Bonus", 59, true, false, 59, 1, true },
    };

    [Theory]
    [MemberData(nameof(RandomModeCases))]
    public void Random_mode_holds_once_the_last_level_is_won_and_counts_its_own_wins(string mode, int before, bool won, bool random, int after, int randomWins, bool drawn)
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var progression = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);
        // The last level has to be set before the result is handled, since it decides between
        // counting a level and counting a random-mode win.
        progression.GameLevelsConfig = new GameLevelsConfigScriptableObject { MaxLevel = 59 };
        progression.SetLevelsCompleted("Match3", before);

        progression.HandleProgression(Result(won));

        Assert.Equal((random, after, randomWins), (progression.IsInRandomMode(mode), progression.Match3LevelsCompleted, progression.RandomModeLevelsCompleted));
        // The drawn level is looked for as a stored key, which shows whether handling the result
        // drew one without asking for it.
        Assert.Equal(drawn, progression.ContainsKey(nameof(PropertyBasedProgressionHandler.RandomLevel)));
        if (drawn)
            Assert.InRange(progression.GetRandomLevel(), 1, 59);
    }

    /// <summary>An easy level 3, decided with 60 coins in hand (for a win), 4 moves left and no boost.</summary>
    private static LevelResult Result(bool won, bool bonus = false, bool firstTry = false)
    {
        // Only an ordinary win earns the two counts of 1 and can be a first-try win. The coins
        // depend on winning alone, so a bonus level keeps its 60.
        var pays = won && !bonus;
        return new LevelResult(won ? AttemptOutcomeType.WIN : AttemptOutcomeType.LOSS, 3, LevelDifficulty.EASY, bonus, pays ? 1 : 0, pays ? 1 : 0,
            won ? 60 : 0, 0, 4, 0, pays && firstTry, false);
    }

    /// <summary>Notes what it saw of the store when it took a result: the levels won and whether the store was saved yet.</summary>
    private sealed class Listener(string name, List<string> heard, QVDProgressionHandler progression, bool fails = false) : ILevelResultListener
    {
        public void OnLevelResult(LevelResult result)
        {
            // The note is added before the throw, so the failing listener also appears in the list
            // of those heard.
            heard.Add($"{name}: {progression.LevelsWon} level, {(progression.SaveData!.Dirty ? "unsaved" : "saved")}");
            if (fails)
                throw new InvalidOperationException(name);
        }
    }
}
