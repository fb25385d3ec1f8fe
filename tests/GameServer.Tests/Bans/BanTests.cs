/*
 * Tests bans through a running server: a ban record is put in through the server's ban service,
 * then a Nakama client signed in as that player writes scores or touches the record. A ban closes
 * the normal board, while the board with the cheater prefix stays open. The tests share one server
 * and its clock, but each case makes its own player, so a record left by one does not touch
 * another.
 */
using GameServer.Bans;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Bans;

public sealed class BanTests(BanTests.Fixture server) : IClassFixture<BanTests.Fixture>
{
    private const string Board = "banned_board";

    private readonly Client _client = server.NewClient();

    public sealed class Fixture : ServerFixture
    {
        /// <summary>
        /// Both boards must be defined, as a case writes the same score to the normal one and to
        /// its prefixed twin.
        /// </summary>
        protected override IReadOnlyList<LeaderboardDefinition> Leaderboards => [new(Board), new(BanService.CheaterPrefix + Board)];
    }

    /// <summary>
    /// Each record with whether it bans. The state reads as a name or a number, and an empty or
    /// absent end date means no end. A past end date, an unknown state or a date that does not
    /// parse leaves the player unbanned.
    /// </summary>
    public static TheoryData<string, bool> Records => new()
    {
        { """{"BanState":"LEADERBOARDS","BanEndDate":""}""", true },
        { """{"BanState":2}""", true },
        { """{"BanState":"ALL","BanEndDate":"2999-01-01T00:00:00Z"}""", true },
        { """{"BanState":"ALL","BanEndDate":"2000-01-01T00:00:00Z"}""", false },
        { """{"BanState":"NONE"}""", false },
        { """{"BanState":"SOMETIMES"}""", false },
        { """{"BanState":"ALL","BanEndDate":"next week"}""", false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public async Task A_banned_player_writes_only_to_the_cheaters_board(string record, bool banned)
    {
        var session = await server.NewPlayerAsync(_client);
        server.Host.Bans.WriteRecord(session.UserId, record);

        var normal = await Record.ExceptionAsync(() => _client.WriteLeaderboardRecordAsync(session, Board, 5));
        var cheaters = await _client.WriteLeaderboardRecordAsync(session, BanService.CheaterPrefix + Board, 5);

        // Code 7 is gRPC's PermissionDenied. Together with the next check it rules out a write
        // that failed for some other reason.
        Assert.Equal(banned, normal is ApiResponseException { GrpcStatusCode: 7 });
        Assert.Equal(!banned, normal is null);
        Assert.Equal("5", cheaters.Score);
    }

    [Fact]
    public async Task A_ban_ends_by_the_servers_clock()
    {
        var session = await server.NewPlayerAsync(_client);
        // The end is counted from the server's clock and loses its fraction of a second: at
        // 12:00:00.7 it becomes 13:00:00, which the clock has reached once it moves on by one
        // hour.
        var end = server.Clock.GetUtcNow().AddHours(1).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ssZ");
        server.Host.Bans.WriteRecord(session.UserId, $$"""{"BanState":"LEADERBOARDS","BanEndDate":"{{end}}"}""");
        await Assert.ThrowsAsync<ApiResponseException>(() => _client.WriteLeaderboardRecordAsync(session, Board, 1));

        server.Clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal("1", (await _client.WriteLeaderboardRecordAsync(session, Board, 1)).Score);
    }

    [Fact]
    public async Task The_player_can_read_the_ban_record_but_not_write_or_delete_it()
    {
        var session = await server.NewPlayerAsync(_client);
        var id = new StorageObjectId { Collection = BanService.Collection, Key = BanService.Key, UserId = session.UserId };
        await Assert.ThrowsAsync<ApiResponseException>(() => _client.WriteStorageObjectsAsync(session,
            [new WriteStorageObject { Collection = BanService.Collection, Key = BanService.Key, Value = """{"BanState":"NONE"}""" }]));
        server.Host.Bans.WriteRecord(session.UserId, """{"BanState":"ALL"}""");

        await Assert.ThrowsAsync<ApiResponseException>(() => _client.DeleteStorageObjectsAsync(session, [id]));

        // Reading back the exact text shows that the refused delete left the record in place.
        Assert.Equal("""{"BanState":"ALL"}""", (await _client.ReadStorageObjectsAsync(session, [id])).Objects.Single().Value);
    }
}
