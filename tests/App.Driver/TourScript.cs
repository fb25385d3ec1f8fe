using Engine;

namespace App.Driver;

/// <summary>The steps of a scripted tour, each run once the given game seconds have passed after the step before
/// (at the earliest a frame later).</summary>
public sealed class TourScript
{
    private readonly Queue<(double Wait, Action Step)> steps = new();
    private double resumeAt = -1;

    public void Then(double seconds, Action step) => steps.Enqueue((seconds, step));

    /// <summary>Runs the next step when its time has come; call once a frame.</summary>
    public void Advance()
    {
        if (steps.Count == 0)
            return;
        if (resumeAt < 0)
            resumeAt = Now + steps.Peek().Wait;
        if (Now < resumeAt)
            return;
        resumeAt = -1;
        steps.Dequeue().Step();
    }

    private static double Now => Runtime.Current.Time.Time;
}
