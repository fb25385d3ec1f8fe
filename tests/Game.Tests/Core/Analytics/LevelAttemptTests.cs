/*
 * Checks how Match3AnalyticsManager gathers one level attempt and passes it to the analytics
 * platforms. The constructor builds a headless scene and registers an AttemptRecorder with the
 * hub, which keeps each payload it is sent. A test opens an attempt with CreateNewPayload, adds
 * what was used and sends it with an outcome; a send with no open attempt must reach no platform.
 */
using Common;
using Engine.Hosting;
using Game.Tests.Core.Support;
using Match3;

namespace Game.Tests.Core.Analytics;

public sealed class LevelAttemptTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TestProgressionHandler _progression;
    private readonly Match3AnalyticsManager _attempts;
    private readonly AttemptRecorder _recorder;

    public LevelAttemptTests()
    {
        _progression = new GameObject(_host.Runtime, "Progression").AddComponent<TestProgressionHandler>();
        new GameObject(_host.Runtime, "Stats").AddComponent<InGameStats>();
        var hub = new GameObject(_host.Runtime, "Analytics").AddComponent<AnalyticsManager>();
        _recorder = hub.GameObject.AddComponent<AttemptRecorder>();
        hub.RegisterPlatform(_recorder);
        _attempts = new GameObject(_host.Runtime, "Attempts").AddComponent<Match3AnalyticsManager>();
    }

    [Fact]
    public void A_level_quit_after_two_continues_is_an_abort_with_its_continues_powerups_and_lives()
    {
        // Lives and the power-up count are set before the attempt is opened; the 4 stored here is
        // expected back as StartingLives 5.
        _progression.SetInt(Common.StatDescriptions.NUM_LIVES, 4);
        _progression.UpdatePowerup(4, 3, "test");

        _attempts.CreateNewPayload();
        _attempts.AddContinueUsed();
        _attempts.AddContinueUsed();
        // Each tool is used once, so crediting one to another's field would leave a 0 and a 2 in
        // the check for four ones.
        foreach (var tool in new[] { ConsumableType.SHUFFLE, ConsumableType.HAMMER, ConsumableType.SWEEP_HORIZONTAL, ConsumableType.SWEEP_VERTICAL })
            _attempts.AddPowerupUsed(tool);
        // The bomb is expected as one TNT, the vertical and horizontal rockets are added up to 2,
        // and the true flag becomes FullBoost 1.
        _attempts.AddInitialWinstreakInfo([Piece.PieceType.BOMB, Piece.PieceType.ROCKET_VERTICAL, Piece.PieceType.ROCKET_HORIZONTAL], true);
        _attempts.SendLevelAttempt(AttemptOutcomeType.ABORT);

        var sent = Assert.Single(_recorder.Attempts);
        var p = sent.PowerupInfo;
        Assert.Equal(("abort", (short)2, (short)5, "normal"), (sent.Outcome, sent.ContinueUsed, sent.StartingLives, sent.Content));
        Assert.Equal((1, 1, 1, 1), (p.PowerupShuffleUsed, p.PowerupHammerUsed, p.PowerupRowSweepUsed, p.PowerupColumnSweepUsed));
        Assert.Equal(_progression.GetPowerupCount(4), p.PowerupShuffleInventory);
        Assert.Equal(((short)1, (short)2, (short)1), (sent.WinstreakInfo.WinstreakTNTActive, sent.WinstreakInfo.WinstreakRocketActive, sent.WinstreakInfo.FullBoost));
        // The id must also be free of =, + and /, the Base64 characters that need escaping in a
        // URL.
        Assert.InRange(sent.AttemptId.Length, 16, 22);
        Assert.DoesNotContain(sent.AttemptId, c => c is '=' or '+' or '/');
    }

    [Fact]
    public void A_retry_opens_a_new_attempt_and_nothing_is_sent_before_one_is_open()
    {
        _attempts.SendLevelAttempt(AttemptOutcomeType.LOSS);
        _attempts.CreateNewPayload();
        var first = _attempts.LevelAttemptPayload!.AttemptId;
        _attempts.CreateNewPayload();

        // Covers both the early send and the first attempt, which the second CreateNewPayload
        // replaces without sending.
        Assert.Empty(_recorder.Attempts);
        Assert.NotEqual(first, _attempts.LevelAttemptPayload!.AttemptId);
    }

    public void Dispose() => _host.Dispose();

    private sealed class AttemptRecorder : AnalyticsPlatform
    {
        public List<LevelsAttemptAnalyticPayload> Attempts { get; } = [];

        public override void SendLevelsAttempt(LevelsAttemptAnalyticPayload payload) => Attempts.Add(payload);
    }
}
