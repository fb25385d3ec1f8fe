namespace Match3;

/// <summary>A two-hit potted plant: broken, it sows purple grass over the 3 x 3 block around it; each new grass is one more for
/// the purple GRASS goal, and grass already there turns purple.</summary>
public sealed class PottedPlantPieceVariant() : BlockSpawningPieceVariant(SoundDictionary.POTTED_PLANT_HIT, SoundDictionary.POTTED_PLANT_MATCH)
{
    public override bool ValidSpawnTile(Tile tile) =>
        !tile.GetObstacles().Any(o => o.GetObstacleType() == Obstacle.ObstacleType.GRASS_2 || o.BlocksGrassSpawning());

    protected override void SpawnAt(Tile tile)
    {
        if (tile.GetObstacle(Obstacle.ObstacleType.GRASS) is GrassObstacle grass)
        {
            grass.SetTypeAndColor(Obstacle.ObstacleType.GRASS, Piece.PieceType.PURPLE);
            grass.SpawnIn();
            return;
        }
        if (ObstacleFactory.Instance?.CreateObstacle(Obstacle.ObstacleType.GRASS, Piece.PieceType.PURPLE, tile.BoardPos.X, tile.BoardPos.Y) is not GrassObstacle created)
        {
            LogNotCreated("PURPLE GRASS", tile);
            return;
        }
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.GRASS, Piece.PieceType.PURPLE, -1);
        created.SetTypeAndColor(Obstacle.ObstacleType.GRASS, Piece.PieceType.PURPLE);
        created.SpawnIn();
    }
}
