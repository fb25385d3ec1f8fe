namespace Game.App;

/// <summary>Start-up module: once the player's progress (and its cloud copy) has loaded, pays the coins a won level left due when
/// the game stopped during its win sequence, once.</summary>
public sealed class InitializeLevelCoinsDue(string name, IEnumerable<string> dependencies) : InitializationModule(name, dependencies)
{
    protected override Task<Result> InitializeInternal()
    {
        var paid = Runtime.Current.Singletons.Require<ILevelResultOwner>().PayCoinsDue();
        LogMessage = paid > 0 ? $"[Progression] Paid the {paid} coins the last won level left due" : "[Progression] No level coins were due";
        return Task.FromResult(Result.Initialized);
    }
}
