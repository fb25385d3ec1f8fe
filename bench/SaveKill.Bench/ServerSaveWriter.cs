using GameServer;
using GameServer.Config;
using Nakama;

namespace SaveKill.Bench;

/// <summary>The child process of a server round: the game server on a loopback port, and a client that writes a rising counter into
/// one storage object and one INCREMENT leaderboard record, printing "ok N" once the server acknowledged both.</summary>
public static class ServerSaveWriter
{
    public const string DeviceId = "save-kill-bench-device";
    public const string Collection = "stats";
    public const string Key = "metadata";
    public const string Board = "kill-bench";

    public static async Task<int> Run(string folder)
    {
        await using var host = new GameServerHost();
        var address = await host.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataDirectory = folder,
            Leaderboards = [new GameServer.Leaderboards.LeaderboardDefinition(Board, Operator: GameServer.Leaderboards.LeaderboardOperator.Increment)],
        });
        var client = new Client("http", "127.0.0.1", address.Port, ServerKeys.BuiltIn.ServerKey);
        var session = await client.AuthenticateDeviceAsync(DeviceId);
        var found = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = Key, UserId = session.UserId }]);
        var start = found.Objects.Select(o => System.Text.Json.JsonDocument.Parse(o.Value).RootElement.GetProperty("n").GetInt64()).FirstOrDefault() + 1;
        for (var n = start; ; n++)
        {
            await client.WriteStorageObjectsAsync(session, [new WriteStorageObject { Collection = Collection, Key = Key, Value = $"{{\"n\":{n}}}" }]);
            await client.WriteLeaderboardRecordAsync(session, Board, 1);
            Console.Out.WriteLine("ok " + n);
            Console.Out.Flush();
        }
    }
}
