/*
 * Checks which level events a game mode reports and which level number they carry. The constructor
 * registers a recorder and a flag store as runtime singletons, then creates the scripted mode,
 * which also depends on the test progression handler. Tests change the progression or the flags,
 * call the mode, and compare the recorder's lines in order.
 */
using CoreKit;
using Engine;
using Engine.Hosting;
using Game.Tests.Core.Support;

namespace Game.Tests.core.GameModeFramework;

public sealed class LevelAnalyticsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Recorder hub = new();
    private readonly Flags flags = new();
    private readonly ScriptedGameMode mode;
    private readonly TestProgressionHandler progression;

    public LevelAnalyticsTests()
    {
        progression = new GameObject(host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        host.Runtime.Singletons.Register<ILevelAnalytics>(hub);
        host.Runtime.Singletons.Register<ILevelStatFlags>(flags);
        mode = new GameObject(host.Runtime, "Mode").AddComponent<ScriptedGameMode>();
        // Gives the new components a frame before a test uses them.
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Level_events_report_levels_completed_plus_one_or_the_negative_random_level()
    {
        // With 4 levels completed and a maximum of 100, the level being played is 4 + 1 = 5; the 0
        // after it is the win streak.
        progression.GameLevelsConfig.MaxLevel = 100;
        progression.SetLevelsCompleted("Match3", 4);
        mode.SendLevelStartAnalytics();
        // The maximum now equals the 4 completed levels, so the mode is past the last one and
        // reports random level 42 as -42.
        progression.GameLevelsConfig.MaxLevel = 4;
        progression.RandomLevel = 42;
        mode.ReloadGame();

        Assert.Equal(["start Match3 5 0", "retry Match3 -42"], hub.Sent);
    }

    [Fact]
    public void The_continue_dialog_is_reported_once_per_level()
    {
        mode.SendLevelContinueDialogShownAnalytics();
        mode.SendLevelContinueDialogShownAnalytics();
        // The second call was held back by the flag the first one set. With the flags gone the
        // third is sent again, so three calls leave two lines.
        flags.Clear();
        mode.SendLevelContinueDialogShownAnalytics();

        Assert.Equal(["continue shown Match3 1", "continue shown Match3 1"], hub.Sent);
    }

    [Fact]
    public void Without_the_progression_store_nothing_is_sent()
    {
        // The step gives the destruction a frame to take effect before the mode looks for the
        // store.
        Component.Destroy(progression.GameObject);
        host.Step();

        mode.SendLevelQuitAnalytics();
        mode.SendLevelContinuedAnalytics("offer");

        // The recorder is still registered, so an empty list means that the mode itself held the
        // events back.
        Assert.Empty(hub.Sent);
    }

    /// <summary>
    /// A flag is set while its key is in the set, so an unknown key reads as false.
    /// </summary>
    private sealed class Flags : ILevelStatFlags
    {
        private readonly HashSet<string> set = [];

        public bool GetFlag(string key) => set.Contains(key);

        public void SetFlag(string key, bool value)
        {
            if (value)
                set.Add(key);
            else
                set.Remove(key);
        }

        public void Clear() => set.Clear();
    }

    /// <summary>
    /// Turns each call into one line, the event name followed by its arguments, so that a single
    /// list comparison checks order and values together.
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
