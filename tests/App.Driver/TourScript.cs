using System.Runtime.CompilerServices;
using Engine.Logging;

namespace App.Driver;

/// <summary>The steps of a scripted tour, each run once the given game seconds have passed after the step before
/// (at the earliest a frame later). The last step logs the game's frame it ran at (the window's title frames included), so a
/// tour that runs to its frame budget shows how much of it the script needed.</summary>
public sealed class TourScript
{
    private readonly Queue<(double Wait, Action Step, string Place)> _steps = new();
    private double _resumeAt = -1;

    /// <summary>Where the step run last was planned (file and line), to name the step a stuck tour waits in.</summary>
    public string LastStep { get; private set; } = "the start";

    public void Then(double seconds, Action step, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        _steps.Enqueue((seconds, step, Path.GetFileName(file) + ":" + line));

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
        var (_, step, place) = _steps.Dequeue();
        LastStep = place;
        step();
        if (_steps.Count == 0)
            Log.Info($"[Tour] last step ran at frame {Runtime.Current.Time.FrameCount} of the game");
    }

    private static double Now => Runtime.Current.Time.Time;
}
