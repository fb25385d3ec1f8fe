/*
 * Looks up CloudServiceHandler.Existing afresh on each use, so while no handler exists the service
 * is null and the check answers OFFLINE.
 */
namespace Events2.LeaderboardEvent;

/// <summary>The game-server facade's online check and event-board service.</summary>
public sealed class CloudLeaderboardConnection : ILeaderboardConnection
{
    public ILeaderboardService? Service => CloudServiceHandler.Existing?.LeaderboardService;

    public Task<CloudServiceHandler.OnlineState> CheckOnlineAsync() =>
        CloudServiceHandler.Existing?.HasInternetConnectionAsync() ?? Task.FromResult(CloudServiceHandler.OnlineState.OFFLINE);
}
