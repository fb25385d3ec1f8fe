/*
 * Builds the template object for each obstacle and maps obstacle types to template names. Defaults
 * supplies the mapping, and Register hands the registry one build action per name. Each action
 * makes a Visuals child, hangs sprites under it through Sprite or Part, and adds the obstacle
 * component last, so that the parts are there for an obstacle that searches its visuals in Awake.
 * The order of the parts matters where an obstacle picks its layers by index.
 */
using System.Numerics;
using Engine;
using Engine.Data;
using Engine.Rendering;

namespace Match3;

/// <summary>The obstacle templates of this build: each object carries its obstacle and, under "Visuals", the drawings of its
/// body and layers. The game settings name them per type; a type without one is refused when a level is read.</summary>
public static class ObstacleTemplates
{
    /// <summary>
    /// These names join Defaults to Register: a new template needs its name in both, or its type
    /// points at nothing registered.
    /// </summary>
    public const string Grass = "Match3/Obstacles/Grass";
    public const string Honey = "Match3/Obstacles/Honey";
    public const string RoofTile = "Match3/Obstacles/RoofTile";
    public const string Jelly = "Match3/Obstacles/Jelly";
    public const string Crate = "Match3/Obstacles/Crate";
    public const string Bush = "Match3/Obstacles/Bush";
    public const string Chain = "Match3/Obstacles/Chain";
    public const string OwlStatue = "Match3/Obstacles/OwlStatue";
    public const string Safe = "Match3/Obstacles/Safe";

    /// <summary>
    /// Sorting orders start from these three bases and count up. Jelly and grass use -8 to -6,
    /// solid bodies with their details 2 to 7, and covers 8 to 10, so a solid template that grows
    /// past 7 would run into the covers.
    /// </summary>
    public const int BottomLayerOrder = -8;
    public const int SolidOrder = 2;
    public const int CoverOrder = 8;

    private const string Art = "art/obstacles/";

    /// <summary>The most hits a template can show, for the types whose hits come from the level entry.</summary>
    public static readonly IReadOnlyDictionary<Obstacle.ObstacleType, int> LayerCounts = new Dictionary<Obstacle.ObstacleType, int>
    {
        [Obstacle.ObstacleType.CHAIN] = 3,
        [Obstacle.ObstacleType.OWLSTATUE] = 3,
    };

