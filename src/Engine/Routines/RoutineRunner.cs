/*
 * Runs a routine's first stretch inside Start and queues it in _incoming unless that already
 * finished it. RunFramePhase moves the queue into _active and resumes what is there;
 * RunEndOfFramePhase resumes those in both lists that wait for the frame's end, then drops the
 * done ones. A routine started while the frame phase loops therefore gets its first frame resume
 * in the next RunFramePhase.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>Owns the running routines of one runtime and resumes them in the routine and end-of-frame phases.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _active = [];
    private readonly List<Routine> _incoming = [];

    internal RoutineRunner(Runtime runtime) => this._runtime = runtime;

    /// <summary>
    /// Routines that are done still count until the end-of-frame phase removes them.
    /// </summary>
    public int RunningCount => _active.Count + _incoming.Count;

    public Routine Start(IEnumerator body, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner is not null && !owner.IsActiveAndEnabled)
            throw new InvalidOperationException($"cannot start a routine on '{owner.Name}': its object is inactive or it is destroyed");
        var routine = new Routine(_runtime, body, owner);
        ResumeOnMainThread(routine);
        if (!routine.IsDone)
            _incoming.Add(routine);
        return routine;
    }

    /// <summary>Runs the first stretch with the main-thread context, so what it awaits comes back to the frame loop
    /// even when the routine is started outside a frame.</summary>
    private void ResumeOnMainThread(Routine routine)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_runtime.MainThread);
        try
        {
            routine.Resume(RoutinePhase.Immediate);
        }
        finally
        {
            // Restored even when the resume throws, so the caller keeps its own context.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void StopAllOwnedBy(Component owner)
    {
        foreach (var routine in _active)
            if (routine.Owner == owner)
                routine.Stop();
        foreach (var routine in _incoming)
            if (routine.Owner == owner)
                routine.Stop();
    }

    internal void RunFramePhase()
    {
        if (_incoming.Count > 0)
        {
            _active.AddRange(_incoming);
            _incoming.Clear();
        }
        for (var i = 0; i < _active.Count; i++)
            _active[i].Resume(RoutinePhase.Frame);
    }

    internal void RunEndOfFramePhase()
    {
        for (var i = 0; i < _active.Count; i++)
            if (_active[i].WaitsForEndOfFrame)
                _active[i].Resume(RoutinePhase.EndOfFrame);
        // A routine started this frame may already wait for its end, so the queue is served too.
        // The index loop re-reads Count, so a body that starts another routine here can append to
        // _incoming without breaking the iteration.
        for (var i = 0; i < _incoming.Count; i++)
            if (_incoming[i].WaitsForEndOfFrame)
                _incoming[i].Resume(RoutinePhase.EndOfFrame);
        _active.RemoveAll(static r => r.IsDone);
        _incoming.RemoveAll(static r => r.IsDone);
    }
}
