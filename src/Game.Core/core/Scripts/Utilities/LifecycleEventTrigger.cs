using Engine;

namespace Common;

/// <summary>Runs its start callbacks on its first frame and its destroy callbacks when destroyed.</summary>
public sealed class LifecycleEventTrigger : Component
{
    public List<Action> OnStartEvent { get; } = [];
    public List<Action> OnDestroyEvent { get; } = [];

    protected override void Start() => OnStartEvent.ForEach(static callback => callback());

    protected override void OnDestroy() => OnDestroyEvent.ForEach(static callback => callback());
}
