using GameServer.Bans;

namespace GameServer.Leaderboards;

/// <summary>The game's global boards, each with the board its banned players write to instead; crowns are never negative, and a
/// crown post rises no further than the game grants between two posts over the crowns of the player's "stats"/"metadata" record.</summary>
public static class GameLeaderboards
{
    public const string CrownScore = "global_crown_score_leaderboard";

    /// <summary>The game posts the player's crowns after every grant. The largest grant of the shipped content is a chest's 50 crowns,
    /// and the whole wardrobe at its top levels is worth 468 (the wardrobe migration grants at most that at once), so 1000 leaves room
    /// for the grants made while the player's record waits to be saved.</summary>
    public const long MaxCrownRisePerPost = 1000;

    public static readonly ScoreRiseBound CrownRise = new(MaxCrownRisePerPost, new HeldScore("stats", "metadata", "NumCrowns"));

    public static IReadOnlyList<LeaderboardDefinition> Defaults { get; } =
        [new(CrownScore, MinScore: 0, RiseBound: CrownRise), new(BanService.CheaterPrefix + CrownScore, MinScore: 0, RiseBound: CrownRise)];
}
