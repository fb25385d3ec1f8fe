/*
 * Builds the templates for the gummy maker, the crate and the three flights. The maker holds two
 * spawn options, each pairing a container flight's name with the cells that container covers. Each
 * container flight names the piece type it turns into, while the crate flight names the
 * GUMMY_CRATE obstacle type. GummyDefaults lists only the maker and the crate, since the flights
 * are found by template name.
 */
using System.Numerics;
using Engine.Data;

namespace Match3;

/// <summary>The templates of the gummy family: the gummy maker with the two containers it can send, the jelly crate a broken
/// container leaves on a free cell, and the flights that carry them.</summary>
public static partial class ObstacleTemplates
{
    public const string GummyMaker = "Match3/Obstacles/GummyMaker";
    public const string GummyCrate = "Match3/Obstacles/GummyCrate";
    public const string FlyingGummyCrate = "Match3/Obstacles/FlyingGummyCrate";
    public const string FlyingGummyContainerHorizontal = "Match3/Obstacles/FlyingGummyContainerHorizontal";
    public const string FlyingGummyContainerVertical = "Match3/Obstacles/FlyingGummyContainerVertical";
    public const string GummyCrateSprite = Art + "gummy_crate";

    /// <summary>
    /// Cell offsets from the anchor, which is (0, 0): this shape adds the cell to its right, the
    /// upright one the cell at y + 1. The field is read-only but the list is not, so a change to
    /// its contents reaches every holder of the same list.
    /// </summary>
    public static readonly List<GridPos> LyingGummyShape = [new(0, 0), new(1, 0)];
    public static readonly List<GridPos> UprightGummyShape = [new(0, 0), new(0, 1)];

    private static IEnumerable<ObstaclePrefabDescription> GummyDefaults =>
    [
        new() { ObstacleType = Obstacle.ObstacleType.GUMMYMAKER, Prefab = GummyMaker },
        new() { ObstacleType = Obstacle.ObstacleType.GUMMY_CRATE, Prefab = GummyCrate },
    ];

    private static void RegisterGummies(PrefabRegistry prefabs)
    {
        prefabs.Register(GummyMaker, root =>
        {
            VisualsOf(root);
            // A shape and its flight must agree: the horizontal container goes with the lying
            // shape, the vertical one with the upright shape.
            root.AddComponent<GummyMakerObstacle>(m => m.SpawnOptions.AddRange(
            [
                new SpawnOption(FlyingGummyContainerHorizontal, LyingGummyShape),
                new SpawnOption(FlyingGummyContainerVertical, UprightGummyShape),
            ]));
        });
        prefabs.Register(GummyCrate, root =>
        {
            // Only a body, with no straps or badge as on the ordinary crate, which fits the single
            // hit that LayerCounts allows for GUMMY_CRATE.
            Sprite(VisualsOf(root), CrateObstacle.BodyName, GummyCrateSprite, SolidOrder, 0.9f);
            root.AddComponent<CrateObstacle>(c =>
            {
                c.GoalType = GoalsManager.GoalType.NONE;
                c.HitSfx = SoundDictionary.GUMMY_CRATE_MATCH;
                c.MatchSfx = SoundDictionary.GUMMY_CRATE_MATCH;
            });
        });
        prefabs.Register(FlyingGummyCrate, root =>
        {
            Sprite(root.Transform, "Crate", GummyCrateSprite, FlyingOrder, 0.7f);
            root.AddComponent<ObstacleSpawnedFlyingObstacle>(f =>
            {
                f.Pattern = FlyingGemToTile.CurvePattern.OVERARCH;
                f.ObstacleType = Obstacle.ObstacleType.GUMMY_CRATE;
                f.OnCompleteSfx = SoundDictionary.GUMMY_CRATE_LAND;
            });
        });
        // The offset is the middle of the two cells. For (0, 0) and (1, 0) that is (0.5, 0), so
        // the root stays on the anchor cell while the picture spans both.
        prefabs.Register(FlyingGummyContainerHorizontal, root => FlyingContainer(root, Piece.PieceType.GUMMY_CONTAINER_HORIZONTAL, new Vector3(0.5f, 0, 0)));
        prefabs.Register(FlyingGummyContainerVertical, root => FlyingContainer(root, Piece.PieceType.GUMMY_CONTAINER_VERTICAL, new Vector3(0, 0.5f, 0)));
    }

    /// <summary>A container flying whole, drawn from its anchor cell, that becomes a new piece over the cells it lands on.</summary>
    private static void FlyingContainer(GameObject root, Piece.PieceType type, Vector3 centre)
    {
        Sprite(root.Transform, "Container", SpecialPiecePrefabs.GummyContainerSprite(type), FlyingOrder, offset: centre);
        root.AddComponent<ObstacleSpawnedFlyingGem>(f =>
        {
            f.Pattern = FlyingGemToTile.CurvePattern.OVERARCH;
            f.PieceType = type;
            f.ReplaceExistingPiece = true;
        });
    }
}
