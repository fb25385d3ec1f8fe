using Engine.Logging;

namespace Common;

/// <summary>A record held as JSON under one remote-configuration key.</summary>
public class RemoteConfigData<T>(string key) : ConfigData<T> where T : class
{
    public readonly string KEY = key;

    public string? ConfigString { get; private set; }

    /// <summary>Reads the built-in table when the configuration in use lacks the key.</summary>
    public bool FallbackToBuiltIn { get; init; }

    /// <summary>Loads now; the result is in <see cref="ConfigData{T}.Value"/>.</summary>
    public void LoadFromRemoteConfig() => _ = Load();

    public override Task<Result> Load(Func<string, T?> deserializer)
    {
        Value = null;
        ConfigString = FallbackToBuiltIn ? RemoteConfigHandler.GetJson(KEY, null) : RemoteConfigStrings.GetString(KEY, null);
        if (string.IsNullOrEmpty(ConfigString))
        {
            Log.Error("String is null or empty: " + KEY);
            return Task.FromResult(Result.Failure);
        }
        var parsed = deserializer(ConfigString);
        if (parsed is null)
        {
            Log.Error("Unable to parse: " + ConfigString + " for key: " + KEY);
            return Task.FromResult(Result.Failure);
        }
        Value = parsed;
        return Task.FromResult(Result.Success);
    }
}
