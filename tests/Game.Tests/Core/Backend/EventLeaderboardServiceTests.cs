/*
 * Drives a game's event leaderboard service against a local server whose clock the tests move.
 * Setup registers an event board and its cheaters twin with the same time window, then each test
 * starts a game on the server's port and runs its calls to completion through game.Run. Results
 * are checked in three places: the returned status and board, the game's log, and the server's
 * request count, which tells a locally answered call from a served one.
 */
using Common;
using Game.Tests.Core.Backend.Support;
using GameServer.EventLeaderboards;
using static Common.LeaderboardResponseStatus;

namespace Game.Tests.Core.Backend;

[Collection(RealServerCollection.Name)]
public sealed class EventLeaderboardServiceTests : IAsyncLifetime
{
    private const string Board = "classic_event";
    private const string Cheaters = BanInfo.CHEATER_LEADERBOARD_PREFIX + Board;

    /// <summary>
    /// xunit builds a new instance for each test case, so the random name gives each its own save
    /// folder.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-events-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;

    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync();
        var now = _server.Clock.GetUtcNow();
        // Both boards hold ten players and end one hour after the server's current time, so
        // advancing the clock by an hour lands exactly on the end. The post limit of
        // 10,000,000,000 leaves room for the 5,000,000,000 score posted below.
        foreach (var id in new[] { Board, Cheaters })
            _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition(id, 10, now.AddHours(-1), now.AddHours(1), now.AddHours(2), MaxScorePerPost: 10_000_000_000));
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Returns only after Initialize has finished, so callers can read the user id and session at
    /// once.
    /// </summary>
    private GameInstance StartOnline(bool withHiro = true)
    {
        var game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true, withLeaderboards: true, withHiro: withHiro);
        game.Run(() => game.Handler.Initialize());
        return game;
    }

    private static ILeaderboardService Service(GameInstance game) => game.Handler.LeaderboardService!;

    private static IEnumerable<(string Message, IReadOnlyDictionary<string, object?> MetaData)> AlreadyClaimedBreadcrumbs(GameInstance game) =>
        game.Logger.Breadcrumbs.Where(b => b.Message == "Could not claim leaderboard because it was already claimed");

    /// <summary>
    /// Ties the payload to the status: a board is required with SUCCESS and must be null with any
    /// other, so each refusal checked here also proves that no board came along.
    /// </summary>
    private static void AssertResponse(LeaderboardResponseStatus expected, LeaderboardResponse response)
    {
        Assert.Equal(expected, response.Status);
        Assert.Equal(expected == SUCCESS, response.BoardData is not null);
    }

    [Fact]
    public void Without_the_meta_game_systems_every_call_is_an_incomplete_set_up()
    {
        using var game = StartOnline(withHiro: false);

        AssertResponse(INCOMPLETE_SET_UP, game.Run(() => Service(game).RollEventLeaderboardAsync(Board)));
        AssertResponse(INCOMPLETE_SET_UP, game.Run(() => Service(game).UpdateEventLeaderboardAsync(Board, 5, autoJoin: true)));
        Assert.Equal(INCOMPLETE_SET_UP, game.Run(() => Service(game).CanClaimEventLeaderboardAsync(Board)));
        // A count of zero shows that the missing systems were noticed in the game, before any
        // event request went out.
        Assert.Equal(0, _server.Log.Count("/v2/rpc/event_leaderboard"));
    }

    [Fact]
    public void Joining_posting_and_claiming_answer_the_status_of_each_step()
    {
        using var game = StartOnline();
        var service = Service(game);
        var userId = game.Handler.GetUserId()!;

        // Before joining, reading and posting are both refused, because autoJoin is left off; an
        // unregistered id gives BOARD_NOT_FOUND instead.
        AssertResponse(DID_NOT_JOIN, game.Run(() => service.GetEventLeaderboardAsync(Board)));
        AssertResponse(DID_NOT_JOIN, game.Run(() => service.UpdateEventLeaderboardAsync(Board, 5)));
        AssertResponse(BOARD_NOT_FOUND, game.Run(() => service.RollEventLeaderboardAsync("no_such_event")));

        // With autoJoin the first post is refused, the service rolls to join and then posts again.
        // The single log line checked below proves that this detour was taken once.
        var joined = game.Run(() => service.UpdateEventLeaderboardAsync(Board, 5_000_000_000, autoJoin: true));
        AssertResponse(SUCCESS, joined);
        Assert.Equal(5_000_000_000, joined.BoardData!.GetEntry(userId)!.GetScoreAsNumber());
        Assert.Equal((1L, 10L), (joined.BoardData.CohortSize, joined.BoardData.MaxCohortSize));
        Assert.Equal(1, game.Logger.Count("Attempt new roll, then updating again"));
        // Rolling again after joining still succeeds, while claiming has to wait for the event's
        // end.
        AssertResponse(SUCCESS, game.Run(() => service.RollEventLeaderboardAsync(Board)));
        Assert.Equal(CANNOT_CLAIM, game.Run(() => service.CanClaimEventLeaderboardAsync(Board)));
        AssertResponse(CANNOT_CLAIM, game.Run(() => service.ClaimEventLeaderboardAsync(Board)));

        // Reaches the end time exactly: from here posts answer NOT_ACTIVE and the claim opens.
        _server.Clock.Advance(TimeSpan.FromHours(1));

        AssertResponse(NOT_ACTIVE, game.Run(() => service.UpdateEventLeaderboardAsync(Board, 6)));
        Assert.Equal(SUCCESS, game.Run(() => service.CanClaimEventLeaderboardAsync(Board)));
        var claimed = game.Run(() => service.ClaimEventLeaderboardAsync(Board));
        AssertResponse(SUCCESS, claimed);
        Assert.Equal("1", claimed.BoardData!.GetEntry(userId)!.Rank);
        Assert.Empty(AlreadyClaimedBreadcrumbs(game));

        // Taken after the successful claim, so the difference below counts only what the repeated
        // claim reports.
        var reportsBefore = game.Logger.Reports;
        AssertResponse(ALREADY_CLAIMED, game.Run(() => service.ClaimEventLeaderboardAsync(Board)));
        var breadcrumb = Assert.Single(AlreadyClaimedBreadcrumbs(game));
        Assert.Equal(["Nakama ID", "Leaderboard ID", "Board End time sec", "Board Expiry time sec", "Board Claim time sec", "Auth Link Types", "Curr AuthType"],
            breadcrumb.MetaData.Keys);
        Assert.Equal(reportsBefore + 1, game.Logger.Reports);
        // The test claims three times, but only the successful claim reached the server; the early
        // and the repeated one were answered without a claim request.
        Assert.Equal(1, _server.Log.Count("/v2/rpc/event_leaderboard_claim"));
    }

    [Fact]
    public void A_banned_players_event_calls_go_to_the_cheaters_board_and_the_auto_join_joins_it()
    {
        using var game = StartOnline();
        var userId = game.Handler.GetUserId()!;
        // The game passes the plain board id throughout; the stored ban record alone decides which
        // board a call reaches.
        _server.Host.Bans.WriteRecord(userId, """{"BanState":"LEADERBOARDS"}""");

        AssertResponse(SUCCESS, game.Run(() => Service(game).UpdateEventLeaderboardAsync(Board, 7, autoJoin: true)));

        // Lifting the ban makes the plain board readable again, and DID_NOT_JOIN proves the banned
        // post never joined it. Banning once more then finds the 7 on the cheaters board.
        _server.Host.Bans.WriteRecord(userId, """{"BanState":"NONE"}""");
        AssertResponse(DID_NOT_JOIN, game.Run(() => Service(game).GetEventLeaderboardAsync(Board)));
        _server.Host.Bans.WriteRecord(userId, """{"BanState":"ALL"}""");
        var cheaters = game.Run(() => Service(game).GetEventLeaderboardAsync(Board));
        Assert.Equal("7", cheaters.BoardData!.GetEntry(userId)!.Score);
    }

    [Fact]
    public void A_ban_check_that_fails_answers_unknown_fail_without_a_call()
    {
        using var game = StartOnline();
        // "next week" cannot be read as a date, so the ban state stays undecided. The service then
        // answers UNKNOWN_FAIL and sends nothing, as it cannot tell which of the two boards to
        // use.
        _server.Host.Bans.WriteRecord(game.Handler.GetUserId()!, """{"BanState":"ALL","BanEndDate":"next week"}""");

        AssertResponse(UNKNOWN_FAIL, game.Run(() => Service(game).RollEventLeaderboardAsync(Board)));
        Assert.Equal(UNKNOWN_FAIL, game.Run(() => Service(game).CanClaimEventLeaderboardAsync(Board)));
        Assert.Equal(0, _server.Log.Count("/v2/rpc/event_leaderboard"));
    }

    /// <summary>A device clock a day behind the server's keeps a session the server has retired: the board calls renew it and answer.</summary>
    [Fact]
    public void Board_calls_with_a_session_the_server_retired_renew_it_and_answer()
    {
        var now = _server.Clock.GetUtcNow();
        // Needs its own two-day event: the shared board ends after one hour and would answer
        // NOT_ACTIVE once the clock moves a day.
        _server.Host.EventLeaderboards.Register(new EventLeaderboardDefinition("day_event", 10, now.AddHours(-1), now.AddDays(2), now.AddDays(3)));
        using var game = StartOnline();
        // Kept before the clock moves, to prove afterwards that the session was replaced.
        var retired = game.Handler.Connection.Session!.AuthToken;
        _server.Clock.Advance(TimeSpan.FromDays(1));

        var posted = game.Run(() => Service(game).UpdateEventLeaderboardAsync("day_event", 7, autoJoin: true));

        AssertResponse(SUCCESS, posted);
        Assert.Equal(7, posted.BoardData!.GetEntry(game.Handler.GetUserId()!)!.GetScoreAsNumber());
        Assert.NotEqual(retired, game.Handler.Connection.Session!.AuthToken);
        // Posting with autoJoin takes several requests, yet one renewal has to serve them all.
        Assert.Equal(1, game.Logger.Count("renewing it and calling once more"));
    }
}
