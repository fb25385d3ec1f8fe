/*
 * Builds the templates for the treasure map, birdhouse and seed box, and for the bird and grass
 * that fly from them. Register calls RegisterFeeders, while Defaults splices in FeederDefaults so
 * that the settings can find each obstacle's template by type. The two flights are registered by
 * name only and have no type entry. Constants of the obstacle classes name the children that those
 * classes share with the templates.
 */
using Engine.Data;
using Engine.Rendering;

namespace Match3;

/// <summary>The templates of the obstacles that feed on or feed the board: the treasure map with its cover tiles, the birdhouse
/// with its birds, and the seed box with the grass it sends.</summary>
public static partial class ObstacleTemplates
{
    public const string TreasureMap = "Match3/Obstacles/TreasureMap";
    public const string TreasureMapHelper = "Match3/Obstacles/TreasureMapHelper";
    public const string Birdhouse = "Match3/Obstacles/Birdhouse";
    public const string FlyingBird = "Match3/Obstacles/FlyingBird";
    public const string SeedBox = "Match3/Obstacles/SeedBox";
    public const string FlyingGrass = "Match3/Obstacles/FlyingGrass";

    private static readonly Color MapOutline = Color.FromHex("#7A4E24");
    /// <summary>
    /// Used by the jelly template in Register, not by the feeders.
    /// </summary>
    private static readonly Color JellyBorder = Color.FromHex("#C2307A");

    private static IEnumerable<ObstaclePrefabDescription> FeederDefaults =>
    [
        new() { ObstacleType = Obstacle.ObstacleType.TREASUREMAP, Prefab = TreasureMap },
        new() { ObstacleType = Obstacle.ObstacleType.TREASUREMAPHELPER, Prefab = TreasureMapHelper },
        new() { ObstacleType = Obstacle.ObstacleType.BIRDHOUSE, Prefab = Birdhouse },
        new() { ObstacleType = Obstacle.ObstacleType.SEEDBOX, Prefab = SeedBox },
    ];

    /// <summary>
    /// A type listed in FeederDefaults needs its template registered here under the same constant,
    /// or the settings would name a template that the registry lacks.
    /// </summary>
    private static void RegisterFeeders(PrefabRegistry prefabs)
    {
        prefabs.Register(TreasureMap, root =>
        {
            var visuals = VisualsOf(root);
            Sprite(visuals, TreasureMapObstacle.BackgroundName, Art + "map_background", CoverOrder + 1);
            Sprite(visuals, TreasureMapObstacle.MapName, Art + "treasure_map", CoverOrder + 2);
            // The cover hangs on the root, beside Visuals and not under it, in the same place as
            // in the helper template. Both therefore show the same cover.
            MapCover(root.Transform);
            root.AddComponent<TreasureMapObstacle>();
        });
        prefabs.Register(TreasureMapHelper, root =>
        {
            MapCover(root.Transform);
            root.AddComponent<TreasureMapHelperObstacle>();
        });
        prefabs.Register(Birdhouse, root =>
        {
            var visuals = VisualsOf(root);
            // One picture per hit, with cracks numbered downwards. If Hits were 3, Stage0 would
            // get crack_2, Stage1 crack_1 and Stage2 none, so raising Hits also needs a crack
            // picture numbered Hits - 1.
            for (var i = 0; i < BirdhouseObstacle.Hits; i++)
            {
                var stage = Sprite(visuals, "Stage" + i, Art + "birdhouse", SolidOrder);
                if (i < BirdhouseObstacle.Hits - 1)
                    Sprite(stage.Transform, "Cracks", Art + "crack_" + (BirdhouseObstacle.Hits - 1 - i), SolidOrder + 1);
            }
            root.AddComponent<BirdhouseObstacle>();
        });
        prefabs.Register(FlyingBird, root =>
        {
            Sprite(root.Transform, "Bird", Art + "bird", FlyingOrder, 0.7f);
            root.AddComponent<BirdhouseFlyingGem>(f =>
            {
                f.Pattern = FlyingGemToTile.CurvePattern.CURVE;
                f.CurvePatternAmount = 1.5f;
                f.FlySpeed = 7f;
            });
        });
        prefabs.Register(SeedBox, root =>
        {
            var visuals = VisualsOf(root);
            Sprite(visuals, "Body", Art + "seed_box", SolidOrder);
            // The lid starts inactive, one order above the body.
            Sprite(visuals, SpawnerObstacle.LidName, Art + "seed_box_lid", SolidOrder + 1).SetActive(false);
            root.AddComponent<ObstacleSpawnObstacle>(s =>
            {
                s.HitSfx = SoundDictionary.BUSH_HIT;
                s.CloseObstacleSfx = SoundDictionary.BUSH_MATCH;
            });
        });
        prefabs.Register(FlyingGrass, root =>
        {
            Sprite(root.Transform, "Grass", Art + "grass_top", FlyingOrder, 0.6f);
            root.AddComponent<ObstacleSpawnedFlyingObstacle>(f =>
            {
                f.Pattern = FlyingGemToTile.CurvePattern.OVERARCH;
                // GRASS_2 shares the Grass template with GRASS in Defaults, so the type set here
                // has a template to be created from.
                f.ObstacleType = Obstacle.ObstacleType.GRASS_2;
            });
        });
    }

    /// <summary>The cover tile of one map cell, with its outline on the sides that face away from the map.</summary>
    private static void MapCover(Transform root)
    {
        // Drawn at order 11, over the map background at 9 and the map at 10, with the outline at
        // 12. Lowering it by two or more would let the map show through.
        var cover = Sprite(root, TreasureMapObstacle.CoverName, Art + "map_cover", CoverOrder + 3);
        CellEdgeOutline.AddTo(cover.Transform, CoverOrder + 4, MapOutline);
        cover.AddComponent<TreasureMapBreakablePiece>();
    }
}
