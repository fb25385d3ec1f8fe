using Engine;

namespace Common;

/// <summary>Marks an object that exists only while authoring; created at run time, it removes its object.</summary>
public sealed class EditorOnlyGameObject : Component
{
    protected override void Awake() => Destroy(GameObject);
}
