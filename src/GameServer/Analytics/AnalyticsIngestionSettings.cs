using System.Security.Cryptography;

namespace GameServer.Analytics;

/// <summary>Settings of the in-house analytics endpoints. The signing key is a setting: the environment variable when set, else a
/// random key made once per install and kept in the server's data folder (readable by the owner only), so an embedded server and
/// the game on the same install share it. It is never logged.</summary>
public sealed record AnalyticsIngestionSettings(string SigningKey, string AppId, int MaxBatchSize)
{
    public const string SigningKeyVariable = "COUTURE_CASCADE_ANALYTICS_KEY";
    public const string AppIdVariable = "COUTURE_CASCADE_ANALYTICS_APP";
    public const string KeyFileName = "analytics-signing.key";
    public const string DefaultAppId = "couture-cascade";
    public const int DefaultMaxBatchSize = AnalyticsLimits.MaxEventsPerRequest;

    public static AnalyticsIngestionSettings Load(string dataDirectory) =>
        new(LoadOrCreateSigningKey(dataDirectory), Environment.GetEnvironmentVariable(AppIdVariable) is { Length: > 0 } app ? app : DefaultAppId,
            DefaultMaxBatchSize);

    public static string LoadOrCreateSigningKey(string dataDirectory)
    {
        if (Environment.GetEnvironmentVariable(SigningKeyVariable) is { Length: > 0 } configured)
            return configured;
        var path = Path.Combine(dataDirectory, KeyFileName);
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: >= 32 } stored)
            return stored;
        Directory.CreateDirectory(dataDirectory);
        var made = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(temporary, System.Text.Encoding.ASCII, options))
            writer.Write(made);
        File.Move(temporary, path, overwrite: true);
        return made;
    }
}
