using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Match3;

/// <summary>The wall time of each step of a level's build, logged as one line once the level is built; the build may pause
/// between steps (for frames drawn meanwhile), and a pause counts in no step.</summary>
internal sealed class LevelBuildTimes
{
    private readonly StringBuilder _steps = new();
    private long _stepStarted = Stopwatch.GetTimestamp();
    private double _total;

    /// <summary>Ends the step under way as <paramref name="step"/>; the next starts now.</summary>
    public void Done(string step)
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_stepStarted, now).TotalMilliseconds;
        _total += elapsed;
        _steps.Append(_steps.Length == 0 ? "" : ", ").Append(step).Append(' ').Append(Milliseconds(elapsed)).Append(" ms");
        _stepStarted = now;
    }

    /// <summary>The build goes on after a pause: the next step starts now.</summary>
    public void Resume() => _stepStarted = Stopwatch.GetTimestamp();

    public string Summary(int level) => $"[Level] level {level} built in {Milliseconds(_total)} ms: {_steps}";

    private static string Milliseconds(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
}
