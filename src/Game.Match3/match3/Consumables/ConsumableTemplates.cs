using Engine.Logging;

namespace Match3;

/// <summary>The level's consumable templates by type; templates nobody registered are reported when the level loads.</summary>
public sealed class ConsumableTemplates : Component
{
    public static ConsumableTemplates? Instance => Match3Services.Find<ConsumableTemplates>();

    public List<ConsumableTemplate> Templates { get; set; } =
    [
        new(ConsumableType.HAMMER, ConsumablePrefabs.Hammer, (int)ConsumableType.HAMMER),
        new(ConsumableType.SWEEP_HORIZONTAL, ConsumablePrefabs.HorizontalSweep, (int)ConsumableType.SWEEP_HORIZONTAL),
        new(ConsumableType.SWEEP_VERTICAL, ConsumablePrefabs.VerticalSweep, (int)ConsumableType.SWEEP_VERTICAL),
        new(ConsumableType.SHUFFLE, ConsumablePrefabs.Shuffle, (int)ConsumableType.SHUFFLE),
    ];

    public ConsumableTemplate? Get(ConsumableType type) => Templates.Find(t => t.Type == type);

    /// <summary>Logs every template whose object is not registered; gives the count.</summary>
    public int ReportMissingTemplates()
    {
        var missing = Templates.Where(t => !Runtime.Prefabs.TryGet(t.Prefab, out _)).ToList();
        foreach (var template in missing)
            Log.Error($"Missing consumable template {template.Type}: '{template.Prefab}'");
        return missing.Count;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);
}
