namespace Match3;

/// <summary>One possible move to hint at: its tiles and, for a move that makes a match, the piece to move and where it goes.</summary>
public sealed class HintInfo
{
    public HintInfo(List<Tile> tiles, Match3HintManager.HintCategories category)
        : this(tiles, category, 0, false)
    {
    }

    public HintInfo(List<Tile> tiles, Match3HintManager.HintCategories category, int priority, bool containsDisco)
        : this(tiles, category, priority, containsDisco, null, null, Match.MatchType.NONE)
    {
    }

    public HintInfo(List<Tile> tiles, Match3HintManager.HintCategories category, int priority, bool containsDisco, Tile? matchingTile,
        Tile? swapTile, Match.MatchType matchType)
    {
        Tiles = tiles;
        HintCategory = category;
        InternalPriority = priority;
        ContainsDisco = containsDisco;
        MatchingTile = matchingTile;
        SwapTile = swapTile;
        MatchType = matchType;
    }

    public List<Tile> Tiles { get; }
    public Tile? MatchingTile { get; }
    public Tile? SwapTile { get; }
    public bool ContainsDisco { get; }
    public int InternalPriority { get; }
    public Match.MatchType MatchType { get; }
    public Match3HintManager.HintCategories HintCategory { get; }
}
