using Engine.Logging;

namespace Gacha;

/// <summary>The boxes of the remote configuration "GachaBoxes", found by name. Loaded when the main menu starts; a missing or
/// unreadable record leaves no boxes, and every lookup fails softly.</summary>
public sealed class AllGachaBoxes : MonoBehaviourSingleton<AllGachaBoxes>
{
    public const string REMOTE_CONFIG_STRING = "GachaBoxes";

    private static readonly Dictionary<string, string> AnalyticsSubsources = new(StringComparer.Ordinal)
    {
        ["SeasonGacha"] = "seasonBox",
        ["allstar"] = "allStar",
        ["EyeshadowBox"] = "eyeShadow",
        ["nofashion"] = "noFashion",
        ["gift"] = "giftBox",
        ["Challenge"] = "challenge",
        ["LipsBox"] = "lipstick",
        ["SeasonChest"] = "seasonChest",
    };

    private readonly RemoteConfigData<AllGachaBoxConfigs> _remoteConfigData = new(REMOTE_CONFIG_STRING) { FallbackToBuiltIn = true };
    private AllGachaBoxConfigs _config = new();

    protected override void Awake()
    {
        GachaTypes.Register();
        base.Awake();
    }

    public void Initialize()
    {
        _ = _remoteConfigData.Load(SerializeGachaJson.FromJson<AllGachaBoxConfigs>);
        _config = _remoteConfigData.Value ?? new AllGachaBoxConfigs();
    }

    public GachaBox? GetGachaBox(string name)
    {
        if (_config.Configs.FirstOrDefault(c => c.GachaName == name) is { } config)
            return new GachaBox(config);
        Log.Error("Can't find gacha box: " + name);
        return null;
    }

    /// <summary>Whether a box of that name is configured; read every second by the shop's timer, so it allocates nothing.</summary>
    public bool HasBox(string name)
    {
        foreach (var config in _config.Configs)
            if (config.GachaName == name)
                return true;
        return false;
    }

    public static string GetGachaBoxAnalyticsSubsource(string gachaName) => AnalyticsSubsources.GetValueOrDefault(gachaName, gachaName);

    public string GetJsonConfig() => ProgressionHandler.ToJson(_config);
}
