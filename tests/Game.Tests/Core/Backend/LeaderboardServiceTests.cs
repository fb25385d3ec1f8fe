/*
 * Tests the ordinary leaderboards from game to server and back: posting the crown score, listing
 * global and friends boards, and routing banned players elsewhere. StartOnline prepares a
 * signed-in game with a chosen crown count, and BoardPlayers adds other players and reads stored
 * records past the game's own service. Comparing the stored record with the row the service
 * returns shows what the service changes on the way, such as the rank or the display name. Request
 * counts in the server's log prove when no call was made.
 */
using Common;
using Fashion;
using Game.Backend;
using Game.Tests.Core.Backend.Support;
using OstraNakama;

namespace Game.Tests.Core.Backend;

[Collection(RealServerCollection.Name)]
public sealed class LeaderboardServiceTests : IAsyncLifetime
{
    /// <summary>
    /// Where a banned player's crown record is expected: the crown board's id behind the cheaters
    /// prefix.
    /// </summary>
    private const string CheatersCrownBoard = BanInfo.CHEATER_LEADERBOARD_PREFIX + "global_crown_score_leaderboard";
    private const string CrownsKey = "FashionCrowns";

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-boards-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;
    private BoardPlayers _players = null!;

    /// <summary>Scores here reach past 32 bits, the crowns of years of play, so the server takes them in one post.</summary>
    public async Task InitializeAsync()
    {
        _server = await LocalServer.StartAsync(crownsPerHour: long.MaxValue);
        _players = new BoardPlayers(_server);
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// The connection, the save data and the crown count are set before Initialize, so that signing
    /// in and loading the cloud save already meet them. The returned game is online with its cloud
    /// data loaded, which the assertion enforces as a precondition for the tests.
    /// </summary>
    private GameInstance StartOnline(bool useDisplayName = false, int crowns = 0)
    {
        var game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true, withLeaderboards: true);
        game.Handler.UseConnection(new NakamaGameConnection { UseDisplayNameForUI = useDisplayName });
        FashionSaveData.LoadAndMigrate([]);
        game.Progression.SetInt(CrownsKey, crowns);
        game.Run(() => game.Handler.Initialize());
        Assert.True(game.Cloud.IsLoaded());
        return game;
    }

    private static ILeaderboardService Service(GameInstance game) => game.Handler.LeaderboardService!;

    /// <summary>
    /// The outfit text that a posted row should carry as its metadata.
    /// </summary>
    private static string ProfileOutfit() => FashionSaveData.Instance!.GetFashionOutfitDataAsString(nameof(FashionOutfitSaveContext.PROFILE));

    [Fact]
    public void Offline_the_service_makes_no_server_call()
    {
        // Initialize is not run, so the game has no connection although the server is up; the zero
        // counts below therefore show that the service itself held the calls back. A listing
        // answers null, a post does nothing, and an event call reports NO_CONNECTION.
        using var game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true, withLeaderboards: true, withHiro: true);

        Assert.Null(game.Run(() => Service(game).GetLeaderboardAsync(QVDNakamaLeaderboardManager.CrownBoardId, 100, false)));
        game.Run(() => Service(game).UpdateLeaderboardAsync(QVDNakamaLeaderboardManager.CrownBoardId, 5));
        Assert.Equal(LeaderboardResponseStatus.NO_CONNECTION, game.Run(() => Service(game).GetEventLeaderboardAsync("any")).Status);