    /// <summary>Every type with a template here, and the template's name.</summary>
    public static List<ObstaclePrefabDescription> Defaults() =>
    [
        new() { ObstacleType = Obstacle.ObstacleType.GRASS, Prefab = Grass },
        new() { ObstacleType = Obstacle.ObstacleType.GRASS_2, Prefab = Grass },
        new() { ObstacleType = Obstacle.ObstacleType.HONEY, Prefab = Honey },
        new() { ObstacleType = Obstacle.ObstacleType.ROOFTILE, Prefab = RoofTile },
        new() { ObstacleType = Obstacle.ObstacleType.JELLY, Prefab = Jelly },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE_2, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE_3, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.CRATE_4, Prefab = Crate },
        new() { ObstacleType = Obstacle.ObstacleType.BUSH, Prefab = Bush },
        new() { ObstacleType = Obstacle.ObstacleType.CHAIN, Prefab = Chain },
        new() { ObstacleType = Obstacle.ObstacleType.OWLSTATUE, Prefab = OwlStatue },
        new() { ObstacleType = Obstacle.ObstacleType.SAFE, Prefab = Safe },
    ];

    public static void Register(PrefabRegistry prefabs)
    {
        prefabs.Register(Grass, root =>
        {
            var visuals = VisualsOf(root);
            // Layer0 lies beneath Layer1, one sorting order lower.
            Part<BreakablePiece>(visuals, "Layer0", Art + "grass", BottomLayerOrder + 1);
            Part<BreakablePiece>(visuals, "Layer1", Art + "grass_top", BottomLayerOrder + 2);
            root.AddComponent<GrassObstacle>();
        });
        prefabs.Register(Honey, root =>
        {
            // An alpha of 235 out of 255 lets a little of the piece below show through.
            Sprite(VisualsOf(root), "Body", Art + "honey", CoverOrder, colour: new Color(255, 255, 255, 235));
            root.AddComponent<HoneyObstacle>();
        });
        prefabs.Register(RoofTile, root =>
        {
            Sprite(VisualsOf(root), "Body", Art + "roof_tile", CoverOrder);
            root.AddComponent<RoofTileObstacle>();
        });
        prefabs.Register(Jelly, root =>
        {
            Sprite(VisualsOf(root), JellyObstacle.FillName, Art + "jelly", BottomLayerOrder, colour: new Color(255, 255, 255, 215));
            root.AddComponent<JellyObstacle>();
        });
        prefabs.Register(Crate, BuildCrate);
        prefabs.Register(Bush, root =>
        {
            // The name comes from the obstacle class, so the two cannot drift apart.
            Sprite(VisualsOf(root), BushObstacle.BodyName, Art + "bush", SolidOrder);
            root.AddComponent<BushObstacle>();
        });
        prefabs.Register(Chain, root =>
        {
            // ChainObstacle breaks the highest index first, so the smallest link, at 45 degrees
            // and on top, goes first and the full-sized one stays longest. Three links match the
            // chain's entry in LayerCounts.
            var visuals = VisualsOf(root);
            (float Rotation, float Scale)[] links = [(0, 1f), (90, 0.86f), (45, 0.74f)];
            for (var i = 0; i < links.Length; i++)
                Part<ChainBreakablePiece>(visuals, "Link" + i, Art + "chain", CoverOrder + i, links[i].Scale, links[i].Rotation);
            root.AddComponent<ChainObstacle>();
        });
        prefabs.Register(OwlStatue, root =>
        {
            var visuals = VisualsOf(root);
            // The statue has to come first: hits break the later entries, so a statue of 3 hits
            // loses Collar1, then Collar0, and the third hit clears it whole.
            Part<BreakablePiece>(visuals, "Statue", Art + "owl_statue", SolidOrder);
            Part<BreakablePiece>(visuals, "Collar0", Art + "stone_collar", SolidOrder + 1);
            Part<BreakablePiece>(visuals, "Collar1", Art + "stone_collar", SolidOrder + 2, 0.84f, offset: new Vector3(0, 0.24f, 0));
            root.AddComponent<OwlStatueObstacle>();
        });
        prefabs.Register(Safe, root =>
        {
            var visuals = VisualsOf(root);
            // Picture i is the one for i + 1 remaining hits. Picture4 is the undamaged safe,
            // Picture3 wears crack_1, and so on down to Picture0 with crack_4.
            for (var i = 0; i < SafeObstacle.Hits; i++)
            {
                // All five share one sorting order, since the safe shows one stage at a time.
                var picture = Sprite(visuals, "Picture" + i, Art + "safe", SolidOrder);
                // The dents hang under their own picture, not under the visuals, so they appear
                // and disappear with it.
                if (i < SafeObstacle.Hits - 1)
                    Sprite(picture.Transform, "Dents", Art + "crack_" + (SafeObstacle.Hits - 1 - i), SolidOrder + 1);
            }
            root.AddComponent<SafeObstacle>();
        });
    }

    /// <summary>A body, a colour badge and three straps, outermost last: a crate of h hits wears straps 0 to h - 2.</summary>
    private static void BuildCrate(GameObject root)
    {
        var visuals = VisualsOf(root);
        Sprite(visuals, CrateObstacle.BodyName, Art + "crate_2", SolidOrder, 0.8f);
        float[] strapScales = [0.9f, 1f, 1.1f];
        // The straps take orders 3, 4 and 5, each wider one above the last. They are built with
        // Sprite because Force has to be set as the component is added, which Part has no way to
        // do.
        for (var i = 0; i < strapScales.Length; i++)
            Sprite(visuals, "Strap" + i, Art + "crate_strap", SolidOrder + 1 + i, strapScales[i]).AddComponent<BreakablePhysicsPiece>(p => p.Force = 150f);
        // Order 7 keeps the badge above the outermost strap. It starts inactive and without a
        // picture.
        Sprite(visuals, CrateObstacle.BadgeName, "", SolidOrder + 5, 0.4f).SetActive(false);
        root.AddComponent<CrateObstacle>();
    }

    /// <summary>
    /// The child carries the name Obstacle.VisualsName, under which the drawings are kept. Each
    /// call makes a new child, so a build action calls it once and reuses the result.
    /// </summary>
    private static Transform VisualsOf(GameObject root) => new GameObject(root.Runtime, Obstacle.VisualsName, root.Transform).Transform;

    /// <summary>
    /// Scale applies to x and y only. The new object is returned so that callers can add a
    /// component, hide it or hang further sprites under it.
    /// </summary>
    private static GameObject Sprite(Transform parent, string name, string address, int order, float scale = 1f, float rotation = 0f,
        Vector3 offset = default, Color? colour = null)
    {
        var child = new GameObject(parent.GameObject.Runtime, name, parent);
        child.Transform.LocalScale = new Vector3(scale, scale, 1);
        child.Transform.LocalRotation = rotation;
        child.Transform.LocalPosition = offset;
        child.AddComponent<BoardSprite>(s =>
        {
            s.SpriteAddress = address;
            s.SortingOrder = order;
            // A default argument cannot be Color.White, so null stands for untinted.
            s.Color = colour ?? Color.White;
        });
        return child;
    }

    /// <summary>
    /// A sprite that can also break: T is added to the same object as its BoardSprite, after it.
    /// </summary>
    private static void Part<T>(Transform parent, string name, string address, int order, float scale = 1f, float rotation = 0f,
        Vector3 offset = default) where T : BreakablePiece, new() =>
        Sprite(parent, name, address, order, scale, rotation, offset).AddComponent<T>();
}
