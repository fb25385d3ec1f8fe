using GameServer.Config;
using GameServer.Contests;
using GameServer.EventLeaderboards;
using GameServer.Tests.Support;
using Microsoft.Extensions.Logging;

namespace GameServer.Tests.Config;

/// <summary>A game server reading its configuration files (and the built-in table "config.csv") from one folder, with its log kept; the
/// remote configuration falls back to <paramref name="defaultRemoteConfig"/> while its file is missing, when given, and the contests to
/// <paramref name="defaultContests"/> while theirs is missing too.</summary>
public sealed class ConfiguredServer(string folder, string? defaultRemoteConfig = null, string? defaultContests = null) : IAsyncDisposable
{
    private readonly CapturingLoggerProvider _logs = new();

    public GameServerHost Host { get; } = new();

    public async Task StartAsync() => await Host.StartAsync(new GameServerOptions
    {
        Port = 0,
        DataDirectory = Path.Combine(folder, "data"),
        RemoteConfigPath = Path.Combine(folder, RemoteConfigFile.FileName),
        DefaultRemoteConfigPath = defaultRemoteConfig,
        EventLeaderboardsPath = Path.Combine(folder, EventLeaderboardFile.FileName),
        ContestsPath = Path.Combine(folder, ContestFile.FileName),
        DefaultContestsPath = defaultContests,
        BuiltInConfigPath = Path.Combine(folder, "config.csv"),
        Leaderboards = [],
        MinimumLogLevel = LogLevel.Warning,
        ConfigureLogging = logging => logging.AddProvider(_logs),
    });

    /// <summary>The configuration problems logged so far, in order.</summary>
    public IReadOnlyList<string> Problems() => _logs.Lines.Where(static line => line.StartsWith("Configuration: ", StringComparison.Ordinal)).ToList();

    public async Task<(int Status, string Body)> FetchRemoteConfigAsync()
    {
        using var http = new HttpClient { BaseAddress = Host.BaseUri, Timeout = WaitBound.WallTime };
        var authorization = await RawApi.SignInAsync(http, ServerKeys.BuiltIn.ServerKey);
        return await RawApi.SendAsync(http, HttpMethod.Get, "/v1/remote-config", authorization: authorization);
    }

    public async ValueTask DisposeAsync() => await Host.DisposeAsync();
}
