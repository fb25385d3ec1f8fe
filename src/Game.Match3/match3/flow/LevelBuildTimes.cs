using System.Diagnostics;
using System.Text;

namespace Match3;

/// <summary>The wall time of each step of a level's build, logged as one line once the level is built; the build may be spread
/// over frames, whose time between the steps is not counted.</summary>
internal sealed class LevelBuildTimes
{
    private readonly StringBuilder _steps = new();
    private long _stepStarted = Stopwatch.GetTimestamp();
    private double _total;
    private int _frames = 1;

    /// <summary>Ends the step under way as <paramref name="step"/>; the next starts now.</summary>
    public void Done(string step)
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_stepStarted, now).TotalMilliseconds;
        _total += elapsed;
        _steps.Append(_steps.Length == 0 ? "" : ", ").Append(step).Append(' ')
            .Append(elapsed.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)).Append(" ms");
        _stepStarted = now;
    }

    /// <summary>The build goes on in a new frame: the next step starts now.</summary>
    public void NextFrame()
    {
        _stepStarted = Stopwatch.GetTimestamp();
        _frames++;
    }

    public string Summary(int level) =>
        $"[Level] level {level} built in {_total.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} ms over {_frames} frames: {_steps}";
}
