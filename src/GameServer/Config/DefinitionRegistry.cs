using System.Collections.Concurrent;

namespace GameServer.Config;

/// <summary>Definitions the server runs, by id; register them before or while the server runs, a later one replacing the one of the same id.</summary>
public abstract class DefinitionRegistry<TDefinition>(Func<TDefinition, string> idOf) where TDefinition : class
{
    private readonly ConcurrentDictionary<string, TDefinition> _definitions = new(StringComparer.Ordinal);

    protected IEnumerable<TDefinition> Definitions => _definitions.Values;

    public void Register(TDefinition definition)
    {
        var id = idOf(definition);
        ArgumentException.ThrowIfNullOrEmpty(id, nameof(definition));
        Check(definition);
        _definitions[id] = definition;
    }

    public void Remove(string id) => _definitions.TryRemove(id, out _);

    public TDefinition? Find(string? id) => id is null ? null : _definitions.GetValueOrDefault(id);

    /// <summary>Throws for a definition the server cannot run.</summary>
    protected abstract void Check(TDefinition definition);
}
