using Engine.Input;

namespace Common;

/// <summary>One developer action on demand: the debug menu calls <see cref="Run"/>; with the developer switch on, a set
/// <see cref="_run"/> flag or the run key also runs it in the next frame. Without the switch nothing runs by itself.</summary>
public abstract class DebugRunnable : Component
{
    public bool _run;
    public Key? _runKey;

    public abstract DebugOutcome Run();

    public bool ShouldRun() => DebugMode.IsDebugMode(Runtime) && (_run || _runKey is { } key && Input.GetKeyDown(key));

    protected override void Update()
    {
        if (!ShouldRun())
            return;
        _run = false;
        var outcome = Run();
        DebugText.Instance?.Show(outcome.Message);
        DebugLogger.For(Runtime)?.UpdateDebugText(DebugLogger.DebugLogType.Generic, outcome.Succeeded ? DebugLogger.LogLevel.LOG : DebugLogger.LogLevel.WARNING, GetType().Name, outcome.Message);
    }
}
