namespace Match3;

/// <summary>A group of matched tiles; obstacles and variants count a match once, by identity.</summary>
public sealed class Match
{
    public List<Tile> Tiles { get; } = [];
}
