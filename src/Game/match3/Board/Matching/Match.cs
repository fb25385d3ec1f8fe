namespace Match3;

/// <summary>A group of matched tiles and what it is worth; obstacles and variants count a match once, by identity.</summary>
public sealed class Match
{
    public enum MatchType
    {
        NONE = 0,
        NORMAL = 1,
        ROCKET_VERTICAL = 2,
        ROCKET_HORIZONTAL = 3,
        HELICOPTER = 4,
        BOMB = 5,
        DISCO = 6,
        SUPER_DISCO = 7,
        POWERUP_USED = 8,
    }

    public Match()
    {
    }

    public Match(MatchType type) => MyMatchType = type;

    public MatchType MyMatchType { get; set; }

    /// <summary>In the order of the finding pattern's cells, then the tiles merged in later.</summary>
    public List<Tile> Tiles { get; } = [];

    /// <summary>Makes a match that was found and then left out ready to be found again.</summary>
    internal void Reuse(MatchType type)
    {
        MyMatchType = type;
        Tiles.Clear();
    }

    /// <summary>The types that form a powerup: rockets, helicopter, bomb, disco and super disco.</summary>
    public static bool IsBurstMatchType(MatchType matchType) => matchType is >= MatchType.ROCKET_VERTICAL and <= MatchType.SUPER_DISCO;
}
