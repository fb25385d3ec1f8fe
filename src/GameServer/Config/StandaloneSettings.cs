/*
 * Holds the table of settings that the other configuration code works from. SettingSources.Read
 * matches options and file entries against All, StandaloneHelp prints it, and
 * StandaloneConfiguration reads the settings through their fields. The default and meaning texts
 * serve the help only; the values and ranges that apply are those StandaloneConfiguration passes,
 * so both must be changed together. A new setting needs a field, a place in All and a read in
 * StandaloneConfiguration.
 */
namespace GameServer.Config;

/// <summary>Every setting of the standalone server, in the order the help lists them; the two switches beside them are
/// <c>--development</c> (or GAMESERVER_DEVELOPMENT=1) and <c>--settings PATH</c> (or GAMESERVER_SETTINGS).</summary>
public static class StandaloneSettings
{
    /// <summary>
    /// Takes no following argument: alone it means "true", and only the "=" form gives it another
    /// value. It is not in All, so a "development" entry in the settings file is refused as
    /// unknown.
    /// </summary>
    public const string DevelopmentOption = "--development";
    /// <summary>
    /// Needs a value, and overrides GAMESERVER_SETTINGS. It is outside All too, so a settings file
    /// cannot name another one.
    /// </summary>
    public const string SettingsOption = "--settings";
    /// <summary>
    /// Counts the characters of the text as written, not the bytes it encodes: 32 random bytes in
    /// Base64 make 44 characters and pass, while a text of 31 is refused.
    /// </summary>
    public const int MinKeyLength = 32;

    /// <summary>The game's client refreshes a session five minutes before it ends, so a shorter session would be refreshed before
    /// every call.</summary>
    public const long MinTokenExpirySec = 600;

    /// <summary>A year: token expiry times stay far inside the 32-bit range the client reads.</summary>
    public const long MaxExpirySec = 365 * 24 * 3600;

