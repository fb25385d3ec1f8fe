/*
 * Builds the one GameServerOptions object a standalone server starts with, out of the command
 * line, the environment and the settings file. Read gathers the sources, settles whether this is a
 * development server, and then resolves the keys, the lifetimes and the rest, stopping at the
 * first setting that throws. The helpers share a pattern: SettingSources.Value runs the check they
 * pass only on overridden values, where a failure becomes a warning, so each helper checks the
 * winning value again itself and lets that exception escape. No state is kept between calls.
 */
using System.Globalization;
using System.Net;

namespace GameServer.Config;

/// <summary>The standalone server's options from its settings (<see cref="StandaloneSettings"/>), each checked: a value that cannot be
/// used fails with a <see cref="SettingException"/> naming the setting, and one that a source before it overrides is reported to
/// the warning callback. It logs to the console.</summary>
public static class StandaloneConfiguration
{
    public static GameServerOptions Read(IReadOnlyList<string> args, Func<string, string?> environment, Action<string> warn)
    {
        // Throws on an unknown option, an option without its value or a bad settings file, before
        // a single value is checked.
        var sources = SettingSources.Read(args, environment);
        // Settled before the rest because the keys, the bind address and the simulated counts are
        // each accepted or refused by it.
        var development = sources.Development();
        var keys = Keys(sources, development, warn);
        // Must come before the refresh lifetime, which uses the result as its lower bound. The
        // accepted range is 600 to 31536000 seconds, both included.
        var sessionLifetime = Number(sources, StandaloneSettings.TokenExpirySec, StandaloneSettings.MinTokenExpirySec, StandaloneSettings.MaxExpirySec,
            (long)GameServerOptions.DefaultSessionLifetime.TotalSeconds, warn);
        // A refresh token may not expire before its session: with token_expiry_sec 7200, a
        // refresh_token_expiry_sec of 3600 is refused. Number does not check its fallback against
        // the range, so Math.Max raises the default to the session lifetime when that is longer.
        var refreshLifetime = Number(sources, StandaloneSettings.RefreshTokenExpirySec, sessionLifetime, StandaloneSettings.MaxExpirySec,
            Math.Max(sessionLifetime, (long)GameServerOptions.DefaultRefreshLifetime.TotalSeconds), warn);
        // The initializers run from top to bottom, so a bad port is reported before a bad bind
        // address. The casts to int lose nothing, because the maximum passed to Number, or the
        // 1000 inside DevelopmentOnly, fits an int.
        return new GameServerOptions
        {
            Port = (int)Number(sources, StandaloneSettings.Port, 0, 65535, GameServerOptions.DefaultPort, warn),
            BindAddress = BindAddress(sources, development, warn),
            DataDirectory = DataDirectory(sources),
            RemoteConfigPath = Existing(sources, StandaloneSettings.RemoteConfig, File.Exists, "file", warn),
            BuiltInConfigPath = Existing(sources, StandaloneSettings.BuiltInConfig, File.Exists, "file", warn),
            ContentPath = Existing(sources, StandaloneSettings.Content, Directory.Exists, "folder", warn),
            EventLeaderboardsPath = Existing(sources, StandaloneSettings.EventLeaderboards, File.Exists, "file", warn),
            ContestsPath = Existing(sources, StandaloneSettings.Contests, File.Exists, "file", warn),
            OfferwallDailyCap = Number(sources, StandaloneSettings.OfferwallDailyCap, 1, long.MaxValue, GameServerOptions.DefaultOfferwallDailyCap, warn),
            AnalyticsDailyCap = (int)Number(sources, StandaloneSettings.AnalyticsDailyCap, 1, int.MaxValue, GameServerOptions.DefaultAnalyticsDailyCap, warn),
            SessionLifetime = TimeSpan.FromSeconds(sessionLifetime),
            RefreshLifetime = TimeSpan.FromSeconds(refreshLifetime),
            ClusterSessions = ClusterSessions(sources, warn),
            SimulatedEventPlayers = (int)DevelopmentOnly(sources, StandaloneSettings.SimulatedPlayers, development, warn),
            SimulatedContestants = (int)DevelopmentOnly(sources, StandaloneSettings.SimulatedContestants, development, warn),
            Keys = keys,
            NotifySocket = environment(SystemdNotify.SocketVariable) is { Length: > 0 } notify ? notify : null,
            ConfigureLogging = static logging => logging.AddConsole(),
        };
    }

