/*
 * Starts its own server on a temporary folder and lets forty players write at the same time, each
 * one storage object and one leaderboard score. Every third object carries a version that cannot
 * match, so refused and accepted writes run side by side. The server is then stopped and started
 * again on the same folder, and the objects and scores are read back from there.
 */
using Nakama;

namespace GameServer.Tests.Storage;

/// <summary>Writes of many players at once share the database's transactions: each one is answered on its own, a refused write takes
/// back only itself, and every answered write is stored, also when the server is started again on the same data.</summary>
public sealed class ConcurrentWriteTests : IAsyncLifetime
{
    /// <summary>
    /// Must not exceed the 100 records asked for at the end, or the board would not come back
    /// whole.
    /// </summary>
    private const int Players = 40;
    private const string Collection = "saves";
    private const string Board = "concurrent-writes";

    private readonly string _data = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));
    private readonly GameServerHost _host = new();
    private Client _client = null!;

    public async Task InitializeAsync()
    {
        var address = await _host.StartAsync(Options());
        _client = new Client("http", "127.0.0.1", address.Port, GameServer.Config.ServerKeys.BuiltIn.ServerKey);
    }

    public async Task DisposeAsync()
    {
        // The host goes first, then the pooled connections, as either may still hold the database
        // file when the folder is deleted.
        await _host.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public async Task Every_answered_write_is_stored_and_a_refused_one_changes_nothing()
    {
        var sessions = await Task.WhenAll(Enumerable.Range(0, Players).Select(i => _client.AuthenticateDeviceAsync($"concurrent-device-{i:D3}-{Guid.NewGuid():N}")));

        var outcomes = await Task.WhenAll(sessions.Select(async (session, i) =>
        {
            // Players 0, 3, 6 and so on to 39 are refused: 14 of the 40, which leaves 26 objects
            // to be stored.
            var refused = i % 3 == 0;
            var write = new WriteStorageObject { Collection = Collection, Key = "progress", Value = $$"""{"player":{{i}}}""", Version = refused ? "not-the-version" : "" };
            var stored = await Succeeds(() => _client.WriteStorageObjectsAsync(session, [write]));
            // Sent even when the object was refused, and expected to succeed for all. The scores 1
            // to 40 are distinct, so the board has only one possible order.
            var scored = await Succeeds(() => _client.WriteLeaderboardRecordAsync(session, Board, i + 1));
            return (Session: session, Refused: refused, Stored: stored, Scored: scored);
        }));

        Assert.All(outcomes, o => Assert.Equal((!o.Refused, true), (o.Stored, o.Scored)));
        await _host.StopAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Port 0 lets the system choose, so the address may have changed and a new client is
        // needed. The sessions from before the restart are used again and must still be accepted.
        var address = await _host.StartAsync(Options());
        var client = new Client("http", "127.0.0.1", address.Port, GameServer.Config.ServerKeys.BuiltIn.ServerKey);
        foreach (var (session, i) in outcomes.Select(static (o, i) => (o.Session, i)))
        {
            var objects = (await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = "progress", UserId = session.UserId }])).Objects;
            // A refused player must have no object at all; the others must find their own number
            // in the value.
            Assert.Equal(outcomes[i].Refused ? [] : new[] { $$"""{"player":{{i}}}""" }, objects.Select(static o => o.Value));
        }

        var board = await client.ListLeaderboardRecordsAsync(outcomes[0].Session, Board, limit: 100);
        // The highest score comes first, so the expected list runs from "40" down to "1", as text
        // because the client gives scores as strings.
        Assert.Equal(Enumerable.Range(1, Players).Reverse().Select(static s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)), board.Records.Select(static r => r.Score));
    }

    private GameServer.Config.GameServerOptions Options() => new()
    {
        Port = 0,
        DataDirectory = _data,
        Leaderboards = [new GameServer.Leaderboards.LeaderboardDefinition(Board)],
    };

    private static async Task<bool> Succeeds(Func<Task> call)
    {
        try
        {
            await call();
            return true;
        }
        catch (ApiResponseException refused) when (refused.StatusCode == 400)
        {
            return false;
        }
    }
}
