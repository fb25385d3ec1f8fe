/*
 * Tests where the server's keys come from and what depends on them. Keys are read from the
 * environment, then a settings file, then a fallback; a session is accepted only if signed with
 * the server's own key; and the standalone process will not start on built-in keys outside
 * development. The first group calls the key reader directly, the session test runs a server
 * inside the test process, and the start cases launch a separate one. Tests that start a server
 * give it a new data folder, removed after the server has stopped.
 */
using System.Buffers.Text;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using GameServer.Auth;
using GameServer.Config;
using GameServer.Tests.Support;

namespace GameServer.Tests.Config;

public sealed class ServerKeyTests
{
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    /// <summary>
    /// Scenario, environment, settings file text (null for no file) and the session key expected. A
    /// variable holding only a space counts as unset, so the file's key is used.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>, string?, string> Sources => new()
    {
        { "built-in when set nowhere", new(), null, "defaultencryptionkey" },
        { "from the settings file", new(), """{"session_encryption_key": "from-file"}""", "from-file" },
        { "environment over file", new() { ["GAMESERVER_SESSION_ENCRYPTION_KEY"] = "from-env" }, """{"session_encryption_key": "from-file"}""", "from-env" },
        { "blank environment falls to the file", new() { ["GAMESERVER_SESSION_ENCRYPTION_KEY"] = " " }, """{"session_encryption_key": "from-file"}""", "from-file" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_key_comes_from_the_environment_then_the_settings_file_then_the_fallback(string scenario, Dictionary<string, string> environment, string? file, string expected)
    {
        var path = file is null ? null : Path.Combine(Path.GetTempPath(), $"gs-settings-{Guid.NewGuid():N}.json");
        try
        {
            if (path is not null)
            {
                File.WriteAllText(path, file);
            }

            // The environment goes in as a lookup function that gives null for a missing name, so
            // the real variables of the test machine play no part.
            var keys = ServerSettings.ReadKeys(environment.GetValueOrDefault, path, ServerKeys.BuiltIn);

            Assert.True(expected == keys.SessionEncryptionKey, scenario);
            // No case sets the server key, so it must stay at the fallback: each key is looked up
            // on its own, and one found elsewhere does not bring the others along.
            Assert.Equal(ServerKeys.BuiltIn.ServerKey, keys.ServerKey);
        }
        finally
        {
            if (path is not null)
            {
                File.Delete(path);
            }
        }
    }

    [Fact]
    public void An_unreadable_settings_file_fails_with_its_name_and_keys_never_print()
    {
        var path = Path.Combine(Path.GetTempPath(), $"gs-settings-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, "{broken");
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => ServerSettings.ReadKeys(_ => null, path, ServerKeys.BuiltIn));
            // The path in the message tells an operator which file to mend.
            Assert.Contains(path, error.Message);
            Assert.DoesNotContain("defaultkey", ServerKeys.BuiltIn.ToString());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public async Task A_session_re_signed_with_the_built_in_key_is_refused_by_a_server_with_its_own_keys()
    {
        var directory = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));
        // Declared before the host because disposal runs in reverse order: the host stops first,
        // then its folder is deleted.
        using var cleanup = new FolderDeletion(directory);
        var keys = ServerKeys.Random();
        await using var host = new GameServerHost();
        var address = await host.StartAsync(new GameServerOptions
        {
            Port = 0,
            DataDirectory = directory,
            Keys = keys,
        });
        using var http = new HttpClient { BaseAddress = address, Timeout = Bound };
        // The server key is the user name of Basic credentials, with nothing after the colon.
        var basic = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(keys.ServerKey + ":")));
        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device?create=true", """{"id":"device-0123456789"}""", basic);
        Assert.Equal(200, status);
        var token = JsonNode.Parse(body)!["token"]!.GetValue<string>();
        // The claims are the second of the token's three dot-separated parts, in base64url.
        var claims = JsonNode.Parse(Base64Url.DecodeFromChars(token.Split('.')[1]))!.AsObject();
        // With an expiry ten years ahead, a refusal cannot be put down to an expired token.
        claims["exp"] = DateTimeOffset.UtcNow.AddYears(10).ToUnixTimeSeconds();

        var forged = HmacJwt.Sign(claims, ServerKeys.BuiltIn.SessionEncryptionKey);
        // The control: the same claims signed with the server's own key are accepted below, so the
        // signing key alone explains why the other token is refused.
        var resignedWithOwnKey = HmacJwt.Sign(JsonNode.Parse(claims.ToJsonString())!.AsObject(), keys.SessionEncryptionKey);

        var refused = await RawApi.SendAsync(http, HttpMethod.Get, "/v2/account", authorization: new AuthenticationHeaderValue("Bearer", forged));
        // 401 comes with code 16, gRPC's Unauthenticated.
        Assert.Equal(((int)HttpStatusCode.Unauthorized, 16), (refused.Status, JsonNode.Parse(refused.Body)!["code"]!.GetValue<int>()));
        Assert.Equal(200, (await RawApi.SendAsync(http, HttpMethod.Get, "/v2/account", authorization: new AuthenticationHeaderValue("Bearer", resignedWithOwnKey))).Status);
        var builtInBasic = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes("defaultkey:")));
        Assert.Equal(401, (await RawApi.SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device?create=true", """{"id":"device-0123456789"}""", builtInBasic)).Status);
    }

    /// <summary>
    /// Scenario, environment, arguments and whether the server starts. Setting only some of the
    /// keys is not enough; the development flag or variable, or a full set of keys, is.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>, string[], bool> Starts => new()
    {
        { "no keys", new(), [], false },
        { "some keys", new() { ["GAMESERVER_SERVER_KEY"] = "k1", ["GAMESERVER_HTTP_KEY"] = "k2" }, [], false },
        { "no keys, development flag", new(), ["--development"], true },
        { "no keys, development variable", new() { ["GAMESERVER_DEVELOPMENT"] = "1" }, [], true },
        { "every key", AllKeys(), [], true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_standalone_server_refuses_the_built_in_keys_unless_it_is_a_development_server(string scenario, Dictionary<string, string> environment, string[] args, bool starts)
    {
        var data = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));
        using var cleanup = new FolderDeletion(data);
        // Works on a copy, so the dictionary of the data row is not changed when the data folder
        // is added.
        environment = new Dictionary<string, string>(environment) { ["GAMESERVER_DATA"] = data };
        // Port 0 lets the system pick a free port, so runs side by side do not collide.
        using var server = new ServerProcess(environment, [.. args, "--port", "0"]);

        if (starts)
        {
            Assert.True(server.WaitUntilListening(Bound), $"{scenario}: {server.Output}");
            Assert.Contains("127.0.0.1", server.Output);
            return;
        }

        // A refusal is exit code 2 with a message that names the variable to set, and without any
        // sign of having listened.
        Assert.True(server.WaitForExit(Bound) == 2, $"{scenario}: {server.Output}");
        Assert.Contains("refusing to start", server.Output);
        Assert.Contains("GAMESERVER_SESSION_ENCRYPTION_KEY", server.Output);
        Assert.DoesNotContain("listening", server.Output);
    }

    /// <summary>
    /// Tries 500 sets of keys to show that the check does not turn down random ones by chance.
    /// Every fifth set comes from the server's own generator, the other 400 from the local
    /// function.
    /// </summary>
    [Fact]
    public void Random_keys_as_operators_make_them_pass_the_standalone_check()
    {
        // A fixed seed makes the locally built keys the same on every run, so a failure among them
        // can be repeated.
        var random = new Random(79);
        string Key(int index)
        {
            var bytes = new byte[32];
            random.NextBytes(bytes);
            // 32 bytes give 64 hex characters for an even index and 44 Base64 characters for an
            // odd one. The five indexes of a set follow one another, so every such set mixes both
            // forms.
            return index % 2 == 0 ? Convert.ToHexString(bytes) : Convert.ToBase64String(bytes);
        }

        for (var round = 0; round < 500; round++)
        {
            var keys = round % 5 == 0 ? ServerKeys.Random() : new ServerKeys(Key(round), Key(round + 1), Key(round + 2), Key(round + 3), Key(round + 4));
            Assert.Null(StandaloneKeyCheck.Refusal(keys, development: false));
        }
    }

    /// <summary>Deletes a test's server folder once its server has stopped.</summary>
    private sealed class FolderDeletion(string path) : IDisposable
    {
        public void Dispose()
        {
            // Pooled SQLite connections keep the database file open after they are closed, and on
            // Windows an open file blocks the delete.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            // A server that refused to start may not have made its folder.
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }
    }

    /// <summary>
    /// Builds a distinct value for every key name the settings know, so a key added there is
    /// covered without a change here.
    /// </summary>
    private static Dictionary<string, string> AllKeys() =>
        ServerSettings.KeyNames.ToDictionary(ServerSettings.VariableOf, name => $"secret-{name}-{Guid.NewGuid():N}");
}
