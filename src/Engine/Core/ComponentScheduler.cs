using Engine.Logging;

namespace Engine.Core;

/// <summary>Calls component lifecycle methods in order. Components added or destroyed during a frame join or leave the update lists at its end.</summary>
internal sealed class ComponentScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Component> _pendingSchedule = [];
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    private bool _needsCompaction;
    private bool _hasRescheduled;

    public ComponentScheduler(Runtime runtime) => this._runtime = runtime;

    public int ScheduledUpdateCount => _updates.Count;

    public void OnAdded(Component component)
    {
        Activate(component);
        _pendingSchedule.Add(component);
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
            _runtime.Routines.StopAllOwnedBy(component);
    }

    public void FlushPending()
    {
        if (_hasRescheduled)
        {
            _hasRescheduled = false;
            _updates.RemoveAll(static c => c.IsRescheduled);
            _lateUpdates.RemoveAll(static c => c.IsRescheduled);
        }
        foreach (var component in _pendingSchedule)
        {
            var rescheduled = component.IsRescheduled;
            component.IsRescheduled = false;
            if (component.IsDestroyed || component.IsScheduled)
                continue;
            component.IsScheduled = true;
            var overrides = LifecycleOverrides.For(component.GetType());
            component.HasFrameCalls = overrides.Update || overrides.LateUpdate;
            if (overrides.Update)
                _updates.Add(component);
            if (overrides.LateUpdate)
                _lateUpdates.Add(component);
            if (rescheduled)
                continue;
            if (overrides.Start)
                _startQueue.Add(component);
            else
                component.HasStarted = true;
        }
        _pendingSchedule.Clear();
    }

    /// <summary>The started components of a reused object tree skip the rest of this frame and rejoin the update lists at the end,
    /// behind everything, as the components of a new object would.</summary>
    public void Reschedule(GameObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // One without Update or LateUpdate has no place in the update order to move.
            if (!component.IsScheduled || !component.HasStarted || !component.HasFrameCalls)
                continue;
            component.IsScheduled = false;
            component.IsRescheduled = true;
            _hasRescheduled = true;
            _pendingSchedule.Add(component);
        }
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Reschedule(children[i].GameObject);
    }

    public void RunStarts()
    {
        var kept = 0;
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            if (component.IsDestroyed)
                continue;
            if (!component.IsActiveAndEnabled)
            {
                _startQueue[kept++] = component;
                continue;
            }
            component.HasStarted = true;
            Invoke(component, static c => c.Start(), nameof(Component.Start));
        }
        _startQueue.RemoveRange(kept, _startQueue.Count - kept);
    }

    public void RunUpdates()
    {
        for (var i = 0; i < _updates.Count; i++)
        {
            var component = _updates[i];
            if (component.HasStarted && !component.IsRescheduled && component.IsActiveAndEnabled)
                Invoke(component, static c => c.Update(), nameof(Component.Update));
        }
    }

    public void RunLateUpdates()
    {
        for (var i = 0; i < _lateUpdates.Count; i++)
        {
            var component = _lateUpdates[i];
            if (component.HasStarted && !component.IsRescheduled && component.IsActiveAndEnabled)
                Invoke(component, static c => c.LateUpdate(), nameof(Component.LateUpdate));
        }
    }

    public void MarkForDestroy(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        MarkDestroyed(target);
        _pendingDestroy.Add(target);
    }

    /// <summary>As <see cref="MarkForDestroy"/>, but the component stays on its object once torn down, for <see cref="Revive"/>.</summary>
    public void MarkForRetire(Component component)
    {
        if (component.IsDestroyed)
            return;
        component.StaysAttached = true;
        MarkForDestroy(component);
    }

    /// <summary>Takes a retired component back into use as if it were newly added.</summary>
    public void Revive(Component component)
    {
        if (!component.IsRetired)
            throw new InvalidOperationException($"{component.GetType().Name} on '{SafePath(component)}' is not retired and torn down");
        if (component.GameObject.IsDestroyed)
            throw new InvalidOperationException($"{component.GetType().Name} cannot be revived on destroyed object '{SafePath(component)}'");
        component.IsRetired = false;
        component.IsDestroyed = false;
        component.HasStarted = false;
        component.IsScheduled = false;
        component.IsRescheduled = false;
        OnAdded(component);
    }

    public void DestroyImmediate(EngineObject target)
    {
        MarkDestroyed(target);
        TearDown(target);
        _needsCompaction = true;
    }

    public void ProcessDestroyed()
    {
        // Teardown callbacks may destroy more objects; those are handled in the same pass.
        for (var i = 0; i < _pendingDestroy.Count; i++)
            TearDown(_pendingDestroy[i]);
        if (_pendingDestroy.Count > 0)
            _needsCompaction = true;
        _pendingDestroy.Clear();
        if (!_needsCompaction)
            return;
        _needsCompaction = false;
        _updates.RemoveAll(static c => c.IsDestroyed);
        _lateUpdates.RemoveAll(static c => c.IsDestroyed);
        _startQueue.RemoveAll(static c => c.IsDestroyed);
    }

    public void Broadcast(Action<Component> call, string method)
    {
        foreach (var component in _runtime.Scenes.AllActiveComponents())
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
            case Component { StaysAttached: true } retired:
                TearDownComponent(retired);
                retired.StaysAttached = false;
                retired.IsRetired = true;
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
        _runtime.Routines.StopAllOwnedBy(component);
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
