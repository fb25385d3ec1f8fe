using Engine.Logging;

namespace Common;

/// <summary>Loads data assets by name from the built-in content.</summary>
public static class ScriptableObjectExtensions
{
    /// <summary>The asset named <paramref name="name"/> (or like the type when empty); a type marked to instantiate a default
    /// gets a fresh instance when the asset is missing, any other type gets none.</summary>
    public static T? LoadResource<T>(string? name) where T : class, new()
    {
        if (string.IsNullOrEmpty(name))
            name = typeof(T).Name;
        if (Runtime.Current.DataAssets.TryLoad<T>(name, out var asset))
            return asset;
        if (!InstantiateDefaultAttribute.IsSetOn(typeof(T)))
            return null;
        Log.Warning("Using a default " + name + ", according to InstantiateDefault attribute");
        return new T();
    }
}
