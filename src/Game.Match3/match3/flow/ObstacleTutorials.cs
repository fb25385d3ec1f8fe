using System.Numerics;
using Common.TutorialKit;

namespace Match3;

/// <summary>Introduces each obstacle family the first time one of its obstacles rests on the board: the family's HOOK tutorial
/// ("Obstacle_CRATE", ...) runs with the obstacle's anchor cell and object name filled into its target names; the obstacle is
/// measured by its whole footprint.</summary>
public sealed class ObstacleTutorials : FirstSightTutorials
{
    public const string NamePrefix = "Obstacle_";

    private static readonly Dictionary<Obstacle.ObstacleType, string> Names = Enum.GetValues<Obstacle.ObstacleType>().Distinct()
        .Select(static t => (Type: t, Name: NameOf(t))).Where(static e => e.Name is not null).ToDictionary(static e => e.Type, static e => e.Name!);

    protected override string Prefix => NamePrefix;

    protected override string? TutorialAt(Tile tile) => Introduced(tile) is (_, var name) ? name : null;

    protected override string[] WordsAt(Tile tile) => Introduced(tile) is (var obstacle, _) ? CellWords(tile, obstacle.GameObject.Name) : CellWords(tile);

    /// <summary>The cell's first obstacle that has a tutorial, measured for it, and that tutorial.</summary>
    private static (Obstacle Obstacle, string Name)? Introduced(Tile tile)
    {
        foreach (var obstacle in tile.GetObstacles())
        {
            if (!obstacle.IsAlive() || TutorialName(obstacle.GetObstacleType()) is not { } name)
                continue;
            var area = obstacle.GameObject.GetOrAddComponent<TutorialTargetArea>();
            area.WorldSize = obstacle.DoPositionInCenter ? new Vector2(obstacle.Width, obstacle.Height) : Vector2.One;
            return (obstacle, name);
        }
        return null;
    }

    /// <summary>One tutorial a family: the layered kinds of grass and crates share theirs; helper parts have none.</summary>
    public static string? TutorialName(Obstacle.ObstacleType type) => Names.GetValueOrDefault(type);

    private static string? NameOf(Obstacle.ObstacleType type) => type switch
    {
        Obstacle.ObstacleType.NONE or Obstacle.ObstacleType.HELPER or Obstacle.ObstacleType.TEACUPHELPER or Obstacle.ObstacleType.SOILHELPER => null,
        Obstacle.ObstacleType.GRASS_2 => NamePrefix + nameof(Obstacle.ObstacleType.GRASS),
        Obstacle.ObstacleType.CRATE_2 or Obstacle.ObstacleType.CRATE_3 or Obstacle.ObstacleType.CRATE_4 => NamePrefix + nameof(Obstacle.ObstacleType.CRATE),
        _ => NamePrefix + type,
    };
}
