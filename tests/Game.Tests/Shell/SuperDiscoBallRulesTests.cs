/*
 * Plays wins, losses and a relock against a progression store in a headless host and checks the
 * resulting win count and active state. Each Case carries its own Play action, which the single
 * theory runs after it has fed the config through a fake remote service and set the completed
 * levels. The config must be refreshed before Play, since the unlock level and the wins needed
 * come from it.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Platform.RemoteConfig;

namespace Game.Tests.Shell;

/// <summary>The Super Disco Ball's counting in the progression store, with 3 wins needed and unlocked from level 2.</summary>
public sealed class SuperDiscoBallRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so the random name gives each row its own folder.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-sdb-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder does not exist, hence the check.
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    public sealed record Case(string Name, bool Consecutive, int LevelsCompleted, Action<ProgressionHandler> Play, int Wins, bool Active)
    {
        /// <summary>
        /// Makes the test runner show the row's name instead of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    private static void Calls(ProgressionHandler store, int wins)
    {
        for (var i = 0; i < wins; i++)
            store.IncrementSuperDiscoBallWinStreak();
    }

    /// <summary>
    /// Wins is the count expected at the end. The first call after the unlock only marks the
    /// feature unlocked, so four calls count 0, 1, 2, 3 and the last one activates the ball.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("the first win after the unlock only marks it unlocked", true, 2, s => Calls(s, 1), 0, false),
        new("the fourth call makes it active", true, 2, s => Calls(s, 4), 3, true),
        new("three calls are one short", true, 2, s => Calls(s, 3), 2, false),
        new("a locked feature counts nothing", true, 1, s => Calls(s, 4), 0, false),
        new("a loss resets the count when wins must be consecutive", true, 2, s => { Calls(s, 3); s.HandleLossSuperDiscoBall(); }, 0, false),
        new("a loss keeps the count otherwise", false, 2, s => { Calls(s, 3); s.HandleLossSuperDiscoBall(); }, 2, false),
        new("a loss ends an active ball either way", false, 2, s => { Calls(s, 4); s.HandleLossSuperDiscoBall(); }, 0, false),
        new("a relock clears the count", true, 2, s => { Calls(s, 3); s.SetLevelsCompleted("Match3", 1); s.CheckResetSuperDisco(); }, 0, false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Wins_count_toward_the_ball_by_the_configured_rules(Case row)
    {
        using var host = new HeadlessHost(dataFolder: _dataFolder);
        var remote = new FakeRemoteConfigService();
        host.Runtime.Singletons.Register<IRemoteConfigService>(remote);
        // In a $$ raw string single braces are plain JSON and double ones insert a value. The bool
        // is spelled out because its ToString gives "True", which is not valid JSON.
        remote.Answer(ConfigOrigin.Remote, $$"""{ "SuperDiscoBallConfig": { "levelFeatureUnlocked": 2, "numWinsNeededToActivate": 3, "winsMustBeConsecutive": {{(row.Consecutive ? "true" : "false")}} } }""");
        var config = new GameObject("Config").AddComponent<SuperDiscoBallRemoteConfig>();
        var store = new GameObject("Progression").AddComponent<QVDProgressionHandler>();
        host.Step(1);
        config.RefreshConfig();
        store.SetLevelsCompleted("Match3", row.LevelsCompleted);

        row.Play(store);

        Assert.Equal((row.Wins, row.Active), (store.GetSuperDiscoBallNumWinsTowardActive(), store.IsSuperDiscoBallActive));
    }
}
