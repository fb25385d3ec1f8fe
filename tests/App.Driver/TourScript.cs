using Engine;

namespace App.Driver;

/// <summary>The steps of a scripted tour, each run once the given game seconds have passed after the step before
/// (at the earliest a frame later).</summary>
public sealed class TourScript
{
    private readonly Queue<(double Wait, Action Step)> _steps = new();
    private double _resumeAt = -1;

    public void Then(double seconds, Action step) => _steps.Enqueue((seconds, step));

    /// <summary>Runs the next step when its time has come; call once a frame.</summary>
    public void Advance()
    {
        if (_steps.Count == 0)
            return;
        if (_resumeAt < 0)
            _resumeAt = Now + _steps.Peek().Wait;
        if (Now < _resumeAt)
            return;
        _resumeAt = -1;
        _steps.Dequeue().Step();
    }

    private static double Now => Runtime.Current.Time.Time;
}
