namespace Common;

/// <summary>One start-up step: it starts once every module it depends on has loaded.</summary>
public abstract class InitializationModule(string name, IEnumerable<string>? dependencies = null, bool rerunable = false)
{
    public enum Result
    {
        Uninitialized = 0,
        InProgress = 1,
        Blocking = 2,
        Initialized = 3,
        Error = 4,
    }

    private readonly List<string> _dependencies = [.. dependencies ?? []];

    public string Name { get; } = name;
    public bool Rerunable { get; } = rerunable;
    public IReadOnlyList<string> Dependencies => _dependencies;

    /// <summary>Optional text for the log and for error messages, set by the module.</summary>
    public string? LogMessage { get; set; }

    public virtual bool ReadyForInitialization(IReadOnlySet<string> loadedModules) => _dependencies.All(loadedModules.Contains);

    /// <summary>Runs the module; an exception becomes <see cref="Result.Error"/> with its message in <see cref="LogMessage"/>.</summary>
    public async Task<(string Name, Result Result)> Initialize()
    {
        try
        {
            return (Name, await InitializeInternal());
        }
        catch (Exception exception)
        {
            LogMessage = string.IsNullOrEmpty(LogMessage) ? exception.Message : LogMessage + " Exception: " + exception.Message;
            return (Name, Result.Error);
        }
    }

    protected abstract Task<Result> InitializeInternal();
}
