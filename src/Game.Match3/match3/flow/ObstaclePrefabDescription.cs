namespace Match3;

/// <summary>The template registered for one obstacle type, by prefab name.</summary>
public sealed class ObstaclePrefabDescription
{
    public Obstacle.ObstacleType ObstacleType;
    public string Prefab = "";
}
