using GameServer.Bans;

namespace GameServer.Leaderboards;

/// <summary>The game's global boards, each with the board its banned players write to instead.</summary>
public static class GameLeaderboards
{
    public const string CrownScore = "global_crown_score_leaderboard";

    public static IReadOnlyList<LeaderboardDefinition> Defaults { get; } =
        [new(CrownScore), new(BanService.CheaterPrefix + CrownScore)];
}
