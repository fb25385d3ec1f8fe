using Engine.Data;

namespace Match3;

/// <summary>The templates of the machines drawn part by part as they are set up: ice machines and steel pipes, lightbulb cabinets,
/// mole boxes, and dynamite boxes with the explosion they leave.</summary>
public static partial class ObstacleTemplates
{
    public const string IceMachine = "Match3/Obstacles/IceMachine";
    public const string SteelPipe = "Match3/Obstacles/SteelPipe";
    public const string Lightbulb = "Match3/Obstacles/Lightbulb";
    public const string MoleBox = "Match3/Obstacles/MoleBox";
    public const string DynamiteBox = "Match3/Obstacles/DynamiteBox";
    public const string DynamiteBoxBomb = "Match3/Obstacles/DynamiteBoxBomb";
    public const string DynamiteBlastName = "Blast";
    public const float DynamiteBlastSeconds = 0.5f;

    private static IEnumerable<ObstaclePrefabDescription> MachineDefaults =>
    [
        new() { ObstacleType = Obstacle.ObstacleType.ICEMACHINE, Prefab = IceMachine },
        new() { ObstacleType = Obstacle.ObstacleType.STEELPIPE, Prefab = SteelPipe },
        new() { ObstacleType = Obstacle.ObstacleType.LIGHTBULB, Prefab = Lightbulb },
        new() { ObstacleType = Obstacle.ObstacleType.MOLEBOX, Prefab = MoleBox },
        new() { ObstacleType = Obstacle.ObstacleType.DYNAMITEBOX, Prefab = DynamiteBox },
    ];

    private static void RegisterMachines(PrefabRegistry prefabs)
    {
        prefabs.Register(IceMachine, root => MachineRoot<IceMachineObstacle>(root));
        prefabs.Register(SteelPipe, root => MachineRoot<SteelPipeObstacle>(root));
        prefabs.Register(Lightbulb, root => MachineRoot<LightbulbObstacle>(root));
        prefabs.Register(MoleBox, root => MachineRoot<MoleBoxObstacle>(root));
        prefabs.Register(DynamiteBox, root => MachineRoot<DynamiteBoxObstacle>(root));
        prefabs.Register(DynamiteBoxBomb, root =>
        {
            Sprite(root.Transform, DynamiteBlastName, Art + "dynamite_blast", FlyingOrder);
            root.AddComponent<PowerupAnimator>(a => a.Autoplay.Add(new AnimatorStep(DynamiteBlastSeconds, Match3.DynamiteBoxBomb.FINISHED_EXPLODE_ANIMATOR_STATE)));
            root.AddComponent<DynamiteBoxBomb>();
        });
    }

    /// <summary>An empty visuals child the machine fills with its parts when it learns its footprint.</summary>
    private static void MachineRoot<T>(GameObject root) where T : Obstacle, new()
    {
        VisualsOf(root);
        root.AddComponent<T>();
    }
}
