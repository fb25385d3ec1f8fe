/*
 * Reads stored text that lacks "Version" and turns its flat fields into a running record with
 * nested progress.
 */
namespace Common;

/// <summary>The older stored form of a leaderboard mode, read only to convert it.</summary>
public sealed class LeaderboardModeSaveData_V0
{
    public LeaderboardModeCollectionEventData? LeaderboardDefinition;
    public string FormattedLeaderboardID = "";
    public int Score;
    public bool Activated;
    public bool DidSelectLeaderboard;
    public bool ShowStartingDialog = true;
    public bool DidClaimRewardsLocal;
    public bool DidClaimRewardsRemote;

    /// <summary>
    /// DidSelectLeaderboard and ShowStartingDialog are dropped; Version takes its current default,
    /// so the mode's next save writes text that ReadStored no longer sends here.
    /// </summary>
    public LeaderboardModeRunningData Convert() => new()
    {
        LeaderboardDefinition = LeaderboardDefinition,
        SaveData = new LeaderboardModeSaveData
        {
            FormattedLeaderboardID = FormattedLeaderboardID,
            Score = Score,
            Activated = Activated,
            DidClaimRewardsLocal = DidClaimRewardsLocal,
            DidClaimRewardsRemote = DidClaimRewardsRemote,
        },
    };
}
