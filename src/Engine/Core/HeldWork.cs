using System.Collections;
using System.Diagnostics;
using Engine.Logging;

namespace Engine.Core;

/// <summary>Work that yields between its steps and that no Update may see half done (see <see cref="Runtime.Hold"/>).</summary>
public sealed class HeldWork
{
    private readonly string _name;
    private IEnumerator? _steps;

    internal HeldWork(string name, IEnumerable steps)
    {
        _name = name;
        _steps = steps.GetEnumerator();
    }

    public bool IsDone => _steps is null;

    /// <summary>Whether a step threw; the work ended there, and the failure was logged.</summary>
    public bool Failed { get; private set; }

    /// <summary>Runs the next steps for about <paramref name="share"/> (at least one step), or all of them without one; answers
    /// whether the work is over. With a share, a step that yields a task still running ends the share, so that waiting for it
    /// costs a check a Step.</summary>
    internal bool RunFor(TimeSpan? share)
    {
        if (_steps is not { } steps)
            return true;
        var began = Stopwatch.GetTimestamp();
        try
        {
            while (steps.MoveNext())
                if (share is { } budget && (steps.Current is Task { IsCompleted: false } || Stopwatch.GetElapsedTime(began) >= budget))
                    return false;
        }
        catch (Exception exception)
        {
            Failed = true;
            Log.Error($"{_name} failed: {exception.Message}", exception);
        }
        (steps as IDisposable)?.Dispose();
        _steps = null;
        return true;
    }
}
