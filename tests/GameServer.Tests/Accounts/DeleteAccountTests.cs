/*
 * Tests that deleting an account clears what the server holds for the player, whether through the
 * game's own call or the standard account endpoint. One player is given storage, a leaderboard
 * record, a friend and an open socket and is then deleted; a second player stays and looks at the
 * result from outside. The client sees its socket close first, and the server's own socket count
 * is polled at the end because it may lag behind.
 */
using GameServer.Accounts;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Accounts;

public sealed class DeleteAccountTests(DeleteAccountTests.Fixture server) : IClassFixture<DeleteAccountTests.Fixture>
{
    private const string Board = "delete_board";
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    private readonly Client _client = server.NewClient();

    public sealed class Fixture : ServerFixture
    {
        protected override IReadOnlyList<LeaderboardDefinition> Leaderboards => [new(Board)];
    }

    /// <summary>
    /// Both routes run through the same test body, so they are held to the same result. The key
    /// text only names the case in a failure message.
    /// </summary>
    public static TheoryData<string, Func<Client, ISession, Task>> Deletions => new()
    {
        { "the game's call", static (client, session) => client.RpcAsync(session, DeleteAccountRpc.Id) },
        { "DELETE /v2/account", static (client, session) => client.DeleteAccountAsync(session) },
    };

    [Theory]
    [MemberData(nameof(Deletions))]
    public async Task Deleting_the_account_removes_its_storage_records_friends_sign_in_and_socket(string how, Func<Client, ISession, Task> delete)
    {
        // The device id is kept because signing in with it again, after the deletion, shows
        // whether the old link is gone.
        var deviceId = "device-" + Guid.NewGuid().ToString("N");
        var gone = await _client.AuthenticateDeviceAsync(deviceId);
        var stays = await server.NewPlayerAsync(_client);
        // Read permission 2 makes the object public. The other player could therefore read it, and
        // an empty answer later means it is gone and not merely hidden.
        await _client.WriteStorageObjectsAsync(gone, [new WriteStorageObject { Collection = "stats", Key = "metadata", Value = "{}", PermissionRead = 2 }]);
        await _client.WriteLeaderboardRecordAsync(gone, Board, 7);
        await _client.WriteLeaderboardRecordAsync(stays, Board, 3);
        await _client.AddFriendsAsync(stays, [gone.UserId]);
        var socket = Socket.From(_client);
        // Continuations run asynchronously so that the rest of the test does not run inside the
        // socket's Closed handler.
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.Closed += _ => closed.TrySetResult();
        await socket.ConnectAsync(gone, appearOnline: true).WaitAsync(Bound);

        await delete(_client, gone);

        await closed.Task.WaitAsync(Bound);

        var records = await _client.ListLeaderboardRecordsAsync(stays, Board, limit: 10);
        // The remaining player's record must still be there; without this check, a wiped
        // leaderboard would pass as well.
        Assert.Contains(stays.UserId, records.Records.Select(r => r.OwnerId));
        Assert.DoesNotContain(gone.UserId, records.Records.Select(r => r.OwnerId));
        var objects = await _client.ReadStorageObjectsAsync(stays, [new StorageObjectId { Collection = "stats", Key = "metadata", UserId = gone.UserId }]);
        Assert.Empty(objects.Objects);
        Assert.Empty((await _client.ListFriendsAsync(stays, null, 10, null)).Friends);
        // The session was issued before the deletion and must no longer open the account.
        await Assert.ThrowsAsync<ApiResponseException>(() => _client.GetAccountAsync(gone));
        // Created is true only if the device id was free again, and the new user id must differ
        // from the deleted one.
        var again = await _client.AuthenticateDeviceAsync(deviceId);
        Assert.True(again.Created, how);
        Assert.NotEqual(gone.UserId, again.UserId);
        Assert.True(await SocketsGoneAsync(gone.UserId), "the deleted player's socket is still open on the server");
    }

    /// <summary>The server forgets a socket once its close handshake has ended, which can be a little after the client saw it close.</summary>
    private async Task<bool> SocketsGoneAsync(string userId)
    {
        var deadline = DateTime.UtcNow + Bound;
        while (server.Host.Presence.OpenSockets(userId) > 0 && DateTime.UtcNow < deadline)
            await Task.Delay(10);
        // The count is read once more after the loop, so reaching the deadline gives false only if
        // a socket is still open at that moment.
        return server.Host.Presence.OpenSockets(userId) == 0;
    }

    [Fact]
    public async Task A_caller_without_a_session_cannot_delete()
    {
        // The call carries only the server's HTTP key, so there is no user whose account could be
        // deleted. The refusal is gRPC code 3, invalid argument.
        var refusal = await Assert.ThrowsAsync<ApiResponseException>(() => _client.RpcAsync("defaulthttpkey", DeleteAccountRpc.Id));

        Assert.Equal(3, refusal.GrpcStatusCode);
    }
}
