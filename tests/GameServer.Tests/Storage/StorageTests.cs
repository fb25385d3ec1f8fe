/*
 * Exercises the storage API through the Nakama client against a running server: versions,
 * permissions, batches, deletes, paging and the check of values. Tests sign in new players, write
 * through the Write helper, and then read the object back to see what was really stored and not
 * only what the call answered. Where a call must fail, the tests look at the error and mostly also
 * at the object, which has to be as it was before.
 */
using System.Security.Cryptography;
using System.Text;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Storage;

/// <summary>
/// xUnit makes a new instance for each test case but shares one server among them through the
/// fixture. Data written by earlier cases stays there, so a new player in each test is what keeps
/// reused keys such as "doc" and "profile" apart.
/// </summary>
public sealed class StorageTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private const string Collection = "saves";
    private readonly Client _client = server.NewClient();

    [Fact]
    public async Task Written_objects_read_back_with_md5_versions()
    {
        var session = await server.NewPlayerAsync(_client);
        const string value = """{"level":3}""";

        var ack = Assert.Single((await Write(session, "progress", value)).Acks);
        var read = await _client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = "progress", UserId = session.UserId }]);

        var stored = Assert.Single(read.Objects);
        // A version is the MD5 of the value's UTF-8 bytes as 32 lowercase hex digits, so the
        // server must hash the text exactly as it was sent.
        Assert.Equal(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(value))), ack.Version);
        // The two 1s are the permissions that the Write helper sends by default.
        Assert.Equal((value, ack.Version, session.UserId, 1, 1), (stored.Value, stored.Version, stored.UserId, stored.PermissionRead, stored.PermissionWrite));
    }

    /// <summary>
    /// Each row gives whether the object exists, the version sent and whether the write goes
    /// through. An empty version asks for no check, "*" demands that the object doesn't exist yet,
    /// and any other must equal the stored version, which fails too when nothing is stored.
    /// </summary>
    public static TheoryData<bool, string, bool> VersionCases => new()
    {
        { false, "", true },
        { true, "", true },
        { false, "*", true },
        { true, "*", false },
        { true, "current", true },
        { true, "stale", false },
        { false, "stale", false },
    };

    [Theory]
    [MemberData(nameof(VersionCases))]
    public async Task Writes_honour_the_expected_version(bool exists, string expected, bool succeeds)
    {
        var session = await server.NewPlayerAsync(_client);
        // Stays null when there is no object; the "current" row is paired with an existing one, so
        // it has a version to send.
        var current = exists ? (await Write(session, "doc", """{"v":1}""")).Acks.Single().Version : null;
        // "current" and "stale" are markers, since the real version is known only after the first
        // write; "" and "*" are sent as they stand. For (true, "current") the version of {"v":1}
        // goes along, so {"v":2} replaces it.
        var version = expected switch
        {
            "current" => current,
            "stale" => "0123456789abcdef0123456789abcdef",
            _ => expected,
        };

        // Only defines the request; it's sent once, in whichever branch below runs.
        var write = () => Write(session, "doc", """{"v":2}""", version);

        if (succeeds)
        {
            await write();
            Assert.Equal("""{"v":2}""", (await ReadOwn(session, "doc")).Single().Value);
        }
        else
        {
            var error = await Assert.ThrowsAsync<ApiResponseException>(write);
            Assert.Equal(400, error.StatusCode);
            Assert.Equal("Storage write rejected - version check failed.", error.Message);
            // A refused write keeps the old value, and where nothing existed it creates nothing:
            // the read is then empty and gives null.
            Assert.Equal(exists ? """{"v":1}""" : null, (await ReadOwn(session, "doc")).SingleOrDefault()?.Value);
        }
    }

    [Fact]
    public async Task A_batch_with_one_failing_object_writes_nothing()
    {
        var session = await server.NewPlayerAsync(_client);
        await Write(session, "b", """{"v":1}""");

        // "a" is new and would succeed alone, while "b" exists and so fails its "*". Since "a"
        // comes first, its absence afterwards shows that the batch is stored as a whole or not at
        // all.
        await Assert.ThrowsAsync<ApiResponseException>(() => _client.WriteStorageObjectsAsync(session, [
            new WriteStorageObject { Collection = Collection, Key = "a", Value = """{"v":1}""" },
            new WriteStorageObject { Collection = Collection, Key = "b", Value = """{"v":2}""", Version = "*" },
        ]));

        Assert.Empty(await ReadOwn(session, "a"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public async Task Another_player_sees_an_object_only_when_it_is_public(int permissionRead, bool visible)
    {
        var owner = await server.NewPlayerAsync(_client);
        var other = await server.NewPlayerAsync(_client);
        await Write(owner, "profile", """{"name":"a"}""", permissionRead: permissionRead);

        // A hidden object is left out of the answer and raises no error, so both the direct read
        // and the listing are compared by count.
        var read = await _client.ReadStorageObjectsAsync(other, [new StorageObjectId { Collection = Collection, Key = "profile", UserId = owner.UserId }]);
        var listed = await _client.ListUsersStorageObjectsAsync(other, Collection, owner.UserId, 10);

        Assert.Equal(visible ? 1 : 0, read.Objects.Count());
        Assert.Equal(visible ? 1 : 0, listed.Objects.Count());
    }

    [Fact]
    public async Task Another_player_cannot_change_or_delete_an_object()
    {
        var owner = await server.NewPlayerAsync(_client);
        var other = await server.NewPlayerAsync(_client);
        await Write(owner, "profile", """{"name":"mine"}""", permissionRead: 2);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() =>
            _client.DeleteStorageObjectsAsync(other, [new StorageObjectId { Collection = Collection, Key = "profile", UserId = owner.UserId }]));
        // This succeeds because a write goes under the signed-in player's own id: the same
        // collection and key then name two objects, one for each player.
        await Write(other, "profile", """{"name":"theirs"}""");

        // 3 is the gRPC status INVALID_ARGUMENT.
        Assert.Equal(3, error.GrpcStatusCode);
        Assert.Equal("""{"name":"mine"}""", (await ReadOwn(owner, "profile")).Single().Value);
        Assert.Equal("""{"name":"theirs"}""", (await ReadOwn(other, "profile")).Single().Value);
    }

    [Fact]
    public async Task Objects_created_read_only_cannot_be_rewritten_or_deleted_by_the_client()
    {
        var session = await server.NewPlayerAsync(_client);
        // Write permission 0 doesn't stop the write that creates the object, only the client's
        // later ones, even from its owner.
        await Write(session, "locked", """{"v":1}""", permissionWrite: 0);

        var writeError = await Assert.ThrowsAsync<ApiResponseException>(() => Write(session, "locked", """{"v":2}"""));
        var deleteError = await Assert.ThrowsAsync<ApiResponseException>(() =>
            _client.DeleteStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = "locked" }]));

        Assert.Equal("Storage write rejected - permission denied.", writeError.Message);
        Assert.Equal(3, deleteError.GrpcStatusCode);
    }

    [Fact]
    public async Task Delete_checks_the_version()
    {
        var session = await server.NewPlayerAsync(_client);
        var version = (await Write(session, "doc", """{"v":1}""")).Acks.Single().Version;

        await Assert.ThrowsAsync<ApiResponseException>(() =>
            _client.DeleteStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = "doc", Version = "0123456789abcdef0123456789abcdef" }]));
        // Checked between the two deletes, so the final empty read can only come from the one with
        // the right version.
        Assert.Single(await ReadOwn(session, "doc"));
        // Names no user id, and the delete then applies to the session's own object.
        await _client.DeleteStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = "doc", Version = version }]);

        Assert.Empty(await ReadOwn(session, "doc"));
    }

    [Fact]
    public async Task Listing_pages_through_own_objects_with_a_cursor()
    {
        var session = await server.NewPlayerAsync(_client);
        // Written out of order, so the sorted pages below can't be the order of insertion. With a
        // limit of 2 the first page is k1 and k2, and the second k3.
        foreach (var key in new[] { "k3", "k1", "k2" })
        {
            await Write(session, key, """{"v":1}""");
        }

        var first = await _client.ListUsersStorageObjectsAsync(session, Collection, session.UserId, 2);
        var second = await _client.ListUsersStorageObjectsAsync(session, Collection, session.UserId, 2, first.Cursor);

        Assert.Equal(["k1", "k2"], first.Objects.Select(o => o.Key));
        Assert.Equal(["k3"], second.Objects.Select(o => o.Key));
        // An empty cursor tells the client that no page follows.
        Assert.True(string.IsNullOrEmpty(second.Cursor));
    }

    /// <summary>
    /// The first two are valid JSON but an array and a string; the third doesn't parse. All must
    /// fail in the same way.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{broken")]
    public async Task Values_that_are_not_json_objects_are_rejected(string value)
    {
        var session = await server.NewPlayerAsync(_client);

        var error = await Assert.ThrowsAsync<ApiResponseException>(() => Write(session, "bad", value));

        Assert.Equal((400, 3), (error.StatusCode, error.GrpcStatusCode));
    }

    /// <summary>
    /// Writes one object to the test collection as the session's player. By default it sends no
    /// expected version and permission 1 for both reading and writing, so a test names only what it
    /// is about.
    /// </summary>
    private Task<IApiStorageObjectAcks> Write(ISession session, string key, string value, string? version = null, int permissionRead = 1, int permissionWrite = 1) =>
        _client.WriteStorageObjectsAsync(session, [new WriteStorageObject
        {
            Collection = Collection, Key = key, Value = value, Version = version,
            PermissionRead = permissionRead, PermissionWrite = permissionWrite,
        }]);

    /// <summary>
    /// Answers an empty list when the object doesn't exist, which lets tests check for absence
    /// without catching an error.
    /// </summary>
    private async Task<IReadOnlyList<IApiStorageObject>> ReadOwn(ISession session, string key) =>
        (await _client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = key, UserId = session.UserId }])).Objects.ToList();
}
