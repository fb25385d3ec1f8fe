namespace GameServer.Storage;

/// <summary>Another process held the server's database locked for longer than the server waits at start.</summary>
public sealed class DatabaseLockedException(string path, TimeSpan waited)
    : Exception($"the database {path} stayed locked by another process for {waited.TotalSeconds:0} s; end the process that holds it "
        + "(an sqlite3 shell, a backup, another server on the same data folder) and start again")
{
    public string FilePath { get; } = path;
}
