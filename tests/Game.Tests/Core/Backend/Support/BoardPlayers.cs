using Nakama;

namespace Game.Tests.Core.Backend.Support;

/// <summary>Other players of the local server, signed in straight through the game-server client, and the player's own view of boards.</summary>
public sealed class BoardPlayers(LocalServer server)
{
    public Client Client { get; } = new("http", "127.0.0.1", server.Port, "defaultkey");

    public Task<ISession> NewAsync(string username) => Client.AuthenticateDeviceAsync("device-" + Guid.NewGuid().ToString("N"), username);

    /// <summary>Posts the player's crowns as the game does: its "stats" record on the server holds them first.</summary>
    public async Task PostCrownsAsync(ISession player, string board, long crowns)
    {
        await Client.WriteStorageObjectsAsync(player, [new WriteStorageObject { Collection = "stats", Key = "metadata", Value = $$"""{"NumCrowns": {{crowns}}}""" }]);
        await Client.WriteLeaderboardRecordAsync(player, board, crowns);
    }

    /// <summary>Makes the two players mutual friends.</summary>
    public async Task BefriendAsync(ISession one, ISession other)
    {
        await Client.AddFriendsAsync(one, [other.UserId]);
        await Client.AddFriendsAsync(other, [one.UserId]);
    }

    public async Task<IApiLeaderboardRecord?> RecordOf(ISession viewer, string board, string ownerId) =>
        (await Client.ListLeaderboardRecordsAsync(viewer, board, [ownerId], null, 1)).OwnerRecords.SingleOrDefault();
}
