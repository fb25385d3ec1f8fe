namespace Match3;

/// <summary>Grass and jelly under a cover (curtain, treasure map) are drawn behind it while it lies there, and in their own
/// order again once it has gone.</summary>
public static class BehindLayerObstacles
{
    public static void Adjust(IEnumerable<Tile> cells, bool show, int behindOrder)
    {
        foreach (var cell in cells)
        {
            switch (cell.GetObstacle(Obstacle.ObstacleType.GRASS_2) ?? cell.GetObstacle(Obstacle.ObstacleType.GRASS) ?? cell.GetObstacle(Obstacle.ObstacleType.JELLY))
            {
                case GrassObstacle grass when show:
                    grass.ResetSortOrder();
                    break;
                case GrassObstacle grass:
                    grass.ChangeSortOrder(behindOrder);
                    break;
                case JellyObstacle jelly when show:
                    jelly.ResetSortOrder();
                    break;
                case JellyObstacle jelly:
                    jelly.ChangeSortOrder(behindOrder);
                    break;
            }
        }
    }
}
