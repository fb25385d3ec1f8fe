using System.Diagnostics;
using System.Text;

namespace Match3;

/// <summary>The wall time of each step of a level's build, logged as one line once the level is built.</summary>
internal sealed class LevelBuildTimes
{
    private readonly StringBuilder _steps = new();
    private readonly long _started = Stopwatch.GetTimestamp();
    private long _stepStarted = Stopwatch.GetTimestamp();

    /// <summary>Ends the step under way as <paramref name="step"/>; the next starts now.</summary>
    public void Done(string step)
    {
        var now = Stopwatch.GetTimestamp();
        _steps.Append(_steps.Length == 0 ? "" : ", ").Append(step).Append(' ')
            .Append(Stopwatch.GetElapsedTime(_stepStarted, now).TotalMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)).Append(" ms");
        _stepStarted = now;
    }

    public string Summary(int level) =>
        $"[Level] level {level} built in {Stopwatch.GetElapsedTime(_started).TotalMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)} ms: {_steps}";
}
