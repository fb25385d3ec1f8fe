using System.Globalization;
using System.Net;

namespace GameServer.Config;

/// <summary>The standalone server's options from its settings (<see cref="StandaloneSettings"/>), each checked: a value that cannot be
/// used fails with a <see cref="SettingException"/> naming the setting. It logs to the console.</summary>
public static class StandaloneConfiguration
{
    public static GameServerOptions Read(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var sources = SettingSources.Read(args, environment);
        var development = sources.Development();
        var keys = Keys(sources, development);
        var sessionLifetime = Number(sources, StandaloneSettings.TokenExpirySec, StandaloneSettings.MinTokenExpirySec, StandaloneSettings.MaxExpirySec,
            (long)GameServerOptions.DefaultSessionLifetime.TotalSeconds);
        var refreshLifetime = Number(sources, StandaloneSettings.RefreshTokenExpirySec, sessionLifetime, StandaloneSettings.MaxExpirySec,
            Math.Max(sessionLifetime, (long)GameServerOptions.DefaultRefreshLifetime.TotalSeconds));
        return new GameServerOptions
        {
            Port = (int)Number(sources, StandaloneSettings.Port, 0, 65535, GameServerOptions.DefaultPort),
            BindAddress = BindAddress(sources, development),
            DataDirectory = DataDirectory(sources),
            RemoteConfigPath = ExistingFile(sources, StandaloneSettings.RemoteConfig),
            BuiltInConfigPath = ExistingFile(sources, StandaloneSettings.BuiltInConfig),
            ContentPath = ExistingFolder(sources, StandaloneSettings.Content),
            EventLeaderboardsPath = ExistingFile(sources, StandaloneSettings.EventLeaderboards),
            ContestsPath = ExistingFile(sources, StandaloneSettings.Contests),
            OfferwallDailyCap = Number(sources, StandaloneSettings.OfferwallDailyCap, 1, long.MaxValue, GameServerOptions.DefaultOfferwallDailyCap),
            AnalyticsDailyCap = (int)Number(sources, StandaloneSettings.AnalyticsDailyCap, 1, int.MaxValue, GameServerOptions.DefaultAnalyticsDailyCap),
            SessionLifetime = TimeSpan.FromSeconds(sessionLifetime),
            RefreshLifetime = TimeSpan.FromSeconds(refreshLifetime),
            SimulatedEventPlayers = (int)DevelopmentOnly(sources, StandaloneSettings.SimulatedPlayers, development),
            SimulatedContestants = (int)DevelopmentOnly(sources, StandaloneSettings.SimulatedContestants, development),
            Keys = keys,
            NotifySocket = environment(SystemdNotify.SocketVariable) is { Length: > 0 } notify ? notify : null,
            ConfigureLogging = static logging => logging.AddConsole(),
        };
    }

    /// <summary>The folder of the database: the "data" setting, else CoutureCascade/GameServer in the user's data folder.</summary>
    public static string DataDirectory(SettingSources sources) => sources.Value(StandaloneSettings.Data)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CoutureCascade", "GameServer");

    private static ServerKeys Keys(SettingSources sources, bool development)
    {
        var values = StandaloneSettings.Keys.Select((key, index) => sources.Value(key) ?? ServerKeys.BuiltIn.All[index]).ToArray();
        var keys = new ServerKeys(values[0], values[1], values[2], values[3], values[4]);
        return StandaloneKeyCheck.Refusal(keys, development) is { } refusal ? throw new SettingException(refusal) : keys;
    }

    private static IPAddress BindAddress(SettingSources sources, bool development)
    {
        var text = sources.Value(StandaloneSettings.Bind);
        var address = text is null || text == "localhost" ? IPAddress.Loopback
            : IPAddress.TryParse(text, out var parsed) ? parsed
            : throw new SettingException($"bind: '{text}' is not an IP address");
        return development && !IPAddress.IsLoopback(address)
            ? throw new SettingException($"bind: a development server listens on loopback only, not on {text}")
            : address;
    }

    private static long Number(SettingSources sources, StandaloneSetting setting, long min, long max, long fallback)
    {
        if (sources.Value(setting) is not { } text)
            return fallback;
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new SettingException($"{setting.Name}: '{text}' is not a whole number from {min} to {max}");
    }

    private static long DevelopmentOnly(SettingSources sources, StandaloneSetting setting, bool development)
    {
        var count = Number(sources, setting, 0, 1000, 0);
        return count == 0 || development
            ? count
            : throw new SettingException($"{setting.Name}: only a development server ({StandaloneSettings.DevelopmentOption}) simulates players");
    }

    private static string? ExistingFile(SettingSources sources, StandaloneSetting setting) =>
        sources.Value(setting) is not { } path ? null
        : File.Exists(path) ? path
        : throw new SettingException($"{setting.Name}: there is no file {path}");

    private static string? ExistingFolder(SettingSources sources, StandaloneSetting setting) =>
        sources.Value(setting) is not { } path ? null
        : Directory.Exists(path) ? path
        : throw new SettingException($"{setting.Name}: there is no folder {path}");
}
