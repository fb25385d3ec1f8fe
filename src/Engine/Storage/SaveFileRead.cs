namespace Engine.Storage;

/// <summary>The outcome of reading a save with its backup: the parsed value (none when it starts new), where it came from,
/// the unreadable copies moved aside and the first read error.</summary>
public sealed record SaveFileRead<T>(T? Value, SaveFileSource Source, IReadOnlyList<string> KeptAside, Exception? Error) where T : class
{
    /// <summary>True when something was unreadable, so the player should be told.</summary>
    public bool Recovered => KeptAside.Count > 0 || Source == SaveFileSource.Backup;
}
