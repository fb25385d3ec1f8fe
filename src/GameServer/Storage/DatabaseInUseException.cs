namespace GameServer.Storage;

/// <summary>Another game server serves the database: the sign-in throttle and the allowances live in each server's memory, so two
/// servers on one database would give every player twice the allowance.</summary>
public sealed class DatabaseInUseException(string path, int? holder)
    : Exception($"the database {path} is in use by another game server ({(holder is { } pid ? "process " + pid : "its process id unknown")}); "
        + "stop that server first, or give this one another data folder")
{
    public string FilePath { get; } = path;

    /// <summary>The other server's process id, when it could be read.</summary>
    public int? Holder { get; } = holder;
}
