namespace Common;

/// <summary>Start-up module: once the player's data is loaded, the in-house client starts for the player and the first session is reported.</summary>
public sealed class InitializeAnalytics(string name, IEnumerable<string>? dependencies = null) : InitializationModule(name, dependencies)
{
    protected override Task<Result> InitializeInternal()
    {
        if (ProgressionHandler.Existing is not { } progression || AnalyticsSessionTracker.Instance is not { } tracker)
        {
            LogMessage = "[Analytics] the progression store or the analytics session tracker is missing";
            return Task.FromResult(Result.Error);
        }
        tracker.BeginFirstSession(progression);
        return Task.FromResult(Result.Initialized);
    }
}
