namespace Events2;

/// <summary>Resets every seasonal event for a reload and runs the seasonal start-up again, reloading the records from the cloud.</summary>
public sealed class DebugResetForReload : DebugRunnable
{
    public override DebugOutcome Run()
    {
        if (EventInitialization.Instance is not { } initialization)
            return DebugOutcome.Refused("The seasonal start-up is not running");
        if (!initialization.IsInitialized)
            return DebugOutcome.Refused("A seasonal start-up is under way: try again once it ends");
        initialization.ResetForReload();
        initialization.Initialize();
        return DebugOutcome.Done("The seasonal events reload from the cloud");
    }
}
