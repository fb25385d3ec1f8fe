using System.Globalization;
using Nakama;

namespace App.Tests.Support;

/// <summary>Other players of the game's server, made through its real API: each signs in with a device of its own, takes a
/// display name, saves its record holding its crowns and posts them as the game does (the display name carried in the record's
/// metadata).</summary>
public sealed class CrownBoardPlayers(HeadlessGame game)
{
    public const string CrownBoard = "global_crown_score_leaderboard";

    private readonly Client _client = new(game.App.Server.Address.Scheme, game.App.Server.Address.Host, game.App.Server.Address.Port, game.App.Server.ServerKey);

    public Dictionary<string, ISession> Sessions { get; } = [];

    /// <summary>Signs a new player in, names it, saves its record and posts its crowns; answers its user id.</summary>
    public async Task<string> AddAsync(string displayName, int crowns)
    {
        var device = "crown-board-player-" + Sessions.Count.ToString(CultureInfo.InvariantCulture).PadLeft(3, '0');
        var session = await _client.AuthenticateDeviceAsync(device, null, true);
        await _client.UpdateAccountAsync(session, null, displayName);
        await _client.WriteStorageObjectsAsync(session, [new WriteStorageObject { Collection = ProgressionDataCloudIOManager.STATS_COLLECTION_NAME,
            Key = ProgressionDataCloudIOManager.STATS_KEY_NAME, Value = ProgressionHandler.ToJson(new VelmoraMatchMetaData { CurrentLevel = 1, NumCrowns = crowns }) }]);
        await _client.WriteLeaderboardRecordAsync(session, CrownBoard, crowns, 0, new LeaderboardMetadataWithDisplayName(displayName, null).GetJson());
        Sessions[session.UserId] = session;
        return session.UserId;
    }

    /// <summary>The two players befriend each other: the other player asks and the game's player, through its own session, accepts.</summary>
    public async Task BefriendAsync(string otherUserId, string playerUserId, ISession playerSession)
    {
        await _client.AddFriendsAsync(Sessions[otherUserId], [playerUserId]);
        await _client.AddFriendsAsync(playerSession, [otherUserId]);
    }
}
