using System.Globalization;
using Nakama;
using Newtonsoft.Json;

namespace App.Tests.Support;

/// <summary>Other players of a race's event board, made through the game server's real API: each signs in with a device of its
/// own, joins the board and posts a score with a look, as the game does (the display name and the look carried in the metadata).</summary>
public sealed class RaceBoardPlayers(HeadlessGame game)
{
    private readonly Client _client = new(game.App.Server.Address.Scheme, game.App.Server.Address.Host, game.App.Server.Address.Port, game.App.Server.ServerKey);
    private int _count;

    public async Task AddAsync(string boardId, string displayName, long score, string? look)
    {
        var device = "race-board-player-" + (_count++).ToString(CultureInfo.InvariantCulture).PadLeft(3, '0');
        var session = await _client.AuthenticateDeviceAsync(device, null, true);
        await _client.UpdateAccountAsync(session, null, displayName);
        await _client.RpcAsync(session, Hiro.EventLeaderboardsSystem.RollRpc, JsonConvert.SerializeObject(new { id = boardId }));
        var metadata = new LeaderboardMetadataWithDisplayName(displayName, look).GetJson();
        await _client.RpcAsync(session, Hiro.EventLeaderboardsSystem.UpdateRpc, JsonConvert.SerializeObject(new { id = boardId, score, subscore = 0, metadata }));
    }
}
