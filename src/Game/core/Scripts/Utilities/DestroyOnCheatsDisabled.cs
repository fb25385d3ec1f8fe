using Engine;

namespace Common;

/// <summary>Marks a debug-only object; cheats are always off in this game, so the object removes itself when created.</summary>
public sealed class DestroyOnCheatsDisabled : Component
{
    protected override void Awake() => Destroy(GameObject);
}
