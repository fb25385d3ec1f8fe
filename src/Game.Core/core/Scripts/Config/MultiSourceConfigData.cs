/*
 * Builds one T from several sources listed in an index. Load first settles the index, taking the
 * remote one when it can be read and otherwise keeping the current one, then branches on its
 * Behavior. LoadFirst stops at the first source that succeeds, while LoadMerged folds each loaded
 * source into a new T through IMultiSourceConfig. Both leave the outcome in Value and leave Value
 * untouched when they return Failure.
 */
using Engine.Logging;

namespace Common;

/// <summary>A record assembled from the sources of an index that may itself come from remote configuration.
/// First: the first source that loads, remote keys before assets. Merge: assets first, then remote records, in index order.</summary>
public class MultiSourceConfigData<T> : ConfigData<T> where T : class
{
    private readonly RemoteConfigData<MultiSourceConfigIndex>? _remoteIndex;
    private MultiSourceConfigIndex _index;

    public MultiSourceConfigData(string? remoteIndexKey, MultiSourceConfigIndex defaultIndex)
    {
        if (!string.IsNullOrEmpty(remoteIndexKey))
            _remoteIndex = new RemoteConfigData<MultiSourceConfigIndex>(remoteIndexKey);
        _index = defaultIndex;
    }

    public override async Task<Result> Load(Func<string, T?> deserializer)
    {
        if (_remoteIndex is not null)
        {
            // RemoteConfigData's own Load awaits nothing and sets Value before it returns, which
            // is why the next line can read it although the task is discarded.
            _remoteIndex.LoadFromRemoteConfig();
            if (_remoteIndex.Value is { } remote)
                _index = remote;
        }
        return _index.Behavior == MultiSourceConfigIndex.LoadBehavior.First ? await LoadFirst(deserializer) : await LoadMerged(deserializer);
    }

    private async Task<Result> LoadFirst(Func<string, T?> deserializer)
    {
        IEnumerable<ConfigData<T>> sources =
        [
            .. _index.RemoteConfigKeys.Select(k => new RemoteConfigData<T>(k)),
            .. _index.AddressableKeys.Select(k => new AddressableConfigData<T>(k)),
        ];
        // Sources load one at a time, so those after the first success are never loaded.
        foreach (var source in sources)
        {
            if (await source.Load(deserializer) == Result.Success)
            {
                Value = source.Value;
                return Result.Success;
            }
        }
        return Result.Failure;
    }

    private async Task<Result> LoadMerged(Func<string, T?> deserializer)
    {
        if (CreateMergeable() is not { } merged)
            return Result.Failure;
        var assets = _index.AddressableKeys.Select(k => new AddressableConfigData<T>(k)).ToList();
        // The asset loads may finish in any order; merging starts after all are done and walks the
        // list, so the index order decides the result, not timing.
        await Task.WhenAll(assets.Select(a => a.Load(deserializer)));
        foreach (var asset in assets)
        {
            if (asset.Value is { } value)
                merged.Merge(value);
        }
        foreach (var key in _index.RemoteConfigKeys)
        {
            var remote = new RemoteConfigData<T>(key);
            // A source that fails is skipped. If none loads, the result is still Success, with
            // Value as the constructor made it.
            if (await remote.Load(deserializer) == Result.Success && remote.Value is { } value)
                merged.Merge(value);
        }
        Value = (T)merged;
        return Result.Success;
    }

    private static IMultiSourceConfig<T>? CreateMergeable()
    {
        // The constructor is looked up first because Activator.CreateInstance throws when T has no
        // public parameterless one; here that case ends in an error line and null.
        if (typeof(T).GetConstructor(Type.EmptyTypes) is not null && Activator.CreateInstance<T>() is IMultiSourceConfig<T> made)
            return made;
        Log.Error($"[MultiSourceConfigData] {typeof(T).Name} needs a parameterless constructor and Merge to load with the Merge behaviour");
        return null;
    }
}
