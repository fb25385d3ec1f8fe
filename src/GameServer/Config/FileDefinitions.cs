namespace GameServer.Config;

/// <summary>Keeps a registry in step with its file: each load registers the file's definitions and removes those an earlier load
/// brought that the file no longer lists; definitions registered apart stay.</summary>
public sealed class FileDefinitions<T>(Action<T> register, Action<string> remove, Func<T, string> id)
{
    private HashSet<string> _loaded = new(StringComparer.Ordinal);

    public void Load(IReadOnlyList<T> definitions)
    {
        var ids = definitions.Select(id).ToHashSet(StringComparer.Ordinal);
        foreach (var gone in _loaded.Except(ids))
            remove(gone);
        foreach (var definition in definitions)
            register(definition);
        _loaded = ids;
    }
}
