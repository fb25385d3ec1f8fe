using Engine.Logging;
using GameServer.Analytics;

namespace App;

/// <summary>Points the in-house analytics client at the analytics endpoints (the game server's unless they have their own address) with the
/// shared per-install signing key; with the debug tools the developer's analytics panel is built too.</summary>
public static class AnalyticsSetup
{
    public const int MaxBatchSize = AnalyticsIngestionSettings.DefaultMaxBatchSize;
    public const float SendIntervalSeconds = 5f;

    public static void Build(Runtime runtime, GameServerConnection server, Uri? address, bool debugTools)
    {
        if (!server.IsEmbedded && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(AnalyticsIngestionSettings.SigningKeyVariable)))
            Log.Warning($"[Analytics] {AnalyticsIngestionSettings.SigningKeyVariable} is not set: the configured game server refuses analytics events unless it shares this install's key");
        AnalyticsObjects.Build(runtime, Config(address ?? server.Address, AnalyticsIngestionSettings.LoadOrCreateSigningKey(GameServerConnection.EmbeddedDataDirectory(runtime.DataFolder))), debugTools,
            AddRemoteConfigs);
        if (debugTools)
            QuenzaDebugUI.Build(runtime);
    }

    /// <summary>The level's and the event-progress ads' remote configurations, read afresh at start.</summary>
    private static void AddRemoteConfigs(GameObject root)
    {
        root.AddComponent<Match3.Match3RemoteConfig>(static c => c.MarkRefresh());
        root.AddComponent<Match3.Match3WinStreakABTest>(static t => t.MarkRefresh());
        root.AddComponent<EventProgressAds_RemoteConfig>(static c => c.MarkRefresh());
    }

    public static QuenzaConfigData Config(Uri server, string signingKey) => new(
        new Uri(server, IngestionEndpoints.BatchPath).ToString(),
        new Uri(server, IngestionEndpoints.SinglePath).ToString(),
        MaxBatchSize,
        Environment.GetEnvironmentVariable(AnalyticsIngestionSettings.AppIdVariable) is { Length: > 0 } app ? app : AnalyticsIngestionSettings.DefaultAppId,
        signingKey,
        AnalyticsObjects.Folder,
        SendIntervalSeconds);
}
