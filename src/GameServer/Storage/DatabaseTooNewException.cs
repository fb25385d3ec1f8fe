namespace GameServer.Storage;

/// <summary>The server's database has a schema version newer than this server knows: a newer server made it. It is left as it is.</summary>
public sealed class DatabaseTooNewException(string path, int found, int latest)
    : Exception($"the database {path} has schema version {found}, newer than this server's {latest}; run the newer server that wrote it, "
        + "or a backup made for this one")
{
    public string FilePath { get; } = path;
}
