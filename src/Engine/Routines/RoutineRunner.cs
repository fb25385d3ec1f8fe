using System.Collections;

namespace Engine.Routines;

/// <summary>Owns the running routines of one runtime and resumes them in the routine and end-of-frame phases.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private readonly List<Routine> active = [];
    private readonly List<Routine> incoming = [];

    internal RoutineRunner(Runtime runtime) => this.runtime = runtime;

    public int RunningCount => active.Count + incoming.Count;

    public Routine Start(IEnumerator body, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && !owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"cannot start a routine on '{owner.Name}': its object is inactive or it is destroyed");
        var routine = new Routine(runtime, body, owner);
        ResumeOnMainThread(routine);
        if (!routine.IsDone)
            incoming.Add(routine);
        return routine;
    }

    /// <summary>Runs the first stretch with the main-thread context, so what it awaits comes back to the frame loop
    /// even when the routine is started outside a frame.</summary>
    private void ResumeOnMainThread(Routine routine)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(runtime.MainThread);
        try
        {
            routine.Resume(RoutinePhase.Immediate);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void StopAllOwnedBy(Component owner)
    {
        foreach (var routine in active)
            if (routine.Owner == owner)
                routine.Stop();
        foreach (var routine in incoming)
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void RunFramePhase()
    {
        if (incoming.Count > 0)
        {
            active.AddRange(incoming);
            incoming.Clear();
        }
        for (var i = 0; i < active.Count; i++)
            active[i].Resume(RoutinePhase.Frame);
    }

    internal void RunEndOfFramePhase()
    {
        for (var i = 0; i < active.Count; i++)
            if (active[i].WaitsForEndOfFrame)
                active[i].Resume(RoutinePhase.EndOfFrame);
        for (var i = 0; i < incoming.Count; i++)
            if (incoming[i].WaitsForEndOfFrame)
                incoming[i].Resume(RoutinePhase.EndOfFrame);
        active.RemoveAll(static r => r.IsDone);
        incoming.RemoveAll(static r => r.IsDone);
    }
}
