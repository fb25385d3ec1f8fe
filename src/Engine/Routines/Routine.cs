/*
 * Steps enumerators across frames, driven by calls to Resume with the current phase. Resume drops
 * the routine if its owner is destroyed, asks IsReady whether the last yielded instruction is
 * satisfied, then lets Advance run the top enumerator until it yields something other than a
 * nested enumerator. Wait stores that instruction with the frame and both clocks, which IsReady
 * compares against on later calls. Running out of enumerators, an exception, Stop or a destroyed
 * owner all end in Finish.
 */
using System.Collections;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Routines;

/// <summary>A frame-stepped routine: a stack of enumerators, each yield naming what to wait for.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Runtime _runtime;
    private object? _waitingOn;
    private int _yieldFrame;
    private double _yieldTime;
    private double _yieldRealTime;

    internal Routine(Runtime runtime, IEnumerator body, Component? owner)
    {
        this._runtime = runtime;
        Owner = owner;
        _stack.Push(body);
    }

    public Component? Owner { get; }
    public bool IsDone { get; private set; }
    public bool IsRunning => !IsDone;
    public event Action<Routine>? Completed;

    public void Stop() => Finish();

    internal bool WaitsForEndOfFrame => _waitingOn is WaitForEndOfFrame;

    internal void Resume(RoutinePhase phase)
    {
        if (IsDone)
            return;
        if (Owner is { IsDestroyed: true })
        {
            Finish();
            return;
        }
        // The Immediate phase skips the readiness check, so it also cuts short a pending wait.
        if (phase != RoutinePhase.Immediate && !IsReady(phase))
            return;
        _waitingOn = null;
        if (_runtime.WorkWatch is not { } watch)
        {
            Advance();
            return;
        }
        var began = FrameWorkWatch.Begin();
        // Taken before Advance, which may empty the stack and make Peek throw.
        var step = _stack.Peek();
        Advance();
        watch.End(began, FrameWorkNames.Routine, step);
    }

    private bool IsReady(RoutinePhase phase)
    {
        var time = _runtime.Time;
        // Tested before the frame check, so this wait can end in the same frame it began.
        if (_waitingOn is WaitForEndOfFrame)
            return phase == RoutinePhase.EndOfFrame;
        // A yield in frame 10 resumes in frame 11 at the earliest; WaitForFrames with count 3
        // resumes in frame 13, and counts 0 and 1 both in frame 11.
        if (phase == RoutinePhase.EndOfFrame || time.FrameCount <= _yieldFrame)
            return false;
        return _waitingOn switch
        {
            null => true,
            WaitForSeconds wait => time.Time - _yieldTime >= wait.Seconds - 1e-6,
            WaitForSecondsRealtime wait => time.RealtimeSinceStartup - _yieldRealTime >= wait.Seconds - 1e-6,
            WaitForFrames wait => time.FrameCount - _yieldFrame >= wait.Count,
            WaitUntil wait => wait.Predicate(),
            WaitWhile wait => !wait.Predicate(),
            Routine other => other.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    private void Advance()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Error($"Exception in routine {top.GetType().Name} of '{Owner?.GameObject.Path ?? "runtime"}': {exception.Message}", exception);
                Finish();
                return;
            }
            // The body may have stopped this routine during MoveNext; the stack is then already
            // empty and Pop would throw.
            if (IsDone)
                return;
            if (!moved)
            {
                // The enclosing enumerator continues within this same call, so a finished nested
                // one costs no extra frame.
                _stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Wait(top.Current);
            return;
        }
        Finish();
    }

    private void Wait(object? instruction)
    {
        if (instruction is not (null or WaitForSeconds or WaitForSecondsRealtime or WaitForFrames or WaitUntil or WaitWhile or WaitForEndOfFrame or Routine or Task))
            Log.Warning($"routine of '{Owner?.GameObject.Path ?? "runtime"}' yielded an unknown {instruction.GetType().Name}; waiting one frame");
        if (instruction is Task task)
            LogWhenFaulted(task);
        _waitingOn = instruction;
        var time = _runtime.Time;
        _yieldFrame = time.FrameCount;
        _yieldTime = time.Time;
        _yieldRealTime = time.RealtimeSinceStartup;
    }

    /// <summary>
    /// A faulted task counts as completed, so the routine carries on and the failure only reaches
    /// the log. The origin is read up front because the continuation may run on another thread.
    /// </summary>
    private void LogWhenFaulted(Task task)
    {
        var origin = Owner?.GameObject.Path ?? "runtime";
        task.ContinueWith(
            t => Log.Error($"task awaited by a routine of '{origin}' failed: {t.Exception!.GetBaseException().Message}", t.Exception),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void Finish()
    {
        if (IsDone)
            return;
        // Set before Completed is raised, so a handler that calls Stop returns at once and the
        // event fires only once.
        IsDone = true;
        _stack.Clear();
        _waitingOn = null;
        Completed?.Invoke(this);
    }
}
