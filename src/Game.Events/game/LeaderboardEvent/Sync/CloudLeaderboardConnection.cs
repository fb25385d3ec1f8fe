/*
 * Looks up the CloudServiceHandler on each access instead of holding it; without one there is no
 * service and no user id, and the online check answers OFFLINE. An empty user id is turned into
 * null.
 */
namespace Events2.LeaderboardEvent;

/// <summary>The game-server facade's online check and event-board service.</summary>
public sealed class CloudLeaderboardConnection : ILeaderboardConnection
{
    public ILeaderboardService? Service => CloudServiceHandler.Existing?.LeaderboardService;

    public string? UserId => CloudServiceHandler.Existing?.GetUserId() is { Length: > 0 } id ? id : null;

    public Task<CloudServiceHandler.OnlineState> CheckOnlineAsync() =>
        CloudServiceHandler.Existing?.HasInternetConnectionAsync() ?? Task.FromResult(CloudServiceHandler.OnlineState.OFFLINE);
}
