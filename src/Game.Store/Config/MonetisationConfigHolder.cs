using Newtonsoft.Json;

namespace Common;

/// <summary>Base of the holders of the monetisation records: each reads one remote key when marked for refresh. Holders that
/// follow the assignment re-read only when the configuration assignment changed and keep their record when the key is
/// empty; the others drop their record and read again on every refresh. A text that does not parse is logged and the built-in
/// table's record is used instead.</summary>
public abstract class MonetisationConfigHolder<THolder, TRecord> : ABTesting_Base
    where THolder : MonetisationConfigHolder<THolder, TRecord>
    where TRecord : ABTesting_Base.ABTestCommonInfo
{
    private bool _refresh;
    private string? _lastHash;

    public static THolder? Instance => Runtime.CurrentOrNull?.Singletons.Get<THolder>();

    public TRecord? Config { get; set; }

    protected abstract string Key { get; }

    /// <summary>True: re-read only on a new assignment, with the full reader (type-tagged rewards); false: every refresh, plain fields.</summary>
    protected abstract bool FollowsAssignment { get; }

    protected virtual bool ReportsTest => FollowsAssignment;

    public static void MarkForRefresh()
    {
        if (Instance is { } holder)
            holder._refresh = true;
    }

    public TRecord? GetConfig() => Config;

    protected override void Awake() => RegisterInstance<THolder>();

    protected override void OnDestroy() => UnregisterInstance<THolder>();

    public override void UpdateTest()
    {
        if (!_refresh)
            return;
        RefreshConfig();
        _refresh = false;
    }

    public void RefreshConfig()
    {
        if (FollowsAssignment)
        {
            var hash = RemoteConfigHandler.configAssignmentHash;
            if (hash == _lastHash)
                return;
            _lastHash = hash;
        }
        else
            Config = null;
        var json = ReadJson(Key);
        if (string.IsNullOrEmpty(json))
            return;
        Config = Parse(json);
        if (Config is null)
        {
            Engine.Logging.Log.Error($"Error parsing json for {typeof(TRecord).Name}: {json}; the built-in record is used");
            Config = Parse(BuiltIn(Key));
        }
        if (ReportsTest)
            SendAB_Analytic(Config);
    }

    /// <summary>The remote value of the key, else the built-in table's: the game ships its default records there.</summary>
    private static string? ReadJson(string key)
    {
        try
        {
            return RemoteConfigHandler.GetJson(key, null, true);
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Warning($"[MonetisationConfig] {key} could not be read: {exception.Message}");
            return null;
        }
    }

    private TRecord? Parse(string? json) => string.IsNullOrEmpty(json) ? null : FollowsAssignment ? ProgressionHandler.FromJson<TRecord>(json) : Plain(json);

    private static string? BuiltIn(string key) =>
        RemoteConfigHandler.CurrentRemoteConfigHandlerInstance?.LoadedData?.GetValueOrDefault(key)?.Data;

    private static TRecord? Plain(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<TRecord>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
