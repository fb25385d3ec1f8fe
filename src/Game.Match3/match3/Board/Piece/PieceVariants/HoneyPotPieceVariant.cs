namespace Match3;

/// <summary>A two-hit honey pot: broken, it pours honey over the 3 x 3 block around it, and each honey laid is one more for the HONEY goal.</summary>
public sealed class HoneyPotPieceVariant() : BlockSpawningPieceVariant(SoundDictionary.HONEY_POT_HIT, SoundDictionary.HONEY_POT_MATCH)
{
    public static readonly IReadOnlySet<Obstacle.ObstacleType> INVALID_OBSTACLES_TO_SPAWN_HONEY = new HashSet<Obstacle.ObstacleType>
    {
        Obstacle.ObstacleType.HONEY, Obstacle.ObstacleType.CUPBOARD, Obstacle.ObstacleType.POTIONS, Obstacle.ObstacleType.BUSH,
        Obstacle.ObstacleType.SAFE, Obstacle.ObstacleType.ICEMACHINE, Obstacle.ObstacleType.CURTAIN, Obstacle.ObstacleType.DYNAMITEBOX,
        Obstacle.ObstacleType.TEACUPSHELF, Obstacle.ObstacleType.BIRDHOUSE, Obstacle.ObstacleType.SOIL, Obstacle.ObstacleType.LIGHTBULB,
        Obstacle.ObstacleType.STEELPIPE, Obstacle.ObstacleType.BOWLINGBOX, Obstacle.ObstacleType.GUMMYMAKER, Obstacle.ObstacleType.MOLEBOX,
        Obstacle.ObstacleType.TREASUREMAP,
    };

    /// <summary>The settings' break animation, set up at the pot's place; none when the settings name none.</summary>
    public override VariantExplodeAnimationSystem? GetVariantExplodeAnimationSystem()
    {
        if (Match3GameSettings.Current.HoneyPotAnimationSystemPrefab is not { Length: > 0 } name || !Runtime.Prefabs.TryGet(name, out var prefab))
            return null;
        var system = prefab.Instantiate(null, Runtime).GetComponent<HoneyPotExplodeAnimationSystem>();
        if (system is null)
            return null;
        system.Transform.Position = Transform.Position;
        system.SetUp();
        return system;
    }

    public override bool ValidSpawnTile(Tile tile) => !tile.GetObstacles().Any(o => INVALID_OBSTACLES_TO_SPAWN_HONEY.Contains(o.GetObstacleType()));

    protected override void SpawnAt(Tile tile)
    {
        if (ObstacleFactory.Instance?.CreateObstacle(Obstacle.ObstacleType.HONEY, Piece.PieceType.NONE, tile.BoardPos.X, tile.BoardPos.Y) is not { } honey)
        {
            LogNotCreated("HONEY", tile);
            return;
        }
        GoalsManager.Instance?.Increment(GoalsManager.GoalType.HONEY, honey.GetColorType(), -1);
        honey.SpawnIn();
    }
}
