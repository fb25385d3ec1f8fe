/*
 * Drives leaderboards through the client library: fresh players submit scores, and the tests list
 * them back to check order, ranks, operators, cursors, reset periods and refusals. Most tests call
 * NewBoard, which registers a randomly named board on the running host, and many fill it with
 * Players, which returns the sessions in the order of the scores given. The server and its clock
 * are shared by the tests here, so they stay apart through new boards and new players, not through
 * cleaning up.
 */
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;
using ApiOperator = Nakama.ApiOperator;

namespace GameServer.Tests.Leaderboards;

public sealed class LeaderboardTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private readonly Client _client = server.NewClient();

    [Fact]
    public async Task Records_list_in_score_order_with_ranks()
    {
        var board = NewBoard();
        // The scores are deliberately unsorted, so the order of writing cannot pass for the order
        // of rank. The 50 belongs to index 2, which is the owner expected first below.
        var players = await Players(board, 30, 10, 50, 20, 40);

        var list = await _client.ListLeaderboardRecordsAsync(players[0], board, limit: 10);

        Assert.Equal(["50", "40", "30", "20", "10"], list.Records.Select(r => r.Score));
        Assert.Equal(["1", "2", "3", "4", "5"], list.Records.Select(r => r.Rank));
        Assert.Equal("5", list.RankCount);
        Assert.Equal(players[2].UserId, list.Records.First().OwnerId);
    }

    [Fact]
    public async Task An_ascending_board_ranks_low_scores_first_and_breaks_ties_on_subscore()
    {
        var board = NewBoard(LeaderboardSortOrder.Ascending, LeaderboardOperator.Set);
        var session = await server.NewPlayerAsync(_client);
        var other = await server.NewPlayerAsync(_client);
        // The scores tie at 10 and the higher subscore is written first, so listing in order of
        // arrival would fail: subscore 1 has to come before subscore 2.
        await _client.WriteLeaderboardRecordAsync(session, board, 10, 2);
        await _client.WriteLeaderboardRecordAsync(other, board, 10, 1);

        var list = await _client.ListLeaderboardRecordsAsync(session, board, limit: 10);

        Assert.Equal([other.UserId, session.UserId], list.Records.Select(r => r.OwnerId));
    }

    /// <summary>
    /// Columns are the scenario, score, subscore, requested operator and HTTP status. Each write
    /// lands on a record that already holds 2, so the increment of -3 would bring it to -1. Zero is
    /// the lowest score accepted.
    /// </summary>
    public static TheoryData<string, long, long, ApiOperator, int> CrownWrites => new()
    {
        { "crowns", 5, 0, ApiOperator.NO_OVERRIDE, 200 },
        { "no crowns", 0, 0, ApiOperator.NO_OVERRIDE, 200 },
        { "a negative score", -1, 0, ApiOperator.NO_OVERRIDE, 400 },
        { "a negative subscore", 5, -1, ApiOperator.NO_OVERRIDE, 400 },
        { "a negative increment", -3, 0, ApiOperator.INCREMENT, 400 },
        { "the lowest score", long.MinValue, 0, ApiOperator.SET, 400 },
    };

    [Theory]
    [MemberData(nameof(CrownWrites))]
    public async Task The_crown_board_and_its_cheaters_board_refuse_negative_scores(string scenario, long score, long subscore, ApiOperator requested, int status)
    {
        foreach (var board in CrownBoardRules.Boards)
        {
            // These boards have fixed ids, so each case registers them again on the same server.
            // The new player below is what keeps the cases apart.
            server.Host.Leaderboards.Register(board);
            var session = await server.NewPlayerAsync(_client);
            // Gives a refused write something to damage: the record must still read 2 afterwards.
            await _client.WriteLeaderboardRecordAsync(session, board.Id, 2);

            var answered = 200;
            try
            {
                await _client.WriteLeaderboardRecordAsync(session, board.Id, score, subscore, apiOperator: requested);
            }
            catch (ApiResponseException refused)
            {
                answered = (int)refused.StatusCode;
                Assert.Equal(3, refused.GrpcStatusCode);
            }

            Assert.True(answered == status, $"{scenario} on {board.Id}: {answered}");
            var stored = (await _client.ListLeaderboardRecordsAsync(session, board.Id, [session.UserId], limit: 1)).OwnerRecords.Single().Score;
            // An accepted write keeps the better score: 5 replaces 2, while 0 is answered with 200
            // and leaves 2 in place.
            Assert.Equal(status == 200 ? Math.Max(2, score).ToString(System.Globalization.CultureInfo.InvariantCulture) : "2", stored);
        }
    }

    /// <summary>
    /// Columns are sort order, board operator, requested operator, first score, second score,
    /// expected score and expected NumScore. NumScore rises only with a write that changes the
    /// record: on a descending Best board, 10 then 5 stays at 10 with a count of 1, while 10 then
    /// 15 gives 15 with a count of 2. The Decrement case ends at 0 with a count of 1. In the last
    /// case the requested INCREMENT overrides the board's Best, giving 15.
    /// </summary>
    public static TheoryData<LeaderboardSortOrder, LeaderboardOperator, ApiOperator, long, long, long, int> OperatorCases => new()
    {
        { LeaderboardSortOrder.Descending, LeaderboardOperator.Best, ApiOperator.NO_OVERRIDE, 10, 5, 10, 1 },
        { LeaderboardSortOrder.Descending, LeaderboardOperator.Best, ApiOperator.NO_OVERRIDE, 10, 15, 15, 2 },
        { LeaderboardSortOrder.Ascending, LeaderboardOperator.Best, ApiOperator.NO_OVERRIDE, 10, 5, 5, 2 },
        { LeaderboardSortOrder.Descending, LeaderboardOperator.Set, ApiOperator.NO_OVERRIDE, 10, 5, 5, 2 },
        { LeaderboardSortOrder.Descending, LeaderboardOperator.Increment, ApiOperator.NO_OVERRIDE, 10, 5, 15, 2 },
        { LeaderboardSortOrder.Descending, LeaderboardOperator.Decrement, ApiOperator.NO_OVERRIDE, 10, 5, 0, 1 },
        { LeaderboardSortOrder.Descending, LeaderboardOperator.Best, ApiOperator.INCREMENT, 10, 5, 15, 2 },
    };

    [Theory]
    [MemberData(nameof(OperatorCases))]
    public async Task Operators_combine_scores(LeaderboardSortOrder order, LeaderboardOperator boardOperator, ApiOperator requested, long first, long second, long expected, int numScore)
    {
        var board = NewBoard(order, boardOperator);
        var session = await server.NewPlayerAsync(_client);

        await _client.WriteLeaderboardRecordAsync(session, board, first, apiOperator: requested);
        var record = await _client.WriteLeaderboardRecordAsync(session, board, second, apiOperator: requested);

        // A score of zero may reach the client as null, so it is read as "0"; the Decrement case
        // depends on this. The rank is 1 throughout because the board has a single record.
        Assert.Equal((expected.ToString(), numScore, "1"), (record.Score ?? "0", record.NumScore, record.Rank));
    }

    [Fact]
    public async Task Metadata_and_username_come_back_with_the_record()
    {
        var board = NewBoard();
        var session = await server.NewPlayerAsync(_client);

        // The record is checked both as the write returns it and as a later listing does, so
        // metadata that was only echoed back would not pass.
        var written = await _client.WriteLeaderboardRecordAsync(session, board, 7, 3, """{"outfit":"gala"}""");
        var listed = (await _client.ListLeaderboardRecordsAsync(session, board, limit: 1)).Records.Single();

        Assert.Equal(("7", "3", """{"outfit":"gala"}""", session.Username), (written.Score, written.Subscore, written.Metadata, written.Username));
        Assert.Equal(written.Metadata, listed.Metadata);
    }

    [Fact]
    public async Task Cursors_page_forward_and_back()
    {
        var board = NewBoard();
        var players = await Players(board, 50, 40, 30, 20, 10);

        // Five records in pages of two give ranks 1-2, 3-4 and 5. Each cursor comes from the page
        // before it, so the calls have to run in this order.
        var first = await _client.ListLeaderboardRecordsAsync(players[0], board, limit: 2);
        var second = await _client.ListLeaderboardRecordsAsync(players[0], board, limit: 2, cursor: first.NextCursor);
        var third = await _client.ListLeaderboardRecordsAsync(players[0], board, limit: 2, cursor: second.NextCursor);
        // The second page's PrevCursor must lead to the first page again, with its records still
        // in ascending rank and not reversed.
        var back = await _client.ListLeaderboardRecordsAsync(players[0], board, limit: 2, cursor: second.PrevCursor);

        Assert.Equal(["3", "4"], second.Records.Select(r => r.Rank));
        Assert.Equal(["5"], third.Records.Select(r => r.Rank));
        Assert.True(string.IsNullOrEmpty(third.NextCursor));
        Assert.Equal(first.Records.Select(r => r.OwnerId), back.Records.Select(r => r.OwnerId));
        Assert.Equal(["1", "2"], back.Records.Select(r => r.Rank));
    }

    [Fact]
    public async Task A_cursor_from_another_board_is_invalid()
    {
        var board = NewBoard();
        var players = await Players(board, 3, 2, 1);
        // A limit of 1 on a board of three leaves records to come, which is what makes the server
        // hand out a next cursor.
        var cursor = (await _client.ListLeaderboardRecordsAsync(players[0], board, limit: 1)).NextCursor;

        // Player and limit stay the same and only the board differs, so the refusal can only come
        // from using the cursor on another board.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() =>
            _client.ListLeaderboardRecordsAsync(players[0], NewBoard(), limit: 1, cursor: cursor));

        Assert.Equal((400, 3), (error.StatusCode, error.GrpcStatusCode));
    }

    /// <summary>
    /// With a limit of 3, the owner at index 2 (rank 3) gets one neighbour on each side. At either
    /// end the window shifts instead of shrinking: index 0 still gets three records, ranks 1 to 3,
    /// and index 4 gets ranks 3 to 5.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "2", "3", "4" })]
    [InlineData(0, new[] { "1", "2", "3" })]
    [InlineData(4, new[] { "3", "4", "5" })]
    public async Task Around_owner_centres_on_the_owner_and_clamps_at_the_ends(int ownerIndex, string[] ranks)
    {
        var board = NewBoard();
        var players = await Players(board, 50, 40, 30, 20, 10);

        var list = await _client.ListLeaderboardRecordsAroundOwnerAsync(players[0], board, players[ownerIndex].UserId, limit: 3);

        Assert.Equal(ranks, list.Records.Select(r => r.Rank));
    }

    [Fact]
    public async Task Around_an_owner_without_a_record_is_empty_and_owner_ids_give_owner_records()
    {
        var board = NewBoard();
        var players = await Players(board, 50, 40, 30);
        var absent = await server.NewPlayerAsync(_client);

        var around = await _client.ListLeaderboardRecordsAroundOwnerAsync(absent, board, absent.UserId, limit: 3);
        // The limit of 1 bounds the ranked list and not the owner records: the player at rank 3 is
        // still returned with the true rank. The owner without a record adds no entry and causes
        // no error.
        var owners = await _client.ListLeaderboardRecordsAsync(absent, board, [players[2].UserId, absent.UserId], limit: 1);

        Assert.Empty(around.Records);
        var ownRecord = Assert.Single(owners.OwnerRecords);
        Assert.Equal((players[2].UserId, "3"), (ownRecord.OwnerId, ownRecord.Rank));
    }

    [Fact]
    public async Task Deleting_removes_only_the_callers_record()
    {
        var board = NewBoard();
        var players = await Players(board, 20, 10);

        await _client.DeleteLeaderboardRecordAsync(players[0], board);

        var list = await _client.ListLeaderboardRecordsAsync(players[1], board, limit: 10);
        // The remaining player moves up from rank 2 to 1. Single also fails if the deleted record
        // is still listed, or if both are gone.
        Assert.Equal((players[1].UserId, "1"), (list.Records.Single().OwnerId, list.Records.Single().Rank));
    }

    /// <summary>
    /// Code 5 is not found, 7 permission denied and 3 invalid argument. The metadata "[1]" is valid
    /// JSON but an array, and it is refused on a board that otherwise takes writes.
    /// </summary>
    [Theory]
    [InlineData("unknown", null, 404, 5)]
    [InlineData("authoritative", null, 403, 7)]
    [InlineData("open", "[1]", 400, 3)]
    public async Task Bad_submissions_are_refused(string boardKind, string? metadata, int status, int code)
    {
        // Attribute arguments must be constants, so each case names a kind of board and the board
        // itself is made here.
        var board = boardKind switch
        {
            "unknown" => "no-such-board",
            "authoritative" => NewBoard(authoritative: true),
            _ => NewBoard(),
        };
        var session = await server.NewPlayerAsync(_client);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => _client.WriteLeaderboardRecordAsync(session, board, 1, metadata: metadata));

        Assert.Equal((status, code), (error.StatusCode, error.GrpcStatusCode));
    }

    [Fact]
    public async Task A_reset_starts_a_new_period_and_keeps_the_old_one_readable()
    {
        var board = NewBoard(reset: CronSchedule.Parse("0 * * * *"));
        var session = await server.NewPlayerAsync(_client);
        var written = await _client.WriteLeaderboardRecordAsync(session, board, 5);

        // Moves the server's clock without waiting. A full hour crosses exactly one top of the
        // hour, whatever the starting minute, so the board is now in the period right after the
        // write. The clock is shared and stays advanced for tests that run later.
        server.Clock.Advance(TimeSpan.FromHours(1));
        var current = await _client.ListLeaderboardRecordsAsync(session, board, limit: 10);
        // The expiry time returned with the write identifies its period. Passed back as Unix
        // seconds, it selects the old records, which a listing without an expiry no longer shows.
        var previous = await _client.ListLeaderboardRecordsAsync(session, board, expiry: DateTimeOffset.Parse(written.ExpiryTime).ToUnixTimeSeconds(), limit: 10);

        Assert.Empty(current.Records);
        Assert.Equal("5", previous.Records.Single().Score);
    }

    /// <summary>
    /// Registers the board directly on the host and returns its random id. The defaults give a
    /// board where the highest score ranks first, a player's best score is kept, nothing resets and
    /// clients may write.
    /// </summary>
    private string NewBoard(
        LeaderboardSortOrder order = LeaderboardSortOrder.Descending,
        LeaderboardOperator op = LeaderboardOperator.Best,
        CronSchedule? reset = null,
        bool authoritative = false)
    {
        var id = "board-" + Guid.NewGuid().ToString("N");
        server.Host.Leaderboards.Register(new LeaderboardDefinition(id, order, op, reset, authoritative));
        return id;
    }

    /// <summary>
    /// Creates one new player per score and writes the scores one after another. Callers rely on
    /// the returned order: the session at index i owns scores[i], whatever rank that score gets.
    /// </summary>
    private async Task<IReadOnlyList<ISession>> Players(string board, params long[] scores)
    {
        var sessions = new List<ISession>();
        foreach (var score in scores)
        {
            var session = await server.NewPlayerAsync(_client);
            await _client.WriteLeaderboardRecordAsync(session, board, score);
            sessions.Add(session);
        }

        return sessions;
    }
}
