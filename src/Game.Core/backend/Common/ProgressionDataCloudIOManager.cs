namespace Common;

/// <summary>The cloud-save subscriber "STATS" of the progression data; it subscribes on the first frame in which the game-server facade
/// has its cloud IO service. The game's subclass supplies the records.</summary>
public abstract class ProgressionDataCloudIOManager : Component, ICloudIOServiceSubscriber
{
    public const string SUBSCRIBER_KEY = StatsCloudRecord.SUBSCRIBER_KEY;
    public const string STATS_COLLECTION_NAME = "stats";
    public const string STATS_KEY_NAME = StatsCloudRecord.KEY_NAME;
    public const string STATS_COLLECTION_VERSION_KEY = "STATS_COLLECTION_VERSION";

    private bool _isSubscribed;

    /// <summary>The first manager created in this runtime; later ones are not registered.</summary>
    public static ProgressionDataCloudIOManager? Instance => Runtime.CurrentOrNull?.Singletons.Get<ProgressionDataCloudIOManager>();

    public bool IsSubscribed => _isSubscribed;

    protected override void Awake()
    {
        if (Instance is not null)
            return;
        Runtime.Singletons.Register(this);
        Runtime.DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        if (_isSubscribed || CloudServiceHandler.Existing?.CloudIOService is not { } cloud)
            return;
        cloud.SubscribeToIO(this);
        _isSubscribed = true;
    }

    public abstract string GetSubscriberKey();

    public abstract Task SaveSingleDataToRemote(string dataKey, bool reloadIfSaveFails = true, bool ignoreVersion = false, bool checkDiff = true);

    public abstract StorageObjectInfo? GetSingleStorageObjectInfo(string dataKey, bool checkDiff = true);

    public abstract List<StorageObjectInfo> GetStorageObjectInfos(bool includeData, bool checkDiff = true);

    public abstract void UpdateLocalSaveData(string dataKey, string? jsonData, bool isReload = false);

    public abstract void ResolveReloadNoRemoteData(string dataKey);

    public abstract void OnLoadComplete();

    public abstract string GetVersionKey(string baseKey);

    public abstract bool CompareData(string key, string? data1, string? data2);
}
