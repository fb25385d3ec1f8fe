/*
 * Keeps the feature's current settings in Config and renews them on request. MarkForRefresh only
 * sets a flag on the registered instance; the next UpdateTest sees it and calls RefreshConfig,
 * which reads the record, parses it and sends the analytic. Config is null until the first refresh
 * that finds the remote configuration service. Awake lets one instance register and destroys later
 * ones.
 */
using Engine.Logging;
using Newtonsoft.Json;
using Platform.RemoteConfig;

namespace Common;

/// <summary>Holds the super disco ball feature's settings, read straight from the delivered remote configuration; defaults otherwise.</summary>
public sealed class SuperDiscoBallRemoteConfig : ABTesting_Base
{
    public const string KEY = "SuperDiscoBallConfig";

    private bool _refreshConfigData;

    /// <summary>
    /// Json.NET matches record entries to these field names, so renaming a field breaks reading it.
    /// An absent entry keeps its default: {"levelFeatureUnlocked":50} leaves
    /// numWinsNeededToActivate at 10.
    /// </summary>
    public sealed class SuperDiscoBallConfig : ABTestCommonInfo
    {
        public bool featureAvailable = true;
        public int levelFeatureUnlocked = 292;
        public int numWinsNeededToActivate = 10;
        public bool winsMustBeConsecutive = true;
    }

    public static SuperDiscoBallRemoteConfig? Instance => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<SuperDiscoBallRemoteConfig>();

    public SuperDiscoBallConfig? Config { get; private set; }

    public static void MarkForRefresh()
    {
        if (Instance is { } live)
            live._refreshConfigData = true;
    }

    public void RefreshConfig()
    {
        _refreshConfigData = false;
        // Without the service Config keeps its earlier value.
        if (Runtime.Singletons.Get<IRemoteConfigService>() is not { } service)
            return;
        Config = null;
        var json = service.AppConfig.HasKey(KEY) ? service.AppConfig.GetJson(KEY, "") : "";
        if (string.IsNullOrEmpty(json))
        {
            // A missing or empty record gives the defaults and returns before the analytic call;
            // an unreadable one also gives defaults, through Parse, but the analytic is sent.
            Config = new SuperDiscoBallConfig();
            return;
        }
        Config = Parse(json);
        AnalyticCall();
    }

    public void AnalyticCall() => SendAB_Analytic(Config);

    public override void UpdateTest()
    {
        if (_refreshConfigData)
            RefreshConfig();
    }

    protected override void Awake()
    {
        if (Instance is { } existing && !ReferenceEquals(existing, this))
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    private static SuperDiscoBallConfig Parse(string json)
    {
        try
        {
            // The JSON text "null" deserializes to null without an exception, hence the fallback
            // here as well as in the catch.
            return JsonConvert.DeserializeObject<SuperDiscoBallConfig>(json) ?? new SuperDiscoBallConfig();
        }
        catch (JsonException exception)
        {
            Log.Warning("[SuperDiscoBallRemoteConfig] the record could not be read, defaults hold: " + exception.Message);
            return new SuperDiscoBallConfig();
        }
    }
}
