using Engine;
using Engine.Logging;
using GameServer.Analytics;

namespace App;

/// <summary>Points the in-house analytics client at the game server's analytics endpoints with the shared per-install signing key.</summary>
public static class AnalyticsSetup
{
    public const int MaxBatchSize = AnalyticsIngestionSettings.DefaultMaxBatchSize;
    public const float SendIntervalSeconds = 5f;

    public static void Build(Runtime runtime, GameServerConnection server, bool debugTools)
    {
        if (!server.IsEmbedded && string.IsNullOrEmpty(Environment.GetEnvironmentVariable(AnalyticsIngestionSettings.SigningKeyVariable)))
            Log.Warning($"[Analytics] {AnalyticsIngestionSettings.SigningKeyVariable} is not set: the configured game server refuses analytics events unless it shares this install's key");
        AnalyticsObjects.Build(runtime, Config(server.Address, AnalyticsIngestionSettings.LoadOrCreateSigningKey(GameServerConnection.EmbeddedDataDirectory(runtime.DataFolder))), debugTools);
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
