namespace Common;

/// <summary>A debug component that runs itself in the frame after <see cref="_run"/> is set, developer switch or not, and hands
/// its answer to <see cref="Ran"/>.</summary>
public abstract class DebugRunOnFlag : Component
{
    public bool _run;

    public Action<DebugOutcome>? Ran { get; set; }

    public abstract DebugOutcome Run();

    protected override void Update()
    {
        if (!_run)
            return;
        _run = false;
        Ran?.Invoke(Run());
    }
}
