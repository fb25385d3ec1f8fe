/*
 * Starts servers through ServerProcess and judges them from outside, by exit code, console output
 * and HTTP replies. The theory data gives each case its arguments and environment, with
 * placeholders such as {busy}, {file} and {data} that the test body fills in, and {keys}, which
 * WithData turns into real variables. Tests that need a running server first wait until it
 * listens; those that then call it read the port from its output, because they start it on port 0.
 * xUnit creates the class anew for each case, so the data folder path and the occupied port are
 * never shared between cases, and Dispose gives both up.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.RegularExpressions;
using GameServer.Config;
using GameServer.Tests.Support;

namespace GameServer.Tests.Config;

/// <summary>The standalone server as an operator runs it: what it refuses to start on (one line, exit 2), its help, the address it
/// listens on and its console log lines.</summary>
public sealed partial class StandaloneStartTests : IDisposable
{
    /// <summary>
    /// Shared by the waits for exit, the waits for listening and the HTTP timeouts, so this one
    /// value sets how long each step may take.
    /// </summary>
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    /// <summary>
    /// The random name keeps cases apart when they run side by side. The field only forms a path: a
    /// test that writes a settings file there has to create the folder itself.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "gameserver-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Port 0 makes the system pick a free port, so the test never depends on a fixed number being
    /// unused.
    /// </summary>
    private readonly TcpListener _busy = new(IPAddress.Loopback, 0);

    /// <summary>
    /// The listener must run before a test body starts: LocalEndpoint shows the real port only
    /// after Start, and the port counts as busy only while it is held.
    /// </summary>
    public StandaloneStartTests() => _busy.Start();

    public void Dispose()
    {
        _busy.Stop();
        _busy.Dispose();
        // Pooled SQLite connections can keep database files open after they are closed, and
        // Windows refuses to delete an open file, so the pools are emptied before the folder goes.
        // The call affects the pools of the whole test process, not just those of this test.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        // Cases that never got as far as creating the folder end here too, and Directory.Delete
        // throws when the folder is missing.
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    /// <summary>Arguments and environment of each case; "{busy}" is a port another socket listens on, "{keys}" gives strong keys.</summary>
    public static TheoryData<string, string[], Dictionary<string, string>, string> Refusals => new()
    {
        { "a server key of 31 characters", [], new() { ["{keys}"] = "", ["GAMESERVER_SERVER_KEY"] = new string('k', 31) }, "server_key (GAMESERVER_SERVER_KEY) is shorter than 32" },
        { "a short HTTP key on a development server", ["--development"], new() { ["GAMESERVER_HTTP_KEY"] = "one" }, "http_key (GAMESERVER_HTTP_KEY) is shorter than 32" },
        { "two short keys", [], new() { ["{keys}"] = "", ["GAMESERVER_IDENTITY_KEY"] = "x", ["GAMESERVER_SESSION_ENCRYPTION_KEY"] = "y" }, "session_encryption_key (GAMESERVER_SESSION_ENCRYPTION_KEY), identity_key (GAMESERVER_IDENTITY_KEY) are shorter" },
        { "a server key of one repeated character", [], new() { ["{keys}"] = "", ["GAMESERVER_SERVER_KEY"] = new string('a', 40) }, "server_key (GAMESERVER_SERVER_KEY) is one character repeated" },
        { "an HTTP key of two characters", [], new() { ["{keys}"] = "", ["GAMESERVER_HTTP_KEY"] = string.Concat(Enumerable.Repeat("ab", 20)) }, "http_key (GAMESERVER_HTTP_KEY) is of too little variety" },
        { "an identity key that repeats a short piece", [], new() { ["{keys}"] = "", ["GAMESERVER_IDENTITY_KEY"] = string.Concat(Enumerable.Repeat("k3y-0f-m1ne", 4)) }, "identity_key (GAMESERVER_IDENTITY_KEY) is of too little variety" },
        { "a refresh key equal to the session key", [], new() { ["{keys}"] = "", ["GAMESERVER_SESSION_ENCRYPTION_KEY"] = SharedKey, ["GAMESERVER_SESSION_REFRESH_ENCRYPTION_KEY"] = SharedKey }, "session_encryption_key (GAMESERVER_SESSION_ENCRYPTION_KEY) and session_refresh_encryption_key (GAMESERVER_SESSION_REFRESH_ENCRYPTION_KEY) hold the same value" },
        { "an HTTP key equal to the server key", [], new() { ["{keys}"] = "", ["GAMESERVER_SERVER_KEY"] = SharedKey, ["GAMESERVER_HTTP_KEY"] = SharedKey }, "server_key (GAMESERVER_SERVER_KEY) and http_key (GAMESERVER_HTTP_KEY) hold the same value" },
        { "a port that is not a number", ["--development", "--port", "seventy"], new(), "port: 'seventy' is not a whole number from 0 to 65535" },
        { "a port out of range", ["--development", "--port=70000"], new(), "port: '70000'" },
        { "a port in the environment out of range", ["--development"], new() { ["GAMESERVER_PORT"] = "-1" }, "port: '-1'" },
        { "a busy port", ["--development", "--port", "{busy}"], new(), "could not start: cannot listen on 127.0.0.1:{busy}" },
        { "an address that is not one", ["--development", "--bind", "everywhere"], new(), "bind: 'everywhere' is not an IP address" },
        { "a development server on every interface", ["--development", "--bind", "0.0.0.0"], new(), "bind: a development server listens on loopback only" },
        { "an address of another machine", ["--bind", "192.0.2.1"], new() { ["{keys}"] = "" }, "could not start: cannot listen on 192.0.2.1:" },
        { "a missing settings file", ["--development", "--settings", "/nonexistent/settings.json"], new(), "settings file /nonexistent/settings.json could not be read" },
        { "a missing remote configuration", ["--development"], new() { ["GAMESERVER_REMOTE_CONFIG"] = "/nonexistent/remote-config.json" }, "remote_config: there is no file /nonexistent/remote-config.json" },
        { "a missing content folder", ["--development", "--content", "/nonexistent/content"], new(), "content: there is no folder /nonexistent/content" },
        { "an unknown option", ["--development", "--prot", "7350"], new(), "unknown option '--prot'" },
        { "an option without its value", ["--development", "--port"], new(), "--port needs a value" },
        { "a bad daily cap", ["--development", "--offerwall-daily-cap", "0"], new(), "offerwall_daily_cap: '0'" },
        { "simulated players outside development", [], new() { ["{keys}"] = "", ["GAMESERVER_SIMULATED_PLAYERS"] = "5" }, "simulated_players: only a development server" },
        { "a development switch that says neither", [], new() { ["GAMESERVER_DEVELOPMENT"] = "yes" }, "development: 'yes'" },
        { "a session shorter than the client's refresh margin", ["--development", "--token-expiry-sec", "60"], new(), "token_expiry_sec: '60' is not a whole number from 600 to 31536000" },
        { "a refresh token shorter than its session", ["--development", "--token-expiry-sec=7200"], new() { ["GAMESERVER_REFRESH_TOKEN_EXPIRY_SEC"] = "3600" }, "refresh_token_expiry_sec: '3600' is not a whole number from 7200 to" },
    };

    /// <summary>
    /// Exit code 2 alone is not enough to pass: the output must also hold a single non-blank line,
    /// so a stack trace or a second message fails the case. That is why the case with two short
    /// keys expects both names in one message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_setting_it_cannot_use_ends_it_with_one_line_and_exit_2(string scenario, string[] args, Dictionary<string, string> environment, string expected)
    {
        var busy = ((IPEndPoint)_busy.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var server = new ServerProcess(WithData(environment), [.. args.Select(a => a.Replace("{busy}", busy))]);

        Assert.True(server.WaitForExit(Bound) == 2, $"{scenario}: {server.Output}");
        // Trimming together with removing empty entries also drops lines of mere white space and a
        // trailing carriage return, so line endings do not change the count.
        var line = Assert.Single(server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(expected.Replace("{busy}", busy), line);
        Assert.StartsWith("Game server: ", line);
    }

    /// <summary>
    /// The expected names come from StandaloneSettings.All, the program's own list, so a setting
    /// added there but left out of the help text fails here without any change to the test.
    /// </summary>
    [Fact]
    public void Help_lists_every_option_variable_and_file_entry_and_exits_0()
    {
        using var server = new ServerProcess(new Dictionary<string, string>(), "--help");

        Assert.Equal(0, server.WaitForExit(Bound));
        foreach (var setting in StandaloneSettings.All)
        {
            Assert.Contains(setting.Variable, server.Output);
            Assert.Contains($"\"{setting.Name}\"", server.Output);
            // A setting without a command line option has null here and is checked by its variable
            // and its file entry only.
            if (setting.Option is { } option)
                Assert.Contains(option + " VALUE", server.Output);
        }

        Assert.Contains(StandaloneSettings.DevelopmentOption, server.Output);
        Assert.Contains(StandaloneSettings.SettingsOption + " PATH", server.Output);
        // Shows that asking for help did not go on to start the server. It also means the help
        // text itself cannot use this word.
        Assert.DoesNotContain("listening", server.Output);
    }

    /// <summary>
    /// The second case adds a port that Refusals shows to end in exit code 2. Exit code 0 here
    /// therefore proves that --version is answered before the settings are judged.
    /// </summary>
    [Theory]
    [InlineData("alone", new[] { "--version" })]
    [InlineData("before settings it would refuse", new[] { "--version", "--port", "seventy" })]
    public void Version_prints_the_version_of_the_build_and_exits_0(string scenario, string[] args)
    {
        using var server = new ServerProcess(new Dictionary<string, string>(), args);

        Assert.True(server.WaitForExit(Bound) == 0, $"{scenario}: {server.Output}");
        // Equality on the whole output, not Contains, so a warning or log line beside the version
        // fails the test.
        Assert.Equal("Couture Cascade game server " + ProductVersion.FromBuildProps(), server.Output.Trim());
    }

    public static TheoryData<string, string[], Dictionary<string, string>> Binds => new()
    {
        { "by option", ["--bind", "127.0.0.2"], new() },
        { "by option=value", ["--bind=127.0.0.2"], new() },
        { "by variable", [], new() { ["GAMESERVER_BIND"] = "127.0.0.2" } },
        { "by settings file", ["--settings", "{file}"], new() },
    };

    [Theory]
    [MemberData(nameof(Binds))]
    public async Task It_listens_on_the_address_it_is_given_and_only_there(string scenario, string[] args, Dictionary<string, string> environment)
    {
        // The file is written in each case, but only the arguments with {file} point the server to
        // it.
        var file = Path.Combine(_data, "settings.json");
        Directory.CreateDirectory(_data);
        await File.WriteAllTextAsync(file, """{"bind": "127.0.0.2", "port": 0}""");
        // These starts lack the development switch, so they are given strong keys. The environment
        // is copied first, which leaves the dictionary of the theory data unchanged, and --port 0
        // comes last so that each case gets a free port, whatever its own arguments are.
        using var server = new ServerProcess(WithData(new(environment) { ["{keys}"] = "" }), [.. args.Select(a => a.Replace("{file}", file)), "--port", "0"]);

        Assert.True(server.WaitUntilListening(Bound), $"{scenario}: {server.Output}");
        var port = int.Parse(ListeningPort().Match(server.Output).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        using var http = new HttpClient { Timeout = Bound };
        var answer = await http.GetAsync($"http://127.0.0.2:{port}/healthcheck");
        Assert.True(answer.IsSuccessStatusCode, scenario + ": " + answer.StatusCode);
        if (await Answers(http, $"http://127.0.0.1:{port}/healthcheck"))
        {
            // Another test's server may hold the same port number on 127.0.0.1: it still answers once this one has stopped.
            server.Dispose();
            // If nothing answers now, the earlier reply came from this server and the assertion
            // fails. The using statement disposes the server again at the end of the method, so
            // ServerProcess.Dispose has to accept a second call.
            Assert.True(await Answers(http, $"http://127.0.0.1:{port}/healthcheck"), scenario + ": the server also listened on 127.0.0.1");
        }
    }

    /// <summary>
    /// The last two numbers are the expected session and refresh lifetimes in seconds; the default
    /// refresh is 14 * 24 * 3600 = 1209600. In the last case the session of 2592000 seconds
    /// outlasts that default, and the refresh token is expected to rise to the same length. Only a
    /// refresh value that is set explicitly below the session is refused, as the last case of
    /// Refusals shows.
    /// </summary>
    public static TheoryData<string, string[], Dictionary<string, string>, long, long> Lifetimes => new()
    {
        { "the defaults", [], new(), 7200, 14 * 24 * 3600 },
        { "by option", ["--token-expiry-sec", "900", "--refresh-token-expiry-sec=3600"], new(), 900, 3600 },
        { "by variable", [], new() { ["GAMESERVER_TOKEN_EXPIRY_SEC"] = "86400", ["GAMESERVER_REFRESH_TOKEN_EXPIRY_SEC"] = "604800" }, 86400, 604800 },
        { "a session longer than the default refresh", [], new() { ["GAMESERVER_TOKEN_EXPIRY_SEC"] = "2592000" }, 2592000, 2592000 },
    };

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public async Task Sessions_and_refresh_tokens_last_as_long_as_the_settings_say(string scenario, string[] args, Dictionary<string, string> environment,
        long sessionSeconds, long refreshSeconds)
    {
        using var server = new ServerProcess(WithData(environment), ["--development", "--port", "0", .. args]);
        Assert.True(server.WaitUntilListening(Bound), $"{scenario}: {server.Output}");
        // The server chose its own port, so the base address has to be cut out of its output,
        // which is possible only after the wait above.
        using var http = new HttpClient { BaseAddress = new Uri(LoopbackAddress().Match(server.Output).Value), Timeout = Bound };

        // No keys are passed to this development server, so the sign-in uses the built-in server
        // key.
        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device", """{"id":"lifetime-device"}""",
            RawApi.ServerKey(GameServer.Config.ServerKeys.BuiltIn.ServerKey));

        Assert.True(status == 200, $"{scenario}: {body}");
        using var answer = JsonDocument.Parse(body);
        Assert.Equal((sessionSeconds, refreshSeconds),
            (Lifetime(answer.RootElement.GetProperty("token").GetString()!), Lifetime(answer.RootElement.GetProperty("refresh_token").GetString()!)));
    }

    /// <summary>
    /// A JWT is header, payload and signature joined by dots, so element 1 is the payload, in
    /// Base64Url without padding. Both iat and exp are in Unix seconds, so the difference does not
    /// depend on the clock: iat 1000 and exp 8200 give 7200.
    /// </summary>
    private static long Lifetime(string token)
    {
        using var claims = JsonDocument.Parse(System.Buffers.Text.Base64Url.DecodeFromChars(token.Split('.')[1]));
        return claims.RootElement.GetProperty("exp").GetInt64() - claims.RootElement.GetProperty("iat").GetInt64();
    }

    /// <summary>The settings file ("{file}"), the arguments ("{data}" is the data folder) and the environment of each case, and the
    /// warning it gives (none for a sound value).</summary>
    public static TheoryData<string, string, string[], Dictionary<string, string>, string?> Overrides => new()
    {
        { "a bad port in the file under the command line's", """{"port": "seventy"}""", ["--port", "0"], new(),
            "\"port\" of the settings file {file} holds a value that cannot be used (port: 'seventy' is not a whole number from 0 to 65535); the command line's --port overrides it" },
        { "a bad cap in the file under the variable", """{"offerwall_daily_cap": 0}""", [], new() { ["GAMESERVER_OFFERWALL_DAILY_CAP"] = "5" },
            "\"offerwall_daily_cap\" of the settings file {file} holds a value that cannot be used (offerwall_daily_cap: '0'" },
        { "a missing folder in the file under the command line's", """{"content": "/nonexistent/content"}""", ["--content", "{data}"], new(),
            "\"content\" of the settings file {file} holds a value that cannot be used (content: there is no folder /nonexistent/content)" },
        { "a bad port in the variable under the command line's", "{}", ["--port", "0"], new() { ["GAMESERVER_PORT"] = "-1" },
            "the variable GAMESERVER_PORT holds a value that cannot be used (port: '-1'" },
        { "a short key in the file under the variable", """{"server_key": "short-secret"}""", [], new() { ["{keys}"] = "" },
            "\"server_key\" of the settings file {file} holds a value that cannot be used (server_key: it is shorter than 32 characters); the variable GAMESERVER_SERVER_KEY overrides it" },
        { "a sound port in the file under the command line's", """{"port": 7350}""", ["--port", "0"], new(), null },
    };

    /// <summary>
    /// In the warning cases a weaker source holds a bad value and a stronger one a good value; the
    /// cases rank the command line above the variable and the variable above the file. The server
    /// has to start all the same. A null warning means that a sound value which is merely
    /// overridden must stay silent.
    /// </summary>
    [Theory]
    [MemberData(nameof(Overrides))]
    public async Task A_bad_value_that_another_source_overrides_is_reported_in_one_warning_line_and_the_server_starts(string scenario, string file,
        string[] args, Dictionary<string, string> environment, string? warning)
    {
        var path = Path.Combine(_data, "settings.json");
        Directory.CreateDirectory(_data);
        await File.WriteAllTextAsync(path, file);
        var all = new Dictionary<string, string>(environment) { ["GAMESERVER_SETTINGS"] = path };
        // Cases without strong keys run as development servers. The case about a short key brings
        // {keys} instead, so the key it tests is judged under the ordinary rules.
        if (!environment.ContainsKey("{keys}"))
            all["GAMESERVER_DEVELOPMENT"] = "1";
        // Port 0 is added only where the case gives no --port of its own, because in some cases
        // that very option is the override under test. The cap case, with no arguments, is started
        // with --port 0.
        using var server = new ServerProcess(WithData(all), [.. args.Select(a => a.Replace("{data}", _data)), .. args.Contains("--port") ? Array.Empty<string>() : ["--port", "0"]]);

        Assert.True(server.WaitUntilListening(Bound), $"{scenario}: {server.Output}");
        var warnings = server.Output.Split('\n').Where(static line => line.Contains("warning:", StringComparison.Ordinal)).ToList();
        if (warning is null)
        {
            Assert.True(warnings.Count == 0, $"{scenario}: {server.Output}");
            return;
        }

        var line = Assert.Single(warnings);
        Assert.StartsWith("Game server: warning: ", line);
        Assert.Contains(warning.Replace("{file}", path), line);
        // One case puts this text in the file as a key: the warning must name the setting without
        // printing its value. The other cases never contain it.
        Assert.DoesNotContain("short-secret", server.Output);
    }

    /// <summary>
    /// Any reply counts as an answer, whatever its status code. A refused connection raises
    /// HttpRequestException and counts as none, while a timeout raises TaskCanceledException, which
    /// is not caught and fails the test.
    /// </summary>
    private static async Task<bool> Answers(HttpClient http, string address)
    {
        try
        {
            using var answer = await http.GetAsync(address);
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    [Fact]
    public void Console_lines_carry_a_utc_timestamp_and_the_standard_setting_makes_them_json()
    {
        using var plain = new ServerProcess(WithData(new()), "--development", "--port", "0");
        // A double underscore in a variable name stands for the colon of a .NET configuration key,
        // so this sets Logging:Console:FormatterName. Both servers run at the same time, so the
        // second one gets a data folder of its own, which replaces the one WithData puts in first.
        using var json = new ServerProcess(WithData(new() { ["Logging__Console__FormatterName"] = "json", ["GAMESERVER_DATA"] = Path.Combine(_data, "json") }),
            "--development", "--port", "0");

        Assert.True(plain.WaitUntilListening(Bound), plain.Output);
        Assert.True(json.WaitUntilListening(Bound), json.Output);
        var line = plain.Output.Split('\n').First(static l => l.Contains("listening", StringComparison.Ordinal));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z info: ", line);
        // JsonDocument.Parse throws on plain text, so a single line that bypasses the JSON
        // formatter fails the test.
        foreach (var entry in json.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            using var parsed = JsonDocument.Parse(entry);
            Assert.EndsWith("Z", parsed.RootElement.GetProperty("Timestamp").GetString());
        }
    }

    /// <summary>The case's environment with this test's data folder; "{keys}" stands for five strong keys, which the case may override.</summary>
    private Dictionary<string, string> WithData(Dictionary<string, string> environment)
    {
        // Later entries win: first the data folder, then the strong keys, then the case's own
        // values. For the server key of 31 characters this leaves the other keys strong, so that
        // one key is the only reason for a refusal.
        var result = new Dictionary<string, string> { ["GAMESERVER_DATA"] = _data };
        if (environment.ContainsKey("{keys}"))
            foreach (var (name, value) in StrongKeys)
                result[name] = value;
        // The {keys} entry is a marker and not a variable, so it must not reach the server's
        // environment.
        foreach (var (name, value) in environment.Where(static e => e.Key != "{keys}"))
            result[name] = value;
        return result;
    }

    /// <summary>
    /// Its 32 random bytes make 44 Base64 characters, which is above the 32 that a key needs, so
    /// the cases that use it twice can be refused only for the equality.
    /// </summary>
    private static readonly string SharedKey = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));

    /// <summary>
    /// The lambda runs once per key name, so each variable gets its own 64 hexadecimal characters.
    /// One value for them all would trip the rule against equal keys.
    /// </summary>
    private static readonly Dictionary<string, string> StrongKeys =
        ServerSettings.KeyNames.ToDictionary(ServerSettings.VariableOf, _ => Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32)));

    [GeneratedRegex(@"listening on http://127\.0\.0\.2:(\d+)")]
    private static partial Regex ListeningPort();

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex LoopbackAddress();
}
