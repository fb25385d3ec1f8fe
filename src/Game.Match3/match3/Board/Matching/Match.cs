using Engine.Logging;

namespace Match3;

/// <summary>A group of matched tiles and what it is worth; obstacles and variants count a match once, by its stamp. A match
/// found by the board comes from a pool: it goes back when its last holder lets go, and is found again under a new stamp.</summary>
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

    private MatchPool? _pool;
    private int _holders;
    private int _life;

    public Match()
    {
    }

    public Match(MatchType type) => MyMatchType = type;

    public MatchType MyMatchType { get; set; }

    /// <summary>In the order of the finding pattern's cells, then the tiles merged in later.</summary>
    public List<Tile> Tiles { get; } = [];

    /// <summary>This match among every match the object has been: a reused object has a new stamp.</summary>
    public MatchStamp Stamp => new(this, _life);

    /// <summary>Makes the object a new match for <paramref name="pool"/>, held once by whoever asked the pool for it.</summary>
    internal void Reuse(MatchPool pool, MatchType type)
    {
        _pool = pool;
        _holders = 1;
        _life++;
        MyMatchType = type;
        Tiles.Clear();
    }

    /// <summary>One more holder that may still read the match or pass it on; a match made outside a pool, or one never released,
    /// is never reused.</summary>
    internal void Hold()
    {
        if (_pool is not null)
            _holders++;
    }

    /// <summary>The holder is done with the match; when it was the last, the match goes back to its pool.</summary>
    internal void Release()
    {
        if (_pool is not { } pool)
            return;
        if (_holders <= 0)
        {
            Log.Error($"A {MyMatchType} match was let go of more often than it was held");
            return;
        }
        if (--_holders == 0)
            pool.Return(this);
    }

    /// <summary>The types that form a powerup: rockets, helicopter, bomb, disco and super disco.</summary>
    public static bool IsBurstMatchType(MatchType matchType) => matchType is >= MatchType.ROCKET_VERTICAL and <= MatchType.SUPER_DISCO;
}
