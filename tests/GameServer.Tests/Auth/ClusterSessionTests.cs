/*
 * Runs the server as a separate process and checks which session tokens its remote configuration
 * and analytics endpoints accept. Each row of Cases picks a session mode and a kind of token; the
 * test starts the server with freshly drawn keys, reads its address from its output, signs a token
 * itself and sends it to both endpoints. The token can only match because the same key dictionary
 * feeds the server's environment and ClusterToken. xUnit creates an instance per row, so keys and
 * data directory are not shared between rows.
 */
using System.Buffers.Text;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using GameServer.Config;
using GameServer.Tests.Support;

namespace GameServer.Tests.Auth;

/// <summary>Beside a Nakama cluster the standalone server serves the remote configuration and analytics to the cluster's players:
/// with "sessions" set to "cluster" it takes the session tokens the cluster issues (HS256, claims tid, uid, usn, exp and iat, signed
/// with the shared session_encryption_key), which it never issued itself.</summary>
public sealed partial class ClusterSessionTests : IDisposable
{
    /// <summary>
    /// One limit serves both the wait for startup and each HTTP request, so a hung server fails the
    /// test instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);

    private readonly string _data = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Maps the environment variable of every key setting to 32 random bytes written as 64 hex
    /// characters.
    /// </summary>
    private readonly Dictionary<string, string> _keys =
        ServerSettings.KeyNames.ToDictionary(ServerSettings.VariableOf, _ => Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));

    public enum Token
    {
        Cluster,
        Expired,
        OtherKey,
    }

    public sealed record Case(string Name, string Sessions, Token Token, int Status)
    {
        /// <summary>
        /// Puts the readable name in the test report in place of the record's full member list.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The first and last rows use the same kind of valid token and differ only in session mode,
    /// which shows that the mode alone decides between 200 and 401.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a cluster's token beside the cluster", StandaloneSettings.ClusterSessions, Token.Cluster, 200),
        new("a cluster's expired token beside the cluster", StandaloneSettings.ClusterSessions, Token.Expired, 401),
        new("a token signed with another key beside the cluster", StandaloneSettings.ClusterSessions, Token.OtherKey, 401),
        new("a cluster's token on a server of its own sessions", StandaloneSettings.OwnSessions, Token.Cluster, 401),
    };

    public void Dispose()
    {
        // Directory.Delete throws when the directory is missing, as it is if the server stopped
        // before creating it. The test method has already disposed of the server by the time this
        // runs.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task The_side_services_take_the_session_tokens_of_the_cluster_only_when_told_to(Case row)
    {
        // Port 0 lets the system choose a free port, so the real address is known only from the
        // output, once the server is listening.
        using var server = new ServerProcess(new Dictionary<string, string>(_keys) { ["GAMESERVER_DATA"] = _data }, "--port", "0", "--sessions", row.Sessions);
        Assert.True(server.WaitUntilListening(Bound), server.Output);
        using var http = new HttpClient { BaseAddress = new Uri(LoopbackAddress().Match(server.Output).Value), Timeout = Bound };
        var sessionKey = _keys[ServerSettings.VariableOf("session_encryption_key")];
        // The server is a process of its own, beyond the reach of a test clock, so the token times
        // come from the real one.
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // Each bad token has one flaw. With now at 10000, the expired one runs from 2800 to 9940
        // under the right key; the one with the other key has valid times and a fresh random key.
        var token = row.Token switch
        {
            Token.Expired => ClusterToken(sessionKey, now - 7200, now - 60),
            Token.OtherKey => ClusterToken(Convert.ToHexString(RandomNumberGenerator.GetBytes(32)), now, now + 7200),
            _ => ClusterToken(sessionKey, now, now + 7200),
        };
        var bearer = new AuthenticationHeaderValue("Bearer", token);

        var (config, configBody) = await RawApi.SendAsync(http, HttpMethod.Get, "/v1/remote-config", authorization: bearer);
        var (analytics, analyticsBody) = await RawApi.SendAsync(http, HttpMethod.Post, "/v1/analytics/batch", """[{"name":"level_start","level":1}]""", bearer);

        // Comparing both statuses at once lets a failure print both response bodies.
        Assert.True((config, analytics) == (row.Status, row.Status), $"{row.Name}: {configBody} {analyticsBody}");
        if (row.Status == 200)
            Assert.Equal("""{"accepted":1}""", analyticsBody);
    }

    /// <summary>A session token as Nakama issues it: an HS256 JSON web token over the UTF-8 bytes of the session encryption key.</summary>
    private static string ClusterToken(string key, long issuedAt, long expiresAt)
    {
        var header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
        // With $$ a single brace is literal text. In the closing run of three, the first two end
        // the interpolation and the third ends the JSON object.
        var claims = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(
            $$"""{"tid":"{{Guid.NewGuid()}}","uid":"{{Guid.NewGuid()}}","usn":"clusterplayer","exp":{{expiresAt}},"iat":{{issuedAt}}}"""));
        // The signature covers the encoded header and claims joined by a dot, not their JSON. The
        // key's hex text is used as it stands, 64 bytes, and not decoded to 32.
        var signature = Base64Url.EncodeToString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(header + "." + claims)));
        return header + "." + claims + "." + signature;
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex LoopbackAddress();
}
