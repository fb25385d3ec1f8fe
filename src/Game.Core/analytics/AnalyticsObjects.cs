using Platform.Analytics;

namespace Common;

/// <summary>Makes the analytics objects that live across scenes: the hub with its name resolver, the four providers in their order,
/// the in-house handler with its settings, the tutorial manager it listens to and its crash-reporter mirror, the debug manager (gone unless the
/// developer asked for the debug tools), the balance version, the level-balance test, the remote
/// configurations the game adds (<paramref name="addRemoteConfigs"/>, refreshed with the others) and the session glue.
/// The third-party stand-ins write their event logs to the "analytics" folder of the data folder, beside the in-house queue file.</summary>
public static class AnalyticsObjects
{
    public const string Folder = "analytics";

    public static AnalyticsManager Build(Runtime runtime, QuenzaConfigData inHouseConfig, bool debugTools = false, Action<GameObject>? addRemoteConfigs = null)
    {
        var logFolder = Path.Combine(runtime.DataFolder, Folder);
        var root = new GameObject(runtime, "Analytics");
        runtime.DontDestroyOnLoad(root);
        var resolver = root.AddComponent<QVDAnalyticsContextResolver>();
        var hub = root.AddComponent<AnalyticsManager>(h => h._contextResolver = resolver);
        root.AddComponent<FirebaseAnalyticsPlatform>(p => p.Service = new MobileAnalyticsService(logFolder, runtime.Clock));
        root.AddComponent<UnityAnalyticsPlatform>(p => p.Service = new CloudAnalyticsService(logFolder, runtime.Clock));
        root.AddComponent<SingularAnalyticsPlatform>(p => p.Service = new AttributionService(logFolder, runtime.Clock));
        root.AddComponent<QuenzaAnalyticsPlatform>();
        root.AddComponent<QVDQuenzaDebugLogger>();
        new GameObject(runtime, "QuenzaDebugManager", root.Transform).AddComponent<QuenzaDebugManager>(m => m.EnableDebugManager = debugTools);
        root.AddComponent<QuenzaHandler>(h =>
        {
            h._storeConfigSettings = new QuenzaConfigSettings { Config = inHouseConfig };
            h.mCurrentTutorialManager = runtime.Singletons.Get<Common.TutorialKit.ITutorialAnalyticsSource>();
        });
        root.AddComponent<BalanceVersionAnalyticsManager>();
        root.AddComponent<ABTesting_LevelData>(t => t.RefreshConfigData = true);
        addRemoteConfigs?.Invoke(root);
        root.AddComponent<AnalyticsSessionTracker>();
        return hub;
    }
}
