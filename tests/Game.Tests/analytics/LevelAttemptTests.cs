/*
 * Follows a level attempt from its opening in Match3AnalyticsManager to the payload an analytics
 * platform receives. An attempt is opened with CreateNewPayload, filled by the Add calls and sent
 * with SendLevelAttempt, which goes through the AnalyticsManager hub to the recorder registered
 * there. Starting lives and powerup stocks come from the progression store, so they have to be set
 * before the attempt is opened.
 */
using Common;
using Engine;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Match3;

namespace Game.Tests.Analytics;

/// <summary>
/// Each test runs on its own host, with the progression, stats and hub created before the manager
/// under test, and reads the result from the recorder.
/// </summary>
public sealed class LevelAttemptTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly TestProgressionHandler progression;
    private readonly Match3AnalyticsManager attempts;
    private readonly AttemptRecorder recorder;

    public LevelAttemptTests()
    {
        progression = new GameObject(host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        new GameObject(host.Runtime, "Stats").AddComponent<InGameStats>();
        var hub = new GameObject(host.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        recorder = hub.GameObject.AddComponent<AttemptRecorder>();
        // Adding the component is not enough: the hub passes payloads on only to platforms
        // registered with it.
        hub.RegisterPlatform(recorder);
        attempts = new GameObject(host.Runtime, "Attempts").AddComponent<Match3AnalyticsManager>();
    }

    [Fact]
    public void A_level_quit_after_two_continues_is_an_abort_with_its_continues_powerups_and_lives()
    {
        // With 4 lives stored, the payload is expected to report 5 starting lives, one more than
        // the store holds.
        progression.SetInt(Common.StatDescriptions.NUM_LIVES, 4);
        progression.UpdatePowerup(4, 3, "test");

        attempts.CreateNewPayload();
        attempts.AddContinueUsed();
        attempts.AddContinueUsed();
        foreach (var tool in new[] { ConsumableType.SHUFFLE, ConsumableType.HAMMER, ConsumableType.SWEEP_HORIZONTAL, ConsumableType.SWEEP_VERTICAL })
            attempts.AddPowerupUsed(tool);
        // Boosts are tallied by kind: one bomb gives 1 for TNT, and the vertical and horizontal
        // rockets are added together to give 2. The final true becomes FullBoost 1.
        attempts.AddInitialWinstreakInfo([Piece.PieceType.BOMB, Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.ROCKET_HORIZONTAL], true);
        attempts.SendLevelAttempt(AttemptOutcomeType.ABORT);

        var sent = Assert.Single(recorder.Attempts);
        var p = sent.PowerupInfo;
        Assert.Equal(("abort", (short)2, (short)5, "normal"), (sent.Outcome, sent.ContinueUsed, sent.StartingLives, sent.Content));
        Assert.Equal((1, 1, 1, 1), (p.PowerupShuffleUsed, p.PowerupHammerUsed, p.PowerupRowSweepUsed, p.PowerupColumnSweepUsed));
        // Compared with the store's own count for powerup 4, because the attempt does not draw
        // down the stored amount by itself in a way the test would have to know.
        Assert.Equal(progression.GetPowerupCount(4), p.PowerupShuffleInventory);
        Assert.Equal(((short)1, (short)2, (short)1), (sent.WinstreakInfo.WinstreakTNTActive, sent.WinstreakInfo.WinstreakRocketActive, sent.WinstreakInfo.FullBoost));
        Assert.InRange(sent.AttemptId.Length, 16, 22);
        // The id must be free of the padding and the two symbols of standard Base64 that need
        // escaping in a URL.
        Assert.DoesNotContain(sent.AttemptId, c => c is '=' or '+' or '/');
    }

    [Fact]
    public void A_retry_opens_a_new_attempt_and_nothing_is_sent_before_one_is_open()
    {
        attempts.SendLevelAttempt(AttemptOutcomeType.LOSS);
        attempts.CreateNewPayload();
        var first = attempts.LevelAttemptPayload!.AttemptId;
        // Opening a second attempt replaces the first without sending it, so the recorder stays
        // empty after all three calls and only the id shows the change.
        attempts.CreateNewPayload();

        Assert.Empty(recorder.Attempts);
        Assert.NotEqual(first, attempts.LevelAttemptPayload!.AttemptId);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Overrides just the level attempt call and keeps the payload objects as they arrive.
    /// </summary>
    private sealed class AttemptRecorder : AnalyticsPlatform
    {
        public List<LevelsAttemptAnalyticPayload> Attempts { get; } = [];

        public override void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) => Attempts.Add(payload);
    }
}