        Assert.Equal(0, _server.Log.Count("/v2/leaderboard"));
        Assert.Equal(0, _server.Log.Count("/v2/rpc/event_leaderboard"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_crown_score_posts_twice_with_the_profile_outfit_and_refreshes_the_boards(bool useDisplayName)
    {
        using var game = StartOnline(useDisplayName, crowns: 2);
        var refreshes = 0;
        game.Leaderboards!.RefreshLeaderboardAction += () => refreshes++;

        game.Run(() => game.Leaderboards.UpdateAllGlobalBoards());

        var session = game.Handler.Connection.Session!;
        var stored = (await _players.RecordOf(session, QVDNakamaLeaderboardManager.CrownBoardId, session.UserId))!;
        // One update posts the same score twice, so the record holds score 2 with two submissions;
        // the score is not added up to 4.
        Assert.Equal(("2", 2), (stored.Score, stored.NumScore));
        var shown = game.Run(() => Service(game).GetUserLeaderboardInfoAsync(QVDNakamaLeaderboardManager.CrownBoardId))!;
        Assert.Equal(("1", "2", ProfileOutfit()), (shown.Rank, shown.Score, shown.Metadata));
        // With display names on, the stored metadata wraps name and outfit together. The service
        // unwraps it, so the shown metadata equals the bare outfit in both cases.
        Assert.Equal(useDisplayName ? game.Handler.GetDisplayNameForUI() : session.Username, shown.DisplayName);
        Assert.Equal(useDisplayName, stored.Metadata.Contains("\"DisplayName\"", StringComparison.Ordinal));
        // The boards refresh once per update, not once per post.
        Assert.Equal(1, refreshes);
    }

    /// <summary>
    /// A score of zero is not worth a record, but listeners still get their refresh. The listing
    /// comes back empty rather than null, since null stands for a listing that could not be made.
    /// </summary>
    [Fact]
    public void Without_crowns_nothing_is_posted_but_the_boards_refresh()
    {
        using var game = StartOnline(crowns: 0);
        var refreshes = 0;
        game.Leaderboards!.RefreshLeaderboardAction += () => refreshes++;

        game.Run(() => game.Leaderboards.UpdateAllGlobalBoards());

        Assert.Equal(1, refreshes);
        Assert.Equal(0, _server.Log.Count("POST /v2/leaderboard"));
        Assert.Empty(game.Run(() => Service(game).GetLeaderboardAsync(QVDNakamaLeaderboardManager.CrownBoardId, 100, false))!);
    }

    [Fact]
    public async Task Friends_come_back_in_the_order_of_their_crowns_ranked_from_one_and_scores_stay_64_bit()
    {
        using var game = StartOnline();
        var me = game.Handler.Connection.Session!;
        var board = QVDNakamaLeaderboardManager.CrownBoardId;
        // The stranger's 99 falls between A and B, so the friends board has to leave a row out and
        // close the gap in the ranks.
        var stranger = await _players.NewAsync("stranger");
        await _players.PostCrownsAsync(stranger, board, 99);
        foreach (var (name, score) in new[] { ("A", 5_000_000_000L), ("B", 20L), ("C", 10L) })
        {
            var friend = await _players.NewAsync(name);
            await _players.PostCrownsAsync(friend, board, score);
            await _players.BefriendAsync(me, friend);
        }

        var friends = game.Run(() => Service(game).GetLeaderboardAsync(board, 100, true))!;
        var global = game.Run(() => Service(game).GetLeaderboardAsync(board, 100, false))!;

        // B is third globally but second among friends, so friends' ranks are counted anew from
        // one rather than copied from the global board. The player has posted nothing and appears
        // on neither.
        Assert.Equal(["A:1", "B:2", "C:3"], friends.Select(r => r.Username + ":" + r.Rank));
        Assert.Equal(5_000_000_000L, friends[0].GetScoreAsNumber());
        Assert.Equal(["A:1", "stranger:2", "B:3", "C:4"], global.Select(r => r.Username + ":" + r.Rank));
    }

    [Fact]
    public void A_player_without_friends_sees_only_the_own_record_on_the_friends_board()
    {
        using var game = StartOnline(crowns: 3);
        // With neither friends nor a record of one's own the friends board is empty, not null;
        // after posting, the player's own row stands there alone at rank 1.
        Assert.Empty(game.Run(() => Service(game).GetLeaderboardAsync(QVDNakamaLeaderboardManager.CrownBoardId, 100, true))!);

        game.Run(() => game.Leaderboards!.UpdateAllGlobalBoards());

        var own = Assert.Single(game.Run(() => Service(game).GetLeaderboardAsync(QVDNakamaLeaderboardManager.CrownBoardId, 100, true))!);
        Assert.Equal(("1", "3"), (own.Rank, own.Score));
    }

    /// <summary>
    /// Each record is paired with whether it bans. An empty end date means no end, a date in 2999
    /// is still running, one in 2000 has run out, and an unknown state does not ban.
    /// </summary>
    public static TheoryData<string, bool> BanRecords => new()
    {
        { """{"BanState":"LEADERBOARDS","BanEndDate":""}""", true },
        { """{"BanState":"ALL","BanEndDate":"2999-01-01T00:00:00Z"}""", true },
        { """{"BanState":"ALL","BanEndDate":"2000-01-01T00:00:00Z"}""", false },
        { """{"BanState":"SOMETIMES"}""", false },
    };

    [Theory]
    [MemberData(nameof(BanRecords))]
    public async Task A_banned_players_calls_route_to_the_cheaters_board(string banRecord, bool banned)
    {
        using var game = StartOnline(crowns: 4);
        var session = game.Handler.Connection.Session!;
        // Written after sign-in, so the ban has to be picked up by the leaderboard calls
        // themselves.
        _server.Host.Bans.WriteRecord(session.UserId, banRecord);

        game.Run(() => game.Leaderboards!.UpdateAllGlobalBoards());

        // The record must lie on exactly one of the two boards.
        Assert.Equal(banned, await _players.RecordOf(session, CheatersCrownBoard, session.UserId) is not null);
        Assert.Equal(!banned, await _players.RecordOf(session, QVDNakamaLeaderboardManager.CrownBoardId, session.UserId) is not null);
        // Reading follows the same route as posting: asked for the plain crown board, the service
        // finds the 4 wherever it was stored.
        Assert.Equal("4", game.Run(() => Service(game).GetUserLeaderboardInfoAsync(QVDNakamaLeaderboardManager.CrownBoardId))?.Score);
    }

    [Fact]
    public void A_ban_end_that_is_no_date_fails_the_listing_with_an_error_line_and_no_board()
    {
        using var game = StartOnline();
        // An unreadable end date makes the ban check fail before a board is chosen, so the listing
        // gives null and one error line, and no read request is sent.
        _server.Host.Bans.WriteRecord(game.Handler.Connection.Session!.UserId, """{"BanState":"ALL","BanEndDate":"next week"}""");

        Assert.Null(game.Run(() => Service(game).GetLeaderboardAsync(QVDNakamaLeaderboardManager.CrownBoardId, 100, false)));

        Assert.Equal(1, game.Logger.Count("Error showing global leaderboards: "));
        Assert.Equal(0, _server.Log.Count("GET /v2/leaderboard"));
    }
}
