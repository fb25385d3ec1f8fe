namespace Game.App;

/// <summary>What the game keeps of one board: the top rows and the player's row of the last successful sync, and the sync status.</summary>
public sealed class GlobalLeaderboardData
{
    public List<LeaderboardInfo> EntryInfos { get; set; } = [];

    public LeaderboardInfo? UserInfo { get; set; }

    public GlobalLeaderboardManager.SyncStatus Status { get; set; } = GlobalLeaderboardManager.SyncStatus.NONE;
}
