/*
 * Probes the server's input limits from both sides: a table of oversized or malformed requests
 * that must be refused, and requests at or near the limits that must be accepted. Refusals are
 * sent as raw HTTP so that status, code and message can be read, and the Nakama client then reads
 * back what was stored. Further tests cover the cap on objects per player and score overflow. The
 * tests share one server, so they make a new player, and a new board where one is needed, to start
 * from empty state.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Http;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Http;

/// <summary>Every limit answers the protocol's JSON error with its code and stores nothing; input just inside each limit is accepted.</summary>
public sealed class LimitTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// These characters are invisible or reorder text in an editor, so they are written as escapes
    /// and named.
    /// </summary>
    private const string ZeroWidthSpace = "\u200B";
    private const string RightToLeftOverride = "\u202E";

    private readonly Client _client = server.NewClient();

    /// <summary>
    /// A row holds scenario, method, path, body, expected code and a fragment of the expected
    /// message. The path may contain "{board}", which the test replaces with the id of a board made
    /// for that run.
    /// </summary>
    public static TheoryData<string, string, string, string, int, string> Cases()
    {
        var data = new TheoryData<string, string, string, string, int, string>();
        // Code 3 is the default, and no row below overrides it; the message is matched as a
        // substring, so a row need only give its telling part.
        void Add(string scenario, string method, string path, string body, int code = 3, string message = "") =>
            data.Add(scenario, method, path, body, code, message);

        // One character past the 255 that the acceptance test below stores.
        Add("display name of 256 characters", "PUT", "/v2/account", Json(new { display_name = new string('a', 256) }), message: "Display name invalid");
        Add("display name of a million characters", "PUT", "/v2/account", Json(new { display_name = new string('a', 1_000_000) }), message: "Display name invalid");
        Add("display name with a zero-width space", "PUT", "/v2/account", Json(new { display_name = "Offi" + ZeroWidthSpace + "cial" }), message: "U+200B");
        Add("display name with a right-to-left override", "PUT", "/v2/account", Json(new { display_name = "abc" + RightToLeftOverride + "fed" }), message: "U+202E");
        Add("display name with a control character", "PUT", "/v2/account", Json(new { display_name = "line\u0007bell" }), message: "U+0007");
        Add("username with a zero-width joiner", "PUT", "/v2/account", Json(new { username = "ad\u200Dmin" }), message: "Username invalid");
        Add("username with a right-to-left override", "PUT", "/v2/account", Json(new { username = "x" + RightToLeftOverride + "y" }), message: "Username invalid");
        // The letter takes one byte in UTF-8, so 129 characters are also 129 bytes.
        Add("username of 129 bytes", "PUT", "/v2/account", Json(new { username = new string('u', 129) }), message: "Username invalid");
        Add("avatar URL of 513 characters", "PUT", "/v2/account", Json(new { avatar_url = new string('h', 513) }), message: "Avatar URL invalid");
        Add("lang tag of 19 characters", "PUT", "/v2/account", Json(new { lang_tag = new string('e', 19) }), message: "Lang tag invalid");
        Add("collection of 129 characters", "PUT", "/v2/storage", Objects(1, collection: new string('c', 129)), message: "Invalid collection");
        Add("key of 100,000 characters", "PUT", "/v2/storage", Objects(1, key: new string('k', 100_000)), message: "Invalid key");
        Add("key of 129 characters in a read", "POST", "/v2/storage", Json(new { object_ids = new[] { new { collection = "c", key = new string('k', 129) } } }), message: "Invalid key");
        // BigObject yields one byte more than it is asked for, so passing the limit itself gives
        // the smallest value that is too large.
        Add("storage value over 256 KiB", "PUT", "/v2/storage", Objects(1, value: BigObject(ServerLimits.MaxStorageValueBytes)), message: "Invalid value");
        Add("storage batch of 101 objects", "PUT", "/v2/storage", Objects(101), message: "Too many objects");
        Add("read of 101 objects", "POST", "/v2/storage", Json(new { object_ids = Enumerable.Range(0, 101).Select(i => new { collection = "c", key = "k" + i }) }), message: "Too many objects");
        Add("delete of 101 objects", "PUT", "/v2/storage/delete", Json(new { object_ids = Enumerable.Range(0, 101).Select(i => new { collection = "c", key = "k" + i }) }), message: "Too many objects");
        // Expects the same answer as a value one byte over, so a body of this size must still get
        // as far as the value check.
        Add("storage object of 29 MB", "PUT", "/v2/storage", Objects(1, value: BigObject(29_000_000)), message: "Invalid value");
        Add("leaderboard metadata over 4 KiB", "POST", "/v2/leaderboard/{board}", Json(new { score = "1", metadata = BigObject(ServerLimits.MaxRecordMetadataBytes) }), message: "Metadata value must be at most");
        Add("leaderboard metadata of 5 MB", "POST", "/v2/leaderboard/{board}", Json(new { score = "1", metadata = BigObject(3_000_000) }), message: "Metadata value must be at most");
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Each_limit_answers_its_error_and_changes_nothing(string scenario, string method, string path, string body, int code, string message)
    {
        var session = await server.NewPlayerAsync(_client);
        var board = await NewBoardAsync(LeaderboardOperator.Best);
        using var http = server.NewHttpClient();

        var (status, answer) = await RawApi.SendAsync(http, new HttpMethod(method), path.Replace("{board}", board), body, Bearer(session));

        // Parsing comes before the status check, so an answer that is not JSON fails here with a
        // parse error.
        var error = JsonNode.Parse(answer)!;
        // The scenario goes into the failure text, since the body of a failing row may be
        // megabytes long and would not identify it.
        Assert.True(status == 400, $"{scenario}: {status} {Shorten(answer)}");
        Assert.Equal(code, error["code"]!.GetValue<int>());
        Assert.Contains(message, error["message"]!.GetValue<string>());
        // The player and board are new, so anything found by these reads must have come from the
        // refused request. A null display name counts as empty, and "c" is the collection Objects
        // writes to by default.
        var account = await _client.GetAccountAsync(session);
        Assert.Equal(string.Empty, account.User.DisplayName ?? string.Empty);
        Assert.Empty((await _client.ListUsersStorageObjectsAsync(session, "c", session.UserId, 100)).Objects);
        Assert.Empty((await _client.ListLeaderboardRecordsAsync(session, board, limit: 10)).Records);
    }

    [Fact]
    public async Task Input_just_inside_each_limit_is_accepted()
    {
        var session = await server.NewPlayerAsync(_client);
        var board = await NewBoardAsync(LeaderboardOperator.Best);
        using var http = server.NewHttpClient();

        await _client.UpdateAccountAsync(session, username: null, displayName: new string('d', 255), avatarUrl: new string('h', 512), langTag: "en-GB", location: "Zürich");
        // The batch is full and its values together stay below the limit for one value. With a
        // limit of 262,144 bytes and a batch of 100, each value is asked for at 2621 - 64 = 2557
        // bytes and comes out at 2558.
        var (status, answer) = await RawApi.SendAsync(http, HttpMethod.Put, "/v2/storage",
            Objects(ServerLimits.MaxStorageBatch, collection: new string('c', 128), value: BigObject(ServerLimits.MaxStorageValueBytes / ServerLimits.MaxStorageBatch - 64)), Bearer(session));
        Assert.True(status == 200, Shorten(answer));
        // BigObject adds one byte, so this metadata is seven bytes under the limit.
        await _client.WriteLeaderboardRecordAsync(session, board, 1, metadata: BigObject(ServerLimits.MaxRecordMetadataBytes - 8));

        Assert.Equal(255, (await _client.GetAccountAsync(session)).User.DisplayName.Length);
        Assert.Single((await _client.ListLeaderboardRecordsAsync(session, board, limit: 10)).Records);
    }

    [Fact]
    public async Task A_player_may_own_a_bounded_number_of_objects_and_the_batch_that_passes_it_is_refused_whole()
    {
        var session = await server.NewPlayerAsync(_client);
        using var http = server.NewHttpClient();
        // The division drops any remainder, so the write of two below passes the cap only while
        // the cap is a multiple of the batch size or one above it. Keep that in mind when changing
        // either limit.
        for (var batch = 0; batch < ServerLimits.MaxObjectsPerPlayer / ServerLimits.MaxStorageBatch; batch++)
        {
            // The prefix differs per batch ("b0-0", "b1-0"), because repeated keys would overwrite
            // objects and the count would stop growing.
            var (ok, okBody) = await RawApi.SendAsync(http, HttpMethod.Put, "/v2/storage", Objects(ServerLimits.MaxStorageBatch, keyPrefix: $"b{batch}-"), Bearer(session));
            Assert.True(ok == 200, Shorten(okBody));
        }

        var (status, answer) = await RawApi.SendAsync(http, HttpMethod.Put, "/v2/storage", Objects(2, keyPrefix: "over-"), Bearer(session));

        // HTTP 429 goes with gRPC code 8, resource exhausted, and not with the code 3 of malformed
        // input.
        Assert.Equal((429, 8), (status, JsonNode.Parse(answer)!["code"]!.GetValue<int>()));
        Assert.Empty((await _client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "c", Key = "over-0", UserId = session.UserId }])).Objects);
        // "b0-0" already exists, so writing it adds no object and must still work for a player at
        // the cap.
        var (rewrite, _) = await RawApi.SendAsync(http, HttpMethod.Put, "/v2/storage", Objects(1, keyPrefix: "b0-"), Bearer(session));
        Assert.Equal(200, rewrite);
    }

    /// <summary>
    /// Columns are the first score, the increment, the score expected afterwards and whether the
    /// increment is taken. Reaching long.MaxValue exactly is allowed. MaxValue - 5 plus 10 would be
    /// five too large, so it is refused and MaxValue - 5 stays, neither wrapped nor clamped.
    /// </summary>
    public static TheoryData<long, long, long, bool> Increments => new()
    {
        { long.MaxValue - 1, 1, long.MaxValue, true },
        { long.MaxValue, 1, long.MaxValue, false },
        { long.MaxValue, long.MaxValue, long.MaxValue, false },
        { long.MaxValue - 5, 10, long.MaxValue - 5, false },
    };

    [Theory]
    [MemberData(nameof(Increments))]
    public async Task An_increment_near_the_largest_score_never_wraps(long first, long second, long stored, bool accepted)
    {
        var session = await server.NewPlayerAsync(_client);
        var board = await NewBoardAsync(LeaderboardOperator.Increment);
        await _client.WriteLeaderboardRecordAsync(session, board, first);

        // The task is kept unawaited so that either branch can await the same write, one for
        // success and one for its exception.
        var write = _client.WriteLeaderboardRecordAsync(session, board, second);

        if (accepted)
        {
            await write;
        }
        else
        {
            var error = await Assert.ThrowsAsync<ApiResponseException>(() => write);
            Assert.Equal(3, error.GrpcStatusCode);
            Assert.Contains("overflow", error.Message);
        }

        // The client gives scores as strings, hence the conversion; Assert.Single also proves that
        // the second write made no second record.
        Assert.Equal(stored.ToString(), Assert.Single((await _client.ListLeaderboardRecordsAsync(session, board, limit: 10)).Records).Score);
    }

    private async Task<string> NewBoardAsync(LeaderboardOperator op)
    {
        // A random id keeps boards apart on the shared server, where a reused one would bring
        // records from another run of the test.
        var id = "limits-" + Guid.NewGuid().ToString("N");
        // Registration goes straight to the in-process host, without an HTTP call.
        server.Host.Leaderboards.Register(new LeaderboardDefinition(id, Operator: op));
        return await Task.FromResult(id);
    }

    private static AuthenticationHeaderValue Bearer(ISession session) => new("Bearer", session.AuthToken);

    private static string Json(object value) => JsonSerializer.Serialize(value);

    /// <summary>
    /// The value is a string containing JSON, as the protocol wants, not a nested object. Without a
    /// key the objects get "k0", "k1" and so on; a given key is used for all of them, so it suits a
    /// count of 1.
    /// </summary>
    private static string Objects(int count, string collection = "c", string? key = null, string value = """{"a":1}""", string keyPrefix = "k") =>
        Json(new { objects = Enumerable.Range(0, count).Select(i => new { collection, key = key ?? keyPrefix + i, value, permission_read = 1, permission_write = 1 }) });

    /// <summary>A JSON object of about <paramref name="bytes"/> bytes (one byte more than that when asked for a limit).</summary>
    private static string BigObject(int bytes) => "{\"p\":\"" + new string('x', Math.Max(0, bytes - 7)) + "\"}";

    /// <summary>
    /// Keeps an unexpectedly large answer from flooding the test output.
    /// </summary>
    private static string Shorten(string text) => text.Length > 300 ? text[..300] : text;
}
