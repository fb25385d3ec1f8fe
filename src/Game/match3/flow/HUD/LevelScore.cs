using Common;

namespace Match3;

/// <summary>The level's points, read from its statistics: every piece matched and every powerup formed in this attempt.</summary>
public static class LevelScore
{
    public const int PointsPerPiece = 10;
    public const int PointsPerPowerup = 50;

    public static int Of(StatsCache stats)
    {
        var score = 0;
        foreach (var type in Enum.GetValues<Piece.PieceType>())
        {
            score += stats.Get(Piece.MatchedStatName(type), 0) * PointsPerPiece;
            score += stats.Get(string.Format(Piece.PowerupCreatedStatFormat, type), 0) * PointsPerPowerup;
        }
        return score;
    }

    public static int Current() => InGameStats.Instance?.StatsCache is { } stats ? Of(stats) : 0;
}
