/*
 * Gives derived handlers cached access to stored values through the GetOrSetLazy, Get and Set
 * helpers. A null cache field means the value was not read yet; the first read asks the store, and
 * GetOrSetLazy makes and stores a value when none is there. PlayerID and RandomLevel work this
 * way, with the property name as the stored key, so renaming either property would lose its saved
 * value.
 */
using System.Security.Cryptography;
using System.Text;
using Engine.Logging;

namespace Common;

/// <summary>A progression handler whose stored values are typed properties: each is cached in a field, read from the store once
/// and written only when it changes. It also makes the player id and the random level.</summary>
public abstract class PropertyBasedProgressionHandler : ProgressionHandler
{
    public const string PROGRESSION_SAVE_FILE_NAME = "Progression.json";
    public const int PROGRESSION_DATA_VERSION = 1;
    public const int PROGRESSION_FORMAT_VERSION = 0;

    private string? _playerID;
    private int? _randomLevel;

    public string PlayerID
    {
        get => GetOrSetLazy(ref _playerID, GeneratePlayerID, nameof(PlayerID));
        set => Set(ref _playerID, value, nameof(PlayerID));
    }

    public int RandomLevel
    {
        get => GetOrSetLazy(ref _randomLevel, RollRandomLevel, nameof(RandomLevel));
        set => Set(ref _randomLevel, value, nameof(RandomLevel));
    }

    /// <summary>The store of "Progression.json" with its data and format versions.</summary>
    protected SaveData_JsonFile CreateProgressionFileStore() =>
        new(PROGRESSION_SAVE_FILE_NAME, GetJsonConverters(), "DataVersion", PROGRESSION_DATA_VERSION, "FormatVersion", PROGRESSION_FORMAT_VERSION, convertEnumToString: false);

    public virtual string GeneratePlayerID() => CreateMD5Hash(DeviceIdentifier.Get(Runtime));

    /// <summary>
    /// Gives 32 uppercase hex digits. ASCII encoding turns other characters into "?", so inputs
    /// differing only in those share a hash.
    /// </summary>
    public static string CreateMD5Hash(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>A level drawn among those not excluded; when every level is excluded the error is logged and level 1 is answered.</summary>
    public virtual int RollRandomLevel() => GameLevelsConfig.DrawRandomLevel(Runtime.Random) ?? 1;

    /// <summary>
    /// The mode is ignored: one random level serves them all, and it stays until this rolls again.
    /// </summary>
    public override void SetRandomLevel(string mode) => RandomLevel = RollRandomLevel();

    public override int GetRandomLevel() => RandomLevel;

    /// <summary>The kept property values go with the data; they are read (or made) again from the wiped store.</summary>
    public override void DeleteAllData()
    {
        // A cache field left out here would keep answering its wiped value, and Set with that same
        // value would write nothing.
        _playerID = null;
        _randomLevel = null;
        base.DeleteAllData();
    }

    protected virtual string GetOrSetLazy(ref string? cache, Func<string> maker, string name)
    {
        if (cache is not null)
            return cache;
        // The null default tells a missing key from a stored empty string, which is kept as a
        // value.
        var stored = GetString(name, null);
        if (stored is not null)
            return cache = stored;
        Set(ref cache, maker(), name);
        return cache!;
    }

    protected virtual int GetOrSetLazy(ref int? cache, Func<int> maker, string name)
    {
        if (cache is { } cached)
            return cached;
        // An integer has no null to mark absence, so the key is checked first; a stored 0 counts
        // and is not made anew.
        if (ContainsKey(name))
            cache = GetInt(name, 0);
        else
            Set(ref cache, maker(), name);
        return cache!.Value;
    }

    protected virtual T GetOrSetLazy<T>(ref T? cache, Func<T> maker, string name) where T : class
    {
        if (cache is not null)
            return cache;
        var stored = GetClass<T>(name, null);
        if (stored is not null)
            return cache = stored;
        var made = maker();
        Set(ref cache, made, name);
        return made;
    }

    protected virtual string? Get(ref string? cache, string? defaultValue, string name) => cache ??= GetString(name, defaultValue);

    /// <summary>
    /// The default is cached but not stored. With no stored value, a default of 5 is answered from
    /// then on, even to a call passing 7, and a later Set of 5 writes nothing.
    /// </summary>
    protected virtual int Get(ref int? cache, int defaultValue, string name) => cache ??= GetInt(name, defaultValue);

    /// <summary>
    /// Booleans are stored as integers, matching Set below: 1 for true, 0 for false.
    /// </summary>
    protected virtual bool Get(ref bool? cache, bool defaultValue, string name) => cache ??= GetInt(name, defaultValue ? 1 : 0) > 0;

    protected virtual float Get(ref float? cache, float defaultValue, string name) => cache ??= Store.GetFloat(name, defaultValue);

    protected virtual T? Get<T>(ref T? cache, T? defaultValue, string name) where T : class => cache ??= GetClass(name, defaultValue);

    protected virtual void Set(ref string? cache, string? value, string name)
    {
        // A null cache may just mean unread, so setting null then still reaches the store.
        if (cache is not null && cache == value)
            return;
        cache = value;
        SetString(name, value);
    }

    protected virtual void Set(ref int? cache, int value, string name)
    {
        if (cache == value)
            return;
        cache = value;
        SetInt(name, value);
    }

    protected virtual void Set(ref bool? cache, bool value, string name)
    {
        if (cache == value)
            return;
        cache = value;
        SetInt(name, value ? 1 : 0);
    }

    protected virtual void Set(ref float? cache, float value, string name)
    {
        // Equals treats NaN as equal to NaN, where == would not, so a repeated NaN is not written
        // again.
        if (cache is { } cached && cached.Equals(value))
            return;
        cache = value;
        Store.SetFloat(name, value);
    }

    protected virtual void Set<T>(ref T? cache, T? value, string name) where T : class
    {
        // Writes on every call: an object changed in place is still the same reference, so a
        // comparison with the cache would miss the change.
        cache = value;
        SetClass(name, value);
        if (value is null)
            Log.Debug($"[ProgressionHandler] {name} cleared");
    }
}
