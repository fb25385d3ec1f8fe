namespace Common;

/// <summary>A leaderboard-mode definition from remote configuration, kept for the collection events' leaderboard mode.</summary>
public sealed class LeaderboardModeCollectionEventData
{
    public string EventID = "";
    public string LeaderboardID = "";
    public string EventIconKey = "";
    public string StartingDialogKey = "";
    public string EventDialogKey = "";
    public string RewardClaimDialogKey = "";
    public string InstructionDialogKey = "";
}
