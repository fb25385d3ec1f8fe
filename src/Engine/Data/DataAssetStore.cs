using System.Diagnostics.CodeAnalysis;
using Engine.Logging;
using Newtonsoft.Json;

namespace Engine.Data;

/// <summary>Editor-set data assets as JSON files under content/DataAssets, loaded by name.
/// A missing or unreadable file gives a default instance and one warning.</summary>
public sealed class DataAssetStore
{
    public const string FolderName = "DataAssets";

    private readonly string _folder;
    private readonly Dictionary<(Type, string), object> _cache = [];

    public DataAssetStore(string contentRoot) => _folder = Path.Combine(contentRoot, FolderName);

    public T Load<T>(string name) where T : class, new()
    {
        var key = (typeof(T), name);
        if (_cache.TryGetValue(key, out var cached))
            return (T)cached;
        var loaded = Read<T>(name);
        _cache[key] = loaded;
        return loaded;
    }

    /// <summary>As <see cref="Load{T}"/>, but the file is parsed on a pool thread meanwhile: the answer gives the asset when first
    /// called, on the calling thread, waiting for the parse when it is not done (or parsing itself after <see cref="ParseBound"/>),
    /// and caches it then. An asset already cached is given as it is; the asset is the same whenever the parse ends.</summary>
    public Func<T> LoadBeside<T>(string name) where T : class, new()
    {
        var key = (typeof(T), name);
        if (_cache.ContainsKey(key) || !IsPlainName(name) || !File.Exists(Path.Combine(_folder, name + ".json")))
        {
            var known = Load<T>(name);
            return () => known;
        }
        var parsing = Task.Run(() => TryRead<T>(name));
        return () =>
        {
            if (_cache.TryGetValue(key, out var loaded))
                return (T)loaded;
            var parsed = Task.WhenAny(parsing, Task.Delay(ParseBound)).GetAwaiter().GetResult() == parsing
                ? parsing.GetAwaiter().GetResult()
                : TryRead<T>(name);
            var asset = parsed ?? new T();
            _cache[key] = asset;
            return asset;
        };
    }

    /// <summary>How long <see cref="LoadBeside{T}"/> waits for the pool thread before it parses the file itself.</summary>
    public static TimeSpan ParseBound { get; } = TimeSpan.FromSeconds(10);

    /// <summary>Loads a data asset only when its file exists and reads; nothing is made up and nothing is cached on a miss.</summary>
    public bool TryLoad<T>(string name, [NotNullWhen(true)] out T? asset) where T : class
    {
        if (_cache.TryGetValue((typeof(T), name), out var cached))
        {
            asset = (T)cached;
            return true;
        }
        asset = IsPlainName(name) ? TryRead<T>(name) : null;
        if (asset is null)
            return false;
        _cache[(typeof(T), name)] = asset;
        return true;
    }

    /// <summary>Replaces what a name loads, for tests and for tools.</summary>
    public void Override<T>(string name, T value) where T : class => _cache[(typeof(T), name)] = value;

    private T Read<T>(string name) where T : class, new()
    {
        if (!IsPlainName(name))
        {
            Log.Warning($"Data asset name '{name}' is not a plain name; using defaults for {typeof(T).Name}");
            return new T();
        }
        var path = Path.Combine(_folder, name + ".json");
        if (!File.Exists(path))
        {
            Log.Warning($"Data asset '{name}' not found at {path}; using defaults for {typeof(T).Name}");
            return new T();
        }
        return TryRead<T>(name) ?? new T();
    }

    private T? TryRead<T>(string name) where T : class
    {
        var path = Path.Combine(_folder, name + ".json");
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path));
        }
        catch (JsonException exception)
        {
            Log.Warning($"Data asset '{name}' could not be read ({exception.Message}); using defaults for {typeof(T).Name}", exception);
            return null;
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or '.') && !name.Contains("..");
}
