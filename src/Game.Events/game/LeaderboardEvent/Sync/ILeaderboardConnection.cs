namespace Events2.LeaderboardEvent;

/// <summary>Where the leaderboard event's requests go: the online check and the event-board service of the game server.</summary>
public interface ILeaderboardConnection
{
    /// <summary>None without a game-server facade.</summary>
    ILeaderboardService? Service { get; }

    /// <summary>The signed-in player's id on the boards; none while signed out.</summary>
    string? UserId { get; }

    Task<CloudServiceHandler.OnlineState> CheckOnlineAsync();
}
