namespace Match3;

/// <summary>A blast reaching a multi-cell obstacle on its last hit deals that hit once: all its cells count as hit.</summary>
public static class MultiTileObstacles
{
    public static bool IsOnLastHit(Tile tile, out Obstacle obstacle)
    {
        obstacle = tile.GetObstacleOnTop()!;
        return obstacle is not null && obstacle.CanBeHit() && obstacle.Tiles.Count >= 2 && obstacle.HitsRemaining <= 1;
    }

    public static void MarkAllCells(Tile tile, HashSet<Tile> hitTiles)
    {
        if (IsOnLastHit(tile, out var obstacle))
            hitTiles.UnionWith(obstacle.Tiles);
    }

    /// <summary>Marks the obstacle's other cells as hit, leaving the cell the blast found to be hit through.</summary>
    public static void MarkOtherCells(Tile tile, HashSet<Tile> hitTiles)
    {
        if (IsOnLastHit(tile, out var obstacle))
            foreach (var other in obstacle.Tiles)
                if (other != tile)
                    hitTiles.Add(other);
    }
}
