using GameServer.Bans;

namespace GameServer.Leaderboards;

/// <summary>The game's global boards, each with the board its banned players write to instead; crowns are never negative.</summary>
public static class GameLeaderboards
{
    public const string CrownScore = "global_crown_score_leaderboard";

    public static IReadOnlyList<LeaderboardDefinition> Defaults { get; } =
        [new(CrownScore, MinScore: 0), new(BanService.CheaterPrefix + CrownScore, MinScore: 0)];
}
