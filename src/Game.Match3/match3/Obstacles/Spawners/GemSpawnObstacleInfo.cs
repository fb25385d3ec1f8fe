namespace Match3;

/// <summary>What a gem spawner sends and which goal the gems serve.</summary>
public sealed class GemSpawnObstacleInfo
{
    public Obstacle.ObstacleType ObstacleType = Obstacle.ObstacleType.MAGICHAT;
    public GoalsManager.GoalType GoalType = GoalsManager.GoalType.GEMS_PURPLE;
    public Piece.PieceType GemType = Piece.PieceType.PURPLE;
    public string FlyingGemPrefab = ObstacleTemplates.FlyingGem;
    public string SpawnSfx = "magic_hat_hit";
}
