using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The chest visuals by display key.</summary>
public sealed class AllChestAnimations
{
    private readonly List<ChestAnimationDescription> _descriptions = [];

    public AllChestAnimations(IEnumerable<ChestAnimationDescription> descriptions) => _descriptions.AddRange(descriptions);

    /// <summary>Adds a visual; an earlier one with the same key still wins.</summary>
    public void Add(ChestAnimationDescription description) => _descriptions.Add(description);

    public Func<RectTransform, ChestAnimation>? GetPrefab(string? key)
    {
        if (_descriptions.FirstOrDefault(d => d.Key == key) is { } found)
            return found.Prefab;
        Log.Error("Can't find chest for key: " + key);
        return null;
    }
}
