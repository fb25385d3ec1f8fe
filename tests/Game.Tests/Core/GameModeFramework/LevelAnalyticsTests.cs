/*
 * Checks which level number a game mode's analytics calls pass on, and when they send nothing. The
 * constructor sets up a progression store, a recording ILevelAnalytics and an in-memory flag store
 * on one host, then a scripted mode that works with them. The tests call the mode's Send methods
 * and compare the recorder's lines in order.
 */
using Engine.Hosting;
using Game.Tests.Core.Support;

namespace Game.Tests.core.GameModeFramework;

public sealed class LevelAnalyticsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Recorder _hub = new();
    private readonly Flags _flags = new();
    private readonly ScriptedGameMode _mode;
    private readonly TestProgressionHandler _progression;

    public LevelAnalyticsTests()
    {
        _progression = new GameObject(_host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        _host.Runtime.Singletons.Register<ILevelAnalytics>(_hub);
        _host.Runtime.Singletons.Register<ILevelStatFlags>(_flags);
        _mode = new GameObject(_host.Runtime, "Mode").AddComponent<ScriptedGameMode>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Level_events_report_levels_completed_plus_one_or_the_negative_random_level()
    {
        _progression.GameLevelsConfig.MaxLevel = 100;
        _progression.SetLevelsCompleted("Match3", 4);
        _mode.SendLevelStartAnalytics();
        // Four levels are completed, so a MaxLevel of 4 leaves no level 5 to report; the random
        // level 42 is sent instead, negated to -42.
        _progression.GameLevelsConfig.MaxLevel = 4;
        _progression.RandomLevel = 42;
        // In the scripted mode this only sends the retry event.
        _mode.ReloadGame();

        Assert.Equal(["start Match3 5 0", "retry Match3 -42"], _hub.Sent);
    }

    [Fact]
    public void The_continue_dialog_is_reported_once_per_level()
    {
        _mode.SendLevelContinueDialogShownAnalytics();
        _mode.SendLevelContinueDialogShownAnalytics();
        // The second call is stopped by a stored flag; clearing the flags lets the third through,
        // so three calls leave two lines. Level 1 is zero completed plus one.
        _flags.Clear();
        _mode.SendLevelContinueDialogShownAnalytics();

        Assert.Equal(["continue shown Match3 1", "continue shown Match3 1"], _hub.Sent);
    }

    [Fact]
    public void Without_the_progression_store_nothing_is_sent()
    {
        Component.Destroy(_progression.GameObject);
        _host.Step();

        _mode.SendLevelQuitAnalytics();
        _mode.SendLevelContinuedAnalytics("offer");

        Assert.Empty(_hub.Sent);
    }

    /// <summary>
    /// Holds only the keys set to true, so an unknown key reads as false and setting false is the
    /// same as forgetting it.
    /// </summary>
    private sealed class Flags : ILevelStatFlags
    {
        private readonly HashSet<string> _set = [];

        public bool GetFlag(string key) => _set.Contains(key);

        public void SetFlag(string key, bool value)
        {
            if (value)
                _set.Add(key);
            else
                _set.Remove(key);
        }

        public void Clear() => _set.Clear();
    }

    /// <summary>
    /// Turns each event into one line with its arguments, so a single list comparison checks kind,
    /// level number and sequence.
    /// </summary>
    private sealed class Recorder : ILevelAnalytics
    {
        public List<string> Sent { get; } = [];

        public void SendLevelStart(string gameMode, int levelIndex, int winStreak) => Sent.Add($"start {gameMode} {levelIndex} {winStreak}");

        public void SendLevelComplete(string gameMode, int levelIndex) => Sent.Add($"complete {gameMode} {levelIndex}");

        public void SendLevelLost(string gameMode, int levelIndex) => Sent.Add($"lost {gameMode} {levelIndex}");

        public void SendLevelContinueDialogShown(string gameMode, int levelIndex) => Sent.Add($"continue shown {gameMode} {levelIndex}");

        public void SendLevelContinue(string gameMode, int levelIndex, string offerId) => Sent.Add($"continued {gameMode} {levelIndex} {offerId}");

        public void SendLevelRetry(string gameMode, int levelIndex) => Sent.Add($"retry {gameMode} {levelIndex}");

        public void SendLevelExit(string gameMode, int levelIndex) => Sent.Add($"exit {gameMode} {levelIndex}");
    }
}