    /// <summary>The folder of the database: the "data" setting, else CoutureCascade/GameServer in the user's data folder.</summary>
    public static string DataDirectory(SettingSources sources) => sources.Value(StandaloneSettings.Data)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "CoutureCascade", "GameServer");

    /// <summary>
    /// Resolves the five keys, giving a key that no source sets its built-in value; outside
    /// development, Refusal then turns that value down by name.
    /// </summary>
    private static ServerKeys Keys(SettingSources sources, bool development, Action<string> warn)
    {
        // The index pairs each setting with the built-in key at the same place, so
        // StandaloneSettings.Keys and ServerKeys.All must keep the same order. CheckKey sees only
        // overridden values here.
        var values = StandaloneSettings.Keys.Select((key, index) => sources.Value(key, value => CheckKey(key, value), warn) ?? ServerKeys.BuiltIn.All[index]).ToArray();
        var keys = new ServerKeys(values[0], values[1], values[2], values[3], values[4]);
        // Checks the keys in force together, which also finds two keys with the same value,
        // something CheckKey cannot see.
        return StandaloneKeyCheck.Refusal(keys, development) is { } refusal ? throw new SettingException(refusal) : keys;
    }

    /// <summary>
    /// Judges one overridden key by itself, for the warning callback.
    /// </summary>
    private static void CheckKey(StandaloneSetting key, string value)
    {
        // The message carries the setting's name and the kind of weakness but not the key, which
        // keeps the secret out of the warning.
        if (StandaloneKeyCheck.Weakness(value) is { } weakness)
            throw new SettingException($"{key.Name}: it is {weakness}");
    }

    /// <summary>
    /// Resolves the listening address, loopback when unset. The loopback rule of a development
    /// server applies only to the address in force; an overridden one is checked just for being an
    /// address.
    /// </summary>
    private static IPAddress BindAddress(SettingSources sources, bool development, Action<string> warn)
    {
        var text = sources.Value(StandaloneSettings.Bind, value => Address(value), warn);
        var address = Address(text);
        return development && !IPAddress.IsLoopback(address)
            ? throw new SettingException($"bind: a development server listens on loopback only, not on {text}")
            : address;
    }

    /// <summary>
    /// Host names are not looked up: "localhost" in exactly this spelling is the one name taken,
    /// and other text must parse as an IP address.
    /// </summary>
    private static IPAddress Address(string? text) =>
        text is null || text == "localhost" ? IPAddress.Loopback
        : IPAddress.TryParse(text, out var parsed) ? parsed
        : throw new SettingException($"bind: '{text}' is not an IP address");

    /// <summary>
    /// Parses the winning text a second time, because the check's result is discarded. The fallback
    /// is returned without a range check, so the caller must pass one that fits.
    /// </summary>
    private static long Number(SettingSources sources, StandaloneSetting setting, long min, long max, long fallback, Action<string> warn) =>
        sources.Value(setting, text => Number(setting, text, min, max), warn) is { } given ? Number(setting, given, min, max) : fallback;

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+5", "1,000" and " 5" fail, and so does a
    /// number too large for a long. Both bounds are included.
    /// </summary>
    private static long Number(StandaloneSetting setting, string text, long min, long max) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new SettingException($"{setting.Name}: '{text}' is not a whole number from {min} to {max}");

    /// <summary>
    /// Unset means false, the server's own sessions.
    /// </summary>
    private static bool ClusterSessions(SettingSources sources, Action<string> warn) =>
        sources.Value(StandaloneSettings.Sessions, static text => SessionsOf(text), warn) is { } given && SessionsOf(given);

    /// <summary>
    /// The match is exact and case-sensitive: "Cluster" throws.
    /// </summary>
    private static bool SessionsOf(string text) => text switch
    {
        StandaloneSettings.OwnSessions => false,
        StandaloneSettings.ClusterSessions => true,
        _ => throw new SettingException($"sessions: '{text}' is neither {StandaloneSettings.OwnSessions} nor {StandaloneSettings.ClusterSessions}"),
    };

    /// <summary>
    /// Reads a count from 0 to 1000 that may exceed 0 only in development. The range is checked
    /// first, so 2000 is reported as out of range even on a development server.
    /// </summary>
    private static long DevelopmentOnly(SettingSources sources, StandaloneSetting setting, bool development, Action<string> warn)
    {
        var count = Number(sources, setting, 0, 1000, 0, warn);
        // An explicit 0 is accepted on every server; 5 without development throws.
        return count == 0 || development
            ? count
            : throw new SettingException($"{setting.Name}: only a development server ({StandaloneSettings.DevelopmentOption}) simulates players");
    }

    /// <summary>
    /// Returns the path as it was written, or null when unset, after testing that it exists at this
    /// moment. A relative path is resolved against the current directory.
    /// </summary>
    private static string? Existing(SettingSources sources, StandaloneSetting setting, Func<string, bool> exists, string kind, Action<string> warn)
    {
        // Captures the setting, the test and the kind, so that one check fits the callback and the
        // direct call below.
        void Check(string path)
        {
            if (!exists(path))
                throw new SettingException($"{setting.Name}: there is no {kind} {path}");
        }

        var path = sources.Value(setting, Check, warn);
        // Value has not run Check on the path in force; without this call a missing file would go
        // unnoticed at startup.
        if (path is not null)
            Check(path);
        return path;
    }
}
