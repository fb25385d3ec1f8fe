using Engine.Logging;

namespace Engine;

/// <summary>Calls component lifecycle methods in order. Components added or destroyed during a frame join or leave the update lists at its end.</summary>
internal sealed class ComponentScheduler
{
    private readonly Runtime runtime;
    private readonly List<Component> pendingSchedule = [];
    private readonly List<Component> startQueue = [];
    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<EngineObject> pendingDestroy = [];
    private bool needsCompaction;

    public ComponentScheduler(Runtime runtime) => this.runtime = runtime;

    public int ScheduledUpdateCount => updates.Count;

    public void OnAdded(Component component)
    {
        Activate(component);
        pendingSchedule.Add(component);
    }

    public void Activate(Component component)
    {
        if (component.IsDestroyed || !component.GameObject.ActiveInHierarchy)
            return;
        if (!component.HasAwoken)
        {
            component.HasAwoken = true;
            Invoke(component, static c => c.Awake(), nameof(Component.Awake));
        }
        if (component.Enabled && !component.IsEnableCalled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            component.IsEnableCalled = true;
            Invoke(component, static c => c.OnEnable(), nameof(Component.OnEnable));
        }
    }

    public void Deactivate(Component component, bool stopRoutines = true)
    {
        if (component.IsEnableCalled)
        {
            component.IsEnableCalled = false;
            Invoke(component, static c => c.OnDisable(), nameof(Component.OnDisable));
        }
        if (stopRoutines)
            runtime.Routines.StopAllOwnedBy(component);
    }

    public void FlushPending()
    {
        foreach (var component in pendingSchedule)
        {
            if (component.IsDestroyed || component.IsScheduled)
                continue;
            component.IsScheduled = true;
            var overrides = LifecycleOverrides.For(component.GetType());
            if (overrides.Update)
                updates.Add(component);
            if (overrides.LateUpdate)
                lateUpdates.Add(component);
            if (overrides.Start)
                startQueue.Add(component);
            else
                component.HasStarted = true;
        }
        pendingSchedule.Clear();
    }

    public void RunStarts()
    {
        var kept = 0;
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            if (component.IsDestroyed)
                continue;
            if (!component.IsActiveAndEnabled)
            {
                startQueue[kept++] = component;
                continue;
            }
            component.HasStarted = true;
            Invoke(component, static c => c.Start(), nameof(Component.Start));
        }
        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    public void RunUpdates()
    {
        for (var i = 0; i < updates.Count; i++)
        {
            var component = updates[i];
            if (component.HasStarted && component.IsActiveAndEnabled)
                Invoke(component, static c => c.Update(), nameof(Component.Update));
        }
    }

    public void RunLateUpdates()
    {
        for (var i = 0; i < lateUpdates.Count; i++)
        {
            var component = lateUpdates[i];
            if (component.HasStarted && component.IsActiveAndEnabled)
                Invoke(component, static c => c.LateUpdate(), nameof(Component.LateUpdate));
        }
    }

    public void MarkForDestroy(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        MarkDestroyed(target);
        pendingDestroy.Add(target);
    }

    public void DestroyImmediate(EngineObject target)
    {
        MarkDestroyed(target);
        TearDown(target);
        needsCompaction = true;
    }

    public void ProcessDestroyed()
    {
        // Teardown callbacks may destroy more objects; those are handled in the same pass.
        for (var i = 0; i < pendingDestroy.Count; i++)
            TearDown(pendingDestroy[i]);
        if (pendingDestroy.Count > 0)
            needsCompaction = true;
        pendingDestroy.Clear();
        if (!needsCompaction)
            return;
        needsCompaction = false;
        updates.RemoveAll(static c => c.IsDestroyed);
        lateUpdates.RemoveAll(static c => c.IsDestroyed);
        startQueue.RemoveAll(static c => c.IsDestroyed);
    }

    public void Broadcast(Action<Component> call, string method)
    {
        foreach (var component in runtime.Scenes.AllActiveComponents())
            if (component.IsActiveAndEnabled && component.HasAwoken)
                Invoke(component, call, method);
    }

    private static void MarkDestroyed(EngineObject target)
    {
        target.IsDestroyed = true;
        if (target is not GameObject gameObject)
            return;
        foreach (var component in gameObject.Components)
            component.IsDestroyed = true;
        foreach (var child in gameObject.Transform.Children)
            MarkDestroyed(child.GameObject);
    }

    private void TearDown(EngineObject target)
    {
        switch (target)
        {
            case GameObject gameObject:
                TearDownTree(gameObject);
                if (gameObject.Transform.Parent is null)
                    gameObject.Scene?.RemoveRoot(gameObject);
                else
                    gameObject.Transform.DetachFromParentForTeardown();
                break;
            case Component component:
                TearDownComponent(component);
                component.GameObject.RemoveComponent(component);
                break;
        }
    }

    private void TearDownTree(GameObject gameObject)
    {
        foreach (var component in gameObject.Components.ToArray())
            TearDownComponent(component);
        foreach (var child in gameObject.Transform.Children.ToArray())
            TearDownTree(child.GameObject);
    }

    private void TearDownComponent(Component component)
    {
        if (component.IsEnableCalled)
        {
            component.IsEnableCalled = false;
            Invoke(component, static c => c.OnDisable(), nameof(Component.OnDisable));
        }
        runtime.Routines.StopAllOwnedBy(component);
        if (component.HasAwoken)
        {
            component.HasAwoken = false;
            Invoke(component, static c => c.OnDestroy(), nameof(Component.OnDestroy));
        }
    }

    private static void Invoke(Component component, Action<Component> call, string method)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Log.Error($"Exception in {component.GetType().Name}.{method} on '{SafePath(component)}': {exception.Message}", exception);
        }
    }

    private static string SafePath(Component component)
    {
        try
        {
            return component.GameObject.Path;
        }
        catch (InvalidOperationException)
        {
            return component.GetType().Name;
        }
    }
}
