namespace Common;

/// <summary>A module that loads as soon as its dependencies have, so others can depend on it instead of on each of them.</summary>
public sealed class InitializationCheckpoint(string name, IEnumerable<string>? dependencies = null, bool rerunable = false)
    : InitializationModule(name, dependencies, rerunable)
{
    protected override Task<Result> InitializeInternal() => Task.FromResult(Result.Initialized);
}
