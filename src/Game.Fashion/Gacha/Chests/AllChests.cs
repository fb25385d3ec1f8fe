namespace Gacha;

/// <summary>The chest reward configurations of the remote configuration "ChestRewards", reloaded at every main-menu start.</summary>
public sealed class AllChests : MonoBehaviourSingleton<AllChests>
{
    public const string REMOTE_CONFIG_STRING = "ChestRewards";

    private readonly RemoteConfigData<AllChestConfigs> _remoteConfigData = new(REMOTE_CONFIG_STRING) { FallbackToBuiltIn = true };
    private AllChestConfigs _config = new();

    /// <summary>When set, <see cref="UseConfig"/> holds the configuration and remote configuration is not read.</summary>
    public bool UseGameObjectData { get; set; }

    public AllChestConfigs UseConfig { get => _config; set => _config = value; }

    protected override void Awake()
    {
        GachaTypes.Register();
        base.Awake();
    }

    public void Initialize()
    {
        if (UseGameObjectData)
            return;
        _ = _remoteConfigData.Load();
        _config = _remoteConfigData.Value ?? new AllChestConfigs();
    }

    public ChestConfig? GetChestConfig(string name) => _config.Configs.FirstOrDefault(c => c.ChestName == name);

    public string GetJsonConfig() => ProgressionHandler.ToJson(_config);
}
