namespace Common;

/// <summary>A typed configuration record loaded from a source; <see cref="Value"/> is empty until a load succeeds.</summary>
public abstract class ConfigData<T> where T : class
{
    public enum Result
    {
        Success = 0,
        Failure = 1,
    }

    public T? Value { get; protected set; }

    /// <summary>Loads with the progression store's reader, which knows the type tags.</summary>
    public virtual Task<Result> Load() => Load(static json => ProgressionHandler.FromJson<T>(json));

    public abstract Task<Result> Load(Func<string, T?> deserializer);
}
