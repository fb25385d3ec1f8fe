namespace Common;

/// <summary>The stored record of a leaderboard mode: the leaderboard definition in use and the mode's progress.</summary>
public sealed class LeaderboardModeRunningData
{
    public LeaderboardModeCollectionEventData? LeaderboardDefinition;
    public LeaderboardModeSaveData SaveData = new();

    public string GetEventID() => LeaderboardDefinition?.EventID ?? "";

    public string GetBaseLeaderboardID() => LeaderboardDefinition?.LeaderboardID ?? "";

    public string GetLeaderboardID() => SaveData.FormattedLeaderboardID;

    public void SetLeaderboardID(string id) => SaveData.FormattedLeaderboardID = id;
}
