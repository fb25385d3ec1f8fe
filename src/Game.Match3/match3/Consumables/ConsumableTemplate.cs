using Engine.Logging;

namespace Match3;

/// <summary>A consumable as the player chooses it: its type, the template its object is made from, and the number under
/// which the mode's powerup library describes it.</summary>
public sealed record ConsumableTemplate(ConsumableType Type, string Prefab, int NumKey)
{
    public bool IsShuffle => Type == ConsumableType.SHUFFLE;

    public bool IsValidTarget(Tile? tile) => IsShuffle || Consumable.IsValidTarget(tile);

    /// <summary>Makes the consumable's object under the parent; none, with an error, when the template is missing or wrong.</summary>
    public Consumable? Create(Runtime runtime, Transform? parent)
    {
        if (!runtime.Prefabs.TryGet(Prefab, out var prefab))
        {
            Log.Error($"Missing consumable template '{Prefab}' for {Type}");
            return null;
        }
        var instance = prefab.Instantiate(parent, runtime);
        if (instance.GetComponent<Consumable>() is { } made && made.GetConsumableType() == Type)
        {
            made.NumKey = NumKey;
            return made;
        }
        Log.Error($"Consumable template '{Prefab}' has no {Type} consumable");
        runtime.Destroy(instance);
        return null;
    }
}
