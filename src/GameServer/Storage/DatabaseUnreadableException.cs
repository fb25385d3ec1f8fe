namespace GameServer.Storage;

/// <summary>The server's database file does not open as an intact SQLite database.</summary>
public sealed class DatabaseUnreadableException(string path, string reason, Exception? inner)
    : Exception($"The game server's database {path} could not be opened: {reason}", inner)
{
    public string FilePath { get; } = path;
}
