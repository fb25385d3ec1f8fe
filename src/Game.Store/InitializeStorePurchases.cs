namespace Common;

/// <summary>Start-up module of the store: once the player's progress (and its cloud copy) has loaded, delivers the purchases a
/// stopped app left paid but unfinished, each once.</summary>
public sealed class InitializeStorePurchases(string name, IEnumerable<string> dependencies) : InitializationModule(name, dependencies)
{
    protected override Task<Result> InitializeInternal()
    {
        if (StorePurchases.Instance is not { } purchases)
        {
            LogMessage = "[Store] there is no store; nothing to finish";
            return Task.FromResult(Result.Initialized);
        }
        var finished = purchases.FinishUnfinished();
        LogMessage = $"[Store] Finished {finished} purchase(s) left over from the last run";
        return Task.FromResult(Result.Initialized);
    }
}
