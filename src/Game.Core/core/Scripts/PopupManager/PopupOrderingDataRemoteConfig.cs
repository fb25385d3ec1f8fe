using Engine.Logging;
using Newtonsoft.Json;

namespace Common;

/// <summary>Holds the popup-ordering record read from remote configuration ("POPUP_ORDERING_DATA"), re-read on request
/// whenever the configuration assignment changed.</summary>
public class PopupOrderingDataRemoteConfig : ABTesting_Base
{
    public const string POPUP_ORDERING_DATA_KEY = "POPUP_ORDERING_DATA";

    private bool _refreshConfigData;
    private PopupOrderingData? _config;
    private string? _lastConfigHash;
    private bool _hasUpdateFromRemote;

    public static PopupOrderingDataRemoteConfig? Instance => Runtime.CurrentOrNull?.Singletons.Get<PopupOrderingDataRemoteConfig>();

    public bool HasUpdateFromRemote => _hasUpdateFromRemote;

    public static void MarkForRefresh()
    {
        if (Instance is { } holder)
            holder._refreshConfigData = true;
    }

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    public override void UpdateTest()
    {
        if (!_refreshConfigData)
            return;
        _refreshConfigData = false;
        var hash = RemoteConfigHandler.configAssignmentHash;
        if (hash == _lastConfigHash)
            return;
        _lastConfigHash = hash;
        var json = RemoteConfigHandler.GetJson(POPUP_ORDERING_DATA_KEY, null, false);
        if (string.IsNullOrEmpty(json))
            return;
        try
        {
            _config = JsonConvert.DeserializeObject<PopupOrderingData>(json);
        }
        catch (JsonException exception)
        {
            Log.Error("<color=#E000E0>[PopupManager] </color>Remote popup ordering data cannot be read: " + exception.Message);
            return;
        }
        _hasUpdateFromRemote = true;
        SendAB_Analytic(_config);
    }

    public PopupOrderingData? GetConfig()
    {
        _hasUpdateFromRemote = false;
        return _config;
    }
}
