using System.Net;
using GameServer.Leaderboards;

namespace GameServer.Config;

/// <summary>Settings of one game-server instance. Keys default to the built-in development values the client ships with;
/// the standalone and the embedded server set their own from <see cref="ServerSettings"/>.</summary>
public sealed class GameServerOptions
{
    public const int DefaultPort = 7350;

    /// <summary>Port to listen on; 0 picks a free one.</summary>
    public int Port { get; init; } = DefaultPort;

    /// <summary>Address to listen on; loopback unless a deployment says otherwise.</summary>
    public IPAddress BindAddress { get; init; } = IPAddress.Loopback;

    /// <summary>Folder holding the server's SQLite file.</summary>
    public required string DataDirectory { get; init; }

    public const string DefaultDatabaseFileName = "gameserver.db";

    public string DatabaseFileName { get; init; } = DefaultDatabaseFileName;

    public static readonly TimeSpan DefaultDatabaseLockWait = TimeSpan.FromSeconds(30);

    /// <summary>How long the start waits for a database that another process holds locked, measured on <see cref="Clock"/>.</summary>
    public TimeSpan DatabaseLockWait { get; init; } = DefaultDatabaseLockWait;

    /// <summary>Key the client sends with Basic auth on authenticate and refresh.</summary>
    public string ServerKey { get; init; } = ServerKeys.BuiltIn.ServerKey;

    /// <summary>Key that lets server-to-server callers invoke remote calls without a session.</summary>
    public string HttpKey { get; init; } = ServerKeys.BuiltIn.HttpKey;

    public string SessionSigningKey { get; init; } = ServerKeys.BuiltIn.SessionEncryptionKey;

    public string RefreshSigningKey { get; init; } = ServerKeys.BuiltIn.RefreshEncryptionKey;

    /// <summary>Key shared with the local Facebook and Apple stand-ins that sign identity tokens.</summary>
    public string IdentityTokenKey { get; init; } = ServerKeys.BuiltIn.IdentityKey;

    /// <summary>All five keys at once.</summary>
    public ServerKeys Keys
    {
        get => new(ServerKey, HttpKey, SessionSigningKey, RefreshSigningKey, IdentityTokenKey);
        init
        {
            ServerKey = value.ServerKey;
            HttpKey = value.HttpKey;
            SessionSigningKey = value.SessionEncryptionKey;
            RefreshSigningKey = value.RefreshEncryptionKey;
            IdentityTokenKey = value.IdentityKey;
        }
    }

    public static readonly TimeSpan DefaultSessionLifetime = TimeSpan.FromHours(2);

    public static readonly TimeSpan DefaultRefreshLifetime = TimeSpan.FromDays(14);

    /// <summary>How long a session token is valid from its issue.</summary>
    public TimeSpan SessionLifetime { get; init; } = DefaultSessionLifetime;

    /// <summary>How long a refresh token is valid from its issue; a refresh issues a new one.</summary>
    public TimeSpan RefreshLifetime { get; init; } = DefaultRefreshLifetime;

    /// <summary>Takes every unexpired session token signed with <see cref="SessionSigningKey"/>, stored here or not: the tokens of the
    /// Nakama cluster this server serves the side services beside (sign-out there is not seen here; a token ends at its expiry).</summary>
    public bool ClusterSessions { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The failed sign-ins and new accounts each client address is allowed.</summary>
    public Auth.SignInLimits SignInLimits { get; init; } = Auth.SignInLimits.Default;

    /// <summary>Boards defined on start; the crown boards unless set.</summary>
    public IReadOnlyList<LeaderboardDefinition> Leaderboards { get; init; } = CrownBoardRules.Boards;

    /// <summary>JSON file with the remote-configuration object; none or missing gives an empty object.</summary>
    public string? RemoteConfigPath { get; init; }

    /// <summary>JSON file served as the remote configuration while <see cref="RemoteConfigPath"/> is missing; none serves an empty object then.</summary>
    public string? DefaultRemoteConfigPath { get; init; }

    /// <summary>The game's built-in table of configuration defaults (CSV), which the remote configuration overrides; none checks the
    /// remote configuration without it.</summary>
    public string? BuiltInConfigPath { get; init; }

    /// <summary>The game's rules for remote values, reported as problems of the remote configuration (the value is still served, so the
    /// game keeps its last good one); none checks only the values' types.</summary>
    public IRemoteValueRules? ValueRules { get; init; }

    /// <summary>Folder of the content releases served at /v1/content (one sub-folder per release tag); none serves nothing.</summary>
    public string? ContentPath { get; init; }

    /// <summary>JSON file with the event boards to run (see <see cref="EventLeaderboards.EventLeaderboardFile"/>); none or missing runs none.</summary>
    public string? EventLeaderboardsPath { get; init; }

    /// <summary>Development switch: simulated players in every cohort of every event board, so that a lone player sees a race; 0 is off.</summary>
    public int SimulatedEventPlayers { get; init; }

    /// <summary>JSON file with the voting contests to run (see <see cref="Contests.ContestFile"/>); none or missing runs none.</summary>
    public string? ContestsPath { get; init; }

    /// <summary>JSON file of the contests run while <see cref="ContestsPath"/> and <see cref="RemoteConfigPath"/> are both missing (the contests
    /// <see cref="DefaultRemoteConfigPath"/> schedules); none runs none then.</summary>
    public string? DefaultContestsPath { get; init; }

    /// <summary>Development switch: simulated entrants and voters in every contest round (see <see cref="Contests.SimulatedContestants"/>); 0 is off.</summary>
    public int SimulatedContestants { get; init; }

    public const long DefaultOfferwallDailyCap = 10_000;

    /// <summary>The most one player's offerwall completions may credit of one currency in one UTC day.</summary>
    public long OfferwallDailyCap { get; init; } = DefaultOfferwallDailyCap;

    /// <summary>The most one player's crowns may rise in an hour (see <see cref="GameServer.Leaderboards.CrownAllowance"/>).</summary>
    public long CrownsPerHour { get; init; } = GameServer.Leaderboards.CrownAllowance.MaxCrownsPerHour;

    public const int DefaultAnalyticsDailyCap = 5_000;

    /// <summary>The most analytics events one player may send in one UTC day, on each analytics route.</summary>
    public int AnalyticsDailyCap { get; init; } = DefaultAnalyticsDailyCap;

    /// <summary>The socket systemd's <c>$NOTIFY_SOCKET</c> names, told "READY=1" once the server listens and "STOPPING=1" when it stops;
    /// none tells no one.</summary>
    public string? NotifySocket { get; init; }

    /// <summary>Adds log providers; without it the server logs nowhere.</summary>
    public Action<ILoggingBuilder>? ConfigureLogging { get; init; }

    public LogLevel MinimumLogLevel { get; init; } = LogLevel.Information;
}
