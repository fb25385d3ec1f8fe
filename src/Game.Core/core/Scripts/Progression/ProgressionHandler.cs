using System.Collections;
using Engine.Logging;
using Engine.Routines;

namespace Common;

/// <summary>The one store of the player's progress: typed access by key to a save store that is saved at the end of every frame in which it changed,
/// and once more when the game quits, after every quit handler, so a change made since the last frame is kept. A pause or a quit waits until
/// the file holds the last save.</summary>
public abstract partial class ProgressionHandler : MonoBehaviourSingleton<ProgressionHandler>
{
    public const string COINS_CURRENCY_NAME = "coins";
    public const string STARS_CURRENCY_NAME = "stars";
    public const string HEARTS_CURRENCY_NAME = "hearts";
    public const string COIN_CACHE = "CoinsCache";
    public const string CURRENCY_3 = "Currency3";
    public const char SAVE_STRING_DELIMITER = ',';

    private readonly List<Action> _currencyChangedCallback = [];
    private ISaveData_Store? _saveDataStore;
    private Routine? _endOfFrameSaves;

    protected ISaveData_Store Store => _saveDataStore ?? throw new InvalidOperationException("the progression store is not set up yet");

    /// <summary>The store's versions and migrations.</summary>
    public ISaveData? SaveData => _saveDataStore as ISaveData;

    /// <summary>Raised with each key of the store whose value changed, by any path: a set, a removal, a wipe, a load of the file or a
    /// cloud record taken into the store.</summary>
    public event Action<string>? StoredKeyChanged;

    /// <summary>Told of every integer the store changes; none unless the game sets one.</summary>
    public IBalanceJournal? BalanceJournal { get; set; }

    protected override void Awake()
    {
        if (!SetInstance())
            return;
        SetupSaveData();
        UpgradeLivesRegenKey();
        CountLivesRegenFromNowIfAhead();
        Runtime.Quitting += SaveAndAwaitWrites;
    }

    protected override void OnDestroy()
    {
        Runtime.Quitting -= SaveAndAwaitWrites;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveAndAwaitWrites();
    }

    protected override void OnEnable() => _endOfFrameSaves = StartRoutine(SaveAtEndOfEveryFrame());

    protected override void OnDisable() => StopRoutine(_endOfFrameSaves);

    /// <summary>Makes the store; the base keeps the values in the stored preferences.</summary>
    protected virtual void SetupSaveData()
    {
        if (_saveDataStore is not null)
            return;
        var store = new SaveData_PlayerPrefs(GetJsonConverters(), convertEnumToString: false);
        store.Load();
        UseStore(store);
    }

    protected void UseStore(ISaveData_Store store)
    {
        if (_saveDataStore is not null)
            _saveDataStore.KeyChanged -= RaiseStoredKeyChanged;
        _saveDataStore = store;
        store.KeyChanged += RaiseStoredKeyChanged;
    }

    private void RaiseStoredKeyChanged(string key) => StoredKeyChanged?.Invoke(key);

    public bool ContainsKey(string key) => Store.ContainsKey(key);

    public void Remove(string key) => Store.Remove(key);

    public string? GetString(string key, string? defaultValue = "") => Store.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => Store.GetBool(key, defaultValue);

    public void SetString(string key, string? value) => Store.SetString(key, value);

    public void SetInt(string key, int value) => SetBalance(key, value, null);

    /// <summary>Stores a balance, telling the journal what the change was for.</summary>
    protected void SetBalance(string key, int value, string? cause)
    {
        if (BalanceJournal is not { } journal)
        {
            Store.SetInt(key, value);
            return;
        }
        int? before = Store.ContainsKey(key) ? Store.GetInt(key, 0) : null;
        Store.SetInt(key, value);
        journal.Changed(key, before, value, cause);
    }

    public void SetBool(string key, bool value) => Store.SetBool(key, value);

    /// <summary>An object through the store's converters; a value that does not convert is logged and reads as the default.</summary>
    public T? GetClass<T>(string key, T? defaultValue = default)
    {
        try
        {
            return Store.Get(key, defaultValue);
        }
        catch (Exception exception) when (exception is Newtonsoft.Json.JsonException or InvalidCastException or ArgumentException)
        {
            Log.Error($"[ProgressionHandler] {key} could not be read as {typeof(T).Name}: {exception.Message}");
            return defaultValue;
        }
    }

    public void SetClass<T>(string key, T? value) => Store.Set(key, value);

    public string? GetAsString(string key, string? defaultValue = "") => Store.GetAsString(key, defaultValue);

    public void SetAsString(string key, string json) => Store.SetAsString(key, json);

    /// <summary>Saves when the store changed; a failure is reported, the values stay in memory and the next frame tries again.</summary>
    public virtual void SaveImmediately()
    {
        if (SaveData is { Dirty: true } saveData)
            SaveFailure.SaveOrReport(saveData, "ProgressionHandler");
    }

    /// <summary>Saves when the store changed and waits until its file is written.</summary>
    public void SaveAndAwaitWrites()
    {
        SaveImmediately();
        SaveFailure.AwaitWrites(SaveData, "ProgressionHandler");
    }

    public virtual void DeleteAllData()
    {
        IsSuperDiscoBallActive = false;
        IsSuperDiscoBallUnlocked = false;
        WasForcedFashionPopupShown = false;
        _tempCachedBonusWinStreak = 0;
        _tempCachedTotalWinStreak = 0;
        _tempCachedBonusLossStreak = 0;
        _hasPlayedLevelThisSession = false;
        ForcedPopupResetTime = DateTime.MinValue;
        _cachedReferAFriendTime = DateTime.MinValue;
        _cachedLivesRegenStartTime = DateTime.MinValue;
        _levelStartTime = DateTime.MinValue;
        Store.Clear();
        SaveImmediately();
    }

    public void AddCurrencyChangedListener(Action callback) => _currencyChangedCallback.Add(callback);

    public void RemoveCurrencyChangedListener(Action callback) => _currencyChangedCallback.Remove(callback);

    public void OnCurrencyChanged()
    {
        foreach (var callback in _currencyChangedCallback.ToArray())
            callback();
    }

    private IEnumerator SaveAtEndOfEveryFrame()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            SaveImmediately();
        }
    }
}
