using System.Diagnostics;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Core;

/// <summary>Calls component lifecycle methods in order. Components added or destroyed during a frame join or leave the update lists at its end.</summary>
internal sealed class ComponentScheduler
{
    private readonly Runtime _runtime;
    private readonly List<Component> _pendingSchedule = [];
    // Inactive components (pooled objects, mostly) are in none of these three until they become active.
    private readonly ScheduledList _startQueue = new(FrameCalls.Start, static c => !c.HasStarted && TakesFrameCalls(c));
    private readonly ScheduledList _updates = new(FrameCalls.Update, TakesFrameCalls);
    private readonly ScheduledList _lateUpdates = new(FrameCalls.LateUpdate, TakesFrameCalls);
    private readonly List<EngineObject> _pendingDestroy = [];
    private long _nextScheduleOrder;
    // A pass of RunStartsFor is under way and goes on at the next call.
    private bool _startsInPass;

    public ComponentScheduler(Runtime runtime) => this._runtime = runtime;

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
        if (component.IsScheduled)
            Join(component);
    }

    public void Deactivate(Component component, bool stopRoutines = true)
    {
        MarkListsStale();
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
        foreach (var component in _pendingSchedule)
        {
            var rescheduled = component.IsRescheduled;
            component.IsRescheduled = false;
            if (component.IsDestroyed || component.IsScheduled)
                continue;
            // It takes a new place behind everything: it first leaves any place it still holds (rescheduled, or revived before a
            // pass dropped it), so that every list stays sorted by place.
            LeaveLists(component);
            component.IsScheduled = true;
            component.ScheduleOrder = _nextScheduleOrder++;
            if (!rescheduled)
            {
                var overrides = LifecycleOverrides.For(component.GetType());
                component.Overridden = (overrides.Start ? FrameCalls.Start : FrameCalls.None)
                    | (overrides.Update ? FrameCalls.Update : FrameCalls.None)
                    | (overrides.LateUpdate ? FrameCalls.LateUpdate : FrameCalls.None);
                if (!overrides.Start)
                    component.HasStarted = true;
            }
            Join(component);
        }
        _pendingSchedule.Clear();
    }

    /// <summary>The components of a reused object tree skip the rest of this frame and rejoin the update lists at the end, behind
    /// everything, as the components of a new object would; one that never started (of an object built ahead and kept inactive)
    /// starts in the next frame.</summary>
    public void Reschedule(GameObject root)
    {
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // One without Update or LateUpdate has no place in the update order to move.
            if (!component.IsScheduled || !component.HasFrameCalls)
                continue;
            component.IsScheduled = false;
            component.IsRescheduled = true;
            _pendingSchedule.Add(component);
        }
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Reschedule(children[i].GameObject);
    }

    public void RunStarts()
    {
        _startsInPass = false;
        _startQueue.BeginPass();
        while (_startQueue.Next() is { } component)
            StartOne(component);
    }

    /// <summary>Runs the pass of <see cref="RunStarts"/> outside a frame, for about <paramref name="budget"/> a call (at least one
    /// Start): each call goes on where the last one stopped, and the first also takes in the components added since the last
    /// frame. Answers whether the pass is over.</summary>
    public bool RunStartsFor(TimeSpan budget)
    {
        if (!_startsInPass)
            FlushPending();
        return RunStartPassFor(budget);
    }

    /// <summary>The pass of <see cref="RunStarts"/> for about <paramref name="budget"/> a call (at least one Start), each call going
    /// on where the last one stopped. Answers whether the pass is over.</summary>
    public bool RunStartPassFor(TimeSpan budget)
    {
        if (!_startsInPass)
        {
            _startQueue.BeginPass();
            _startsInPass = true;
        }
        var began = Stopwatch.GetTimestamp();
        while (_startQueue.Next() is { } component)
            if (StartOne(component) && Stopwatch.GetElapsedTime(began) >= budget)
                return false;
        _startsInPass = false;
        return true;
    }

    public void RunUpdates()
    {
        _updates.BeginPass();
        while (_updates.Next() is { } component)
            if (component.HasStarted && !component.IsRescheduled && component.IsActiveAndEnabled)
                Invoke(component, static c => c.Update(), nameof(Component.Update));
    }

    public void RunLateUpdates()
    {
        _lateUpdates.BeginPass();
        while (_lateUpdates.Next() is { } component)
            if (component.HasStarted && !component.IsRescheduled && component.IsActiveAndEnabled)
                Invoke(component, static c => c.LateUpdate(), nameof(Component.LateUpdate));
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
    }

    public void ProcessDestroyed()
    {
        // Teardown callbacks may destroy more objects; those are handled in the same pass.
        for (var i = 0; i < _pendingDestroy.Count; i++)
            TearDown(_pendingDestroy[i]);
        _pendingDestroy.Clear();
    }

    public void Broadcast(Action<Component> call, string method)
    {
        foreach (var component in _runtime.Scenes.AllActiveComponents())
            if (component.IsActiveAndEnabled && component.HasAwoken)
                Invoke(component, call, method);
    }

    /// <summary>A scheduled component that is active and enabled takes its calls: it joins the lists it belongs in.</summary>
    private void Join(Component component)
    {
        if (!component.IsActiveAndEnabled)
            return;
        if (!component.HasStarted)
            _startQueue.Add(component);
        if ((component.Overridden & FrameCalls.Update) != 0)
            _updates.Add(component);
        if ((component.Overridden & FrameCalls.LateUpdate) != 0)
            _lateUpdates.Add(component);
    }

    private static bool TakesFrameCalls(Component component) =>
        component.IsScheduled && !component.IsRescheduled && component.IsActiveAndEnabled;

    private void LeaveLists(Component component)
    {
        _startQueue.Remove(component);
        _updates.Remove(component);
        _lateUpdates.Remove(component);
    }

    private void MarkListsStale()
    {
        _startQueue.MarkStale();
        _updates.MarkStale();
        _lateUpdates.MarkStale();
    }

    private void MarkDestroyed(EngineObject target)
    {
        MarkListsStale();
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
                gameObject.Transform.UnlinkTornDownTree();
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
        _runtime.Singletons.ForgetTornDown(component);
    }

    private bool StartOne(Component component)
    {
        if (component.HasStarted || !component.IsActiveAndEnabled)
            return false;
        // Started, it leaves at the end of the pass; one that becomes active meanwhile ahead of it stays for the next frame.
        component.HasStarted = true;
        _startQueue.MarkStale();
        Invoke(component, static c => c.Start(), nameof(Component.Start));
        return true;
    }

    private void Invoke(Component component, Action<Component> call, string method)
    {
        var watch = _runtime.WorkWatch;
        var began = watch is null ? default : FrameWorkWatch.Begin();
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            Log.Error($"Exception in {component.GetType().Name}.{method} on '{SafePath(component)}': {exception.Message}", exception);
        }
        watch?.End(began, method, component);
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
