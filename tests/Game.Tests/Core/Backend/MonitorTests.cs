/*
 * Watches how the game finds out that the server is gone or back, using health checks that stall,
 * a stopped server and malformed answers. Game time advances in frames, and the times of two log
 * lines, one for a finished check and one for a delayed check starting, give the waits between
 * checks. While offline, a background check repeats with growing pauses until the server answers,
 * and then signs the player in.
 */
using Game.Tests.Core.Backend.Support;
using GameServer.Health;
using static Common.CloudServiceHandler;

namespace Game.Tests.Core.Backend;

[Collection(RealServerCollection.Name)]
public sealed class MonitorTests : IAsyncLifetime
{
    private const string Delayed = "Delayed Connection Check";
    private const string CheckEnded = "Online status: ";
    /// <summary>
    /// A wait can only end on a frame, so measured times may run up to two frames late.
    /// </summary>
    private const float Tolerance = 2 * GameInstance.FrameSeconds;
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-monitor-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync();

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    [Fact]
    public void A_server_that_never_answers_turns_offline_after_two_five_second_tries_then_backs_off_and_resets_when_it_returns()
    {
        using var game = new GameInstance(_dataFolder, _server.Port);
        var stalling = new StallingHealthcheck();
        // The host is given the number of held health checks while they stall; this is cleared
        // again when the answering check returns.
        game.Host.StalledOperations = () => stalling.Held;
        _server.Host.Healthcheck = stalling;

        game.Run(() => game.Handler.Initialize(), maxFrames: 100);

        Assert.Equal((true, OnlineState.OFFLINE), (game.Handler.Initialized, game.Handler.OnlineStatus));
        // Two tries of five seconds each make ten seconds, plus some frames of slack for each try.
        Assert.InRange(game.Time, 10, 10 + Tolerance * 2);
        Assert.True(game.Handler.IsConnectionCheckRunning);

        game.RunUntil(() => game.Logger.Count(Delayed) == 8, 1400, "eight background checks");
        // Rounding to the nearest five seconds makes a broken sequence easy to read, as 15.1
        // becomes 15. The next assertion is the strict one: no check may start early, nor later
        // than the tolerance.
        Assert.Equal([5, 5, 10, 10, 15, 30, 60, 60], Gaps(game).Select(g => Math.Round(g / 5) * 5));
        Assert.All(Gaps(game).Zip([5.0, 5, 10, 10, 15, 30, 60, 60]), pair => Assert.InRange(pair.First, pair.Second, pair.Second + Tolerance));

        _server.Host.Healthcheck = new ServingHealthcheck();
        game.Host.StalledOperations = null;
        game.RunUntil(() => !game.Handler.IsConnectionCheckRunning, 400, "the check reaches the server");
        Assert.Equal(OnlineState.ONLINE, game.Handler.OnlineStatus);
        Assert.NotNull(game.Handler.GetUserId());

        // Stalls the server a second time: after the successful check the first pause must be five
        // seconds again, not the sixty reached before.
        _server.Host.Healthcheck = stalling;
        game.Host.StalledOperations = () => stalling.Held;
        var source = new object();
        game.Run(() => game.Handler.RunConnectionCheckAsync(true, source), maxFrames: 100);
        var delayedBefore = game.Logger.Count(Delayed);
        game.RunUntil(() => game.Logger.Count(Delayed) > delayedBefore, 100, "the first check after the reset");
        Assert.InRange(Gaps(game).Last(), 5, 5 + Tolerance);
    }

    [Fact]
    public async Task A_callers_callbacks_during_the_background_check_are_answered_or_kept_until_the_server_is_back()
    {
        using var game = new GameInstance(_dataFolder, _server.Port);
        await _server.StopAsync();
        game.Run(() => game.Handler.Initialize());
        Assert.True(game.Handler.IsConnectionCheckRunning);
        var calls = new List<string>();

        // The failure callback runs at once, while the online callback is held until the
        // background check succeeds. The final list shows that each ran exactly once.
        game.Run(() => game.Handler.RunConnectionCheckAsync(false, new object(), () => calls.Add("pre-fail"), () => calls.Add("online")));
        Assert.Equal(["pre-fail"], calls);

        await _server.RestartAsync();
        game.RunUntil(() => !game.Handler.IsConnectionCheckRunning, 400, "the background check reaches the server");

        Assert.Equal(["pre-fail", "online"], calls);
        Assert.Equal(OnlineState.ONLINE, game.Handler.OnlineStatus);
        Assert.NotNull(game.Handler.GetUserId());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_malformed_answer_or_an_error_without_json_ends_initialised_and_offline(bool asError)
    {
        using var game = new GameInstance(_dataFolder, _server.Port, adapter: new MalformedAnswers(asError));

        // Initialisation has to finish even when the answer cannot be read, leaving the game
        // offline and without a session.
        game.Run(() => game.Handler.Initialize());

        Assert.Equal((true, false, OnlineState.OFFLINE), (game.Handler.Initialized, game.Handler.IsInitializing, game.Handler.OnlineStatus));
        Assert.Null(game.Handler.Connection.Session);
    }

    /// <summary>Seconds from the end of each health check to the next background check.</summary>
    private static List<double> Gaps(GameInstance game)
    {
        var ends = game.Logger.TimesOf(CheckEnded).ToList();
        // Pairs each delayed start with the latest check that ended before it: an end at 10 and a
        // start at 15 give 5. Last throws if no check has ended yet, so a finished check must come
        // first.
        return game.Logger.TimesOf(Delayed).Select(start => start - ends.Last(end => end <= start)).ToList();
    }
}
