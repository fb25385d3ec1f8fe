using Engine.UI;

namespace Common;

/// <summary>Holds the chest-visual library the chest dialogs take their chests from.</summary>
[InstantiateDefault]
public sealed class ChestAnimationsManager : MonoBehaviourSingleton<ChestAnimationsManager>
{
    public AllChestAnimations AllChestAnimations { get; set; } = new(ChestVisuals.Library);

    public Func<RectTransform, ChestAnimation>? GetPrefab(string? chestKey) => AllChestAnimations.GetPrefab(chestKey);
}
