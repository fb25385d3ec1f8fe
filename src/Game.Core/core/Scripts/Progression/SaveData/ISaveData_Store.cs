namespace Common;

/// <summary>A key-value save store; every key is a string.</summary>
public interface ISaveData_Store
{
    /// <summary>Raised with each key whose value a set, a removal, a clear or a load changed; setting the value a key holds raises nothing.</summary>
    event Action<string>? KeyChanged;

    bool ContainsKey(string key);

    void Remove(string key);

    void Clear();

    void Set<T>(string key, T? value);

    void SetBool(string key, bool value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string? value);

    void SetAsString(string key, string json);

    T? Get<T>(string key, T? defaultValue);

    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string? GetString(string key, string? defaultValue);

    string? GetAsString(string key, string? defaultValue);
}
