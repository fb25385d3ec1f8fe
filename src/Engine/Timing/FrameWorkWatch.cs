namespace Engine.Timing;

/// <summary>Measures each unit of work the frame loop runs (a component's lifecycle call, a main-thread continuation, a routine's
/// step, a scene's build step) in the main thread's CPU time and keeps the heaviest since it was last taken, with time spent
/// compiling code. Set on <see cref="Runtime.WorkWatch"/>; the start-up bench names what held a frame with it. A unit inside
/// another (an Awake inside a scene's build step) counts in both.</summary>
public sealed class FrameWorkWatch
{
    private string _kind = "";
    private object? _subject;
    private double _heaviest;
    private double _heaviestCompiling;

    /// <summary>The moment a unit of work begins, to hand to <see cref="End"/>.</summary>
    public static (TimeSpan Cpu, TimeSpan Compiling) Begin() => (ThreadCpuTime.Now, System.Runtime.JitInfo.GetCompilationTime(currentThread: true));

    /// <summary>Ends a unit of work begun at <paramref name="began"/>: <paramref name="kind"/> and <paramref name="subject"/> name it
    /// (see <see cref="FrameWorkNames"/>), only when it is the heaviest.</summary>
    public void End((TimeSpan Cpu, TimeSpan Compiling) began, string kind, object? subject)
    {
        var cpu = (ThreadCpuTime.Now - began.Cpu).TotalMilliseconds;
        if (cpu <= _heaviest)
            return;
        _heaviest = cpu;
        _heaviestCompiling = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - began.Compiling).TotalMilliseconds;
        (_kind, _subject) = (kind, subject);
    }

    /// <summary>The heaviest unit since the last call, named, with its CPU and compiling time in milliseconds; then starts over.</summary>
    public (string Name, double CpuMs, double CompilingMs)? TakeHeaviest()
    {
        if (_heaviest <= 0)
            return null;
        var heaviest = (FrameWorkNames.Describe(_kind, _subject), _heaviest, Math.Min(_heaviestCompiling, _heaviest));
        (_heaviest, _heaviestCompiling, _subject) = (0, 0, null);
        return heaviest;
    }
}
