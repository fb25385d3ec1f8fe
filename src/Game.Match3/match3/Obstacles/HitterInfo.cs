namespace Match3;

/// <summary>The shared origin of the rockets of one rocket-and-bomb combination.</summary>
public sealed class HitterInfo(GridPos origin)
{
    public GridPos Origin { get; } = origin;
    public bool HitObstacleBlocksMatching { get; set; }
}
