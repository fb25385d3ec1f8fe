using Engine.Logging;
using Newtonsoft.Json;

namespace Match3;

/// <summary>The remote-configured match-3 record "Match3Config"; its number of free-coin continue offers is read by the continue state.</summary>
public class Match3RemoteConfig : ABTesting_Base
{
    public const string KEY = "Match3Config";

    private bool _refreshConfigData;

    public class Match3Config : ABTestCommonInfo
    {
        public int num_free_coin_offers;
    }

    public static Match3RemoteConfig? Instance => Engine.Core.Runtime.CurrentOrNull?.Singletons.Get<Match3RemoteConfig>();

    public Match3Config? Config { get; private set; }

    public static void MarkForRefresh() => Instance?.MarkRefresh();

    public void MarkRefresh() => _refreshConfigData = true;

    public override void UpdateTest()
    {
        if (_refreshConfigData)
            RefreshConfig();
    }

    public void RefreshConfig() => RefreshConfig(ReadRemoteJson(KEY, null));

    /// <summary>Reads the record; empty or unreadable text leaves none, which readers take as no free-coin offers.</summary>
    public void RefreshConfig(string? text)
    {
        Config = null;
        _refreshConfigData = false;
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            Config = JsonConvert.DeserializeObject<Match3Config>(text);
            SendAB_Analytic(Config);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[Match3RemoteConfig] {KEY} could not be read: {exception.Message}");
        }
    }

    protected override void Awake() => RegisterInstance<Match3RemoteConfig>();

    protected override void OnDestroy() => UnregisterInstance<Match3RemoteConfig>();
}