    /// <summary>
    /// The default text is made from the same constant that StandaloneConfiguration falls back to,
    /// so the help cannot drift from the port in use.
    /// </summary>
    public static readonly StandaloneSetting Port = new("port", GameServerOptions.DefaultPort.ToString(), "TCP port to listen on; 0 picks a free one");
    /// <summary>
    /// A literal that must agree with StandaloneConfiguration.Address, which returns loopback for
    /// an unset value.
    /// </summary>
    public static readonly StandaloneSetting Bind = new("bind", "127.0.0.1",
        "address to listen on: an IPv4 or IPv6 address, 0.0.0.0 or :: for every interface; a development server listens on loopback only");
    /// <summary>
    /// Describes the folder in Unix terms; the path itself comes from LocalApplicationData in
    /// StandaloneConfiguration.DataDirectory.
    /// </summary>
    public static readonly StandaloneSetting Data = new("data", "$XDG_DATA_HOME/CoutureCascade/GameServer, else ~/.local/share/CoutureCascade/GameServer",
        "folder of the database gameserver.db and the analytics signing key; made when missing");
    public static readonly StandaloneSetting RemoteConfig = new("remote_config", "none, an empty configuration",
        "JSON file of the remote configuration, read on each request; it must exist when named");
    /// <summary>
    /// The name has a single underscore, which makes the option --builtin-config and the variable
    /// GAMESERVER_BUILTIN_CONFIG.
    /// </summary>
    public static readonly StandaloneSetting BuiltInConfig = new("builtin_config", "none, values checked only for parsing",
        "the game's built-in configuration table (config.csv) that remote values are checked against; it must exist when named");
    public static readonly StandaloneSetting Content = new("content", "none", "folder of the content releases, one sub-folder per release tag; it must exist when named");
    public static readonly StandaloneSetting EventLeaderboards = new("event_leaderboards", "none", "JSON file of the event boards; it must exist when named");
    public static readonly StandaloneSetting Contests = new("contests", "none", "JSON file of the voting contests; it must exist when named");
    /// <summary>
    /// Accepted from 1 up, so 0 is refused and does not switch the cap off.
    /// </summary>
    public static readonly StandaloneSetting OfferwallDailyCap = new("offerwall_daily_cap", GameServerOptions.DefaultOfferwallDailyCap.ToString(),
        "the most one player's offerwall completions credit of one currency in one UTC day");
    /// <summary>
    /// Also from 1 up, but no higher than int.MaxValue, since the option is stored as an int.
    /// </summary>
    public static readonly StandaloneSetting AnalyticsDailyCap = new("analytics_daily_cap", GameServerOptions.DefaultAnalyticsDailyCap.ToString(),
        "the most analytics events one player sends in one UTC day, on each analytics route");
    public static readonly StandaloneSetting TokenExpirySec = new("token_expiry_sec", Seconds(GameServerOptions.DefaultSessionLifetime),
        $"seconds a session token is valid, from {MinTokenExpirySec} to {MaxExpirySec}");
    /// <summary>
    /// The one range that depends on another setting: raising token_expiry_sec raises the minimum
    /// here, and the default with it once it is longer.
    /// </summary>
    public static readonly StandaloneSetting RefreshTokenExpirySec = new("refresh_token_expiry_sec",
        Seconds(GameServerOptions.DefaultRefreshLifetime) + ", or token_expiry_sec when that is longer",
        $"seconds a refresh token is valid, from token_expiry_sec to {MaxExpirySec}");
    /// <summary>
    /// Constants, so that StandaloneConfiguration.SessionsOf can use them as switch patterns; users
    /// must type them exactly.
    /// </summary>
    public const string OwnSessions = "own";
    public const string ClusterSessions = "cluster";
    public static readonly StandaloneSetting Sessions = new("sessions", OwnSessions,
        $"whose session tokens the server takes: {OwnSessions}, the sessions it issued and has not revoked, or {ClusterSessions}, every unexpired one signed with "
        + "session_encryption_key, as the Nakama cluster beside it issues them (for serving the remote configuration and analytics beside a cluster)");
    /// <summary>
    /// Reads the same variable as the SimulatedPlayers class, but more strictly: a bad value throws
    /// here, where FromEnvironment returns 0. The limit is 1000.
    /// </summary>
    public static readonly StandaloneSetting SimulatedPlayers = new("simulated_players", "0", "development only: simulated players in every event-board cohort");
    public static readonly StandaloneSetting SimulatedContestants = new("simulated_contestants", "0", "development only: simulated entrants and voters in every contest round");

    /// <summary>The five keys, in the order of <see cref="ServerSettings.KeyNames"/>; each at least <see cref="MinKeyLength"/> characters.</summary>
    public static readonly IReadOnlyList<StandaloneSetting> Keys =
    [
        Key("server_key", "the key the game presents to sign in and refresh sessions"),
        Key("http_key", "the key of server-to-server calls, such as the offerwall provider's reports"),
        Key("session_encryption_key", "signs the session tokens"),
        Key("session_refresh_encryption_key", "signs the refresh tokens"),
        Key("identity_key", "checks the identity tokens of the local Facebook and Apple sign-in stand-ins"),
    ];

    /// <summary>
    /// Must stay below the fields and Keys: static initializers run in textual order, and spreading
    /// Keys before it is set would fail the type's initialization. SettingSources.Read takes the
    /// first entry whose option matches, so names must be unique.
    /// </summary>
    public static IReadOnlyList<StandaloneSetting> All { get; } =
        [Port, Bind, Data, RemoteConfig, BuiltInConfig, Content, EventLeaderboards, Contests, OfferwallDailyCap, AnalyticsDailyCap, TokenExpirySec, RefreshTokenExpirySec,
            Sessions, SimulatedPlayers, SimulatedContestants, .. Keys];

    /// <summary>
    /// Drops fractions of a second and formats independently of culture: one hour gives "3600".
    /// </summary>
    private static string Seconds(TimeSpan lifetime) => ((long)lifetime.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Secret makes Option null, so SettingSources.Read rejects --server-key as an unknown option
    /// and the key can come only from the environment or the settings file.
    /// </summary>
    private static StandaloneSetting Key(string name, string meaning) =>
        new(name, "the built-in development value, taken only by a development server", meaning + $"; at least {MinKeyLength} varied characters, unlike every other key", Secret: true);
}
