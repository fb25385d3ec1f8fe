using Engine.Logging;

namespace Common.Skinning;

/// <summary>The root of a re-themable screen: applies a configuration to every slot it lists.</summary>
public sealed class SkinningUI : Component
{
    private readonly List<SkinningSlot?> _slots = [];

    public IReadOnlyList<SkinningSlot?> Slots => _slots;

    public void AddSlot(SkinningSlot? slot) => _slots.Add(slot);

    public void RemoveSlot(SkinningSlot slot) => _slots.Remove(slot);

    /// <summary>Adds a slot of kind <typeparamref name="T"/> on the target's object and registers it.</summary>
    public T AddSlot<T>(GameObject target, string slotName, Action<T> bind) where T : SkinningSlot, new()
    {
        var slot = target.AddComponent<T>(s => s.Slot = slotName);
        bind(slot);
        AddSlot(slot);
        return slot;
    }

    public void Run(SkinningConfig? config)
    {
        if (config is null)
        {
            if (ProgressionHandler.Existing is { } progression)
                progression.NotifyBug("SkinningUI Error", "Null skinning config");
            else
                Log.Error("SkinningUI Error: Null skinning config");
            return;
        }
        foreach (var slot in _slots)
        {
            if (!slot.IsAlive())
            {
                Log.Error("Slot is null on " + GameObject.Name);
                continue;
            }
            slot.Apply(config);
        }
    }
}
