namespace Common;

/// <summary>The game's global boards, named by their ids on the server.</summary>
public enum GlobalLeaderboardId
{
    global_crown_score_leaderboard = 0,
}
