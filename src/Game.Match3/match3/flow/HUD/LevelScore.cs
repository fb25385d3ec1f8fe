namespace Match3;

/// <summary>The level's points, kept in its statistics under "SCORE": every piece matched and every powerup formed in this attempt.</summary>
public static class LevelScore
{
    public const int PointsPerPiece = 10;
    public const int PointsPerPowerup = 50;

    private static readonly Dictionary<string, int> PointsByStat = BuildPointsByStat();

    /// <summary>The points one count of the statistic is worth; 0 for a statistic that scores nothing.</summary>
    public static int PointsFor(string statName) => PointsByStat.GetValueOrDefault(statName);

    /// <summary>The score meter's tiers for a level of so many moves: a fair, a good and a great score.</summary>
    public static int[] Tiers(int totalMoves) => [totalMoves * 25, totalMoves * 50, totalMoves * 100];

    public static int Current() => InGameStats.Instance?.StatsCache.Get(ScoreTextUI.SCORE_KEY, 0) ?? 0;

    private static Dictionary<string, int> BuildPointsByStat()
    {
        var points = new Dictionary<string, int>();
        foreach (var type in Enum.GetValues<Piece.PieceType>())
        {
            points[Piece.MatchedStatName(type)] = PointsPerPiece;
            points[StatDescriptions.GetPowerupCreatedStat(type)] = PointsPerPowerup;
        }
        return points;
    }
}
