/*
 * Feeds sound and faulty configuration files to the server's checks at three levels: the check
 * called directly, the standalone process run with its check option, and a live server that polls
 * its folder. The expected problem texts are exact, so a change of wording in the server must be
 * made here too. xUnit builds a new instance for each case, which gives every case its own
 * temporary folder. A live server is disposed at the end of its test method, before the folder
 * under it is deleted.
 */
using GameServer.Config;
using GameServer.Tests.Support;

namespace GameServer.Tests.Config;

/// <summary>Configuration files a maintainer edits, with the problems the server finds in them: as the standalone server's
/// "--check-config DIR" prints them, and as the running server logs them once while the sound entries run.</summary>
public sealed class ConfigurationFileTests : IDisposable
{
    /// <summary>
    /// Real time allowed for a process to exit or for a polled condition to come true. Only a
    /// failing test waits this long.
    /// </summary>
    private static readonly TimeSpan Bound = WaitBound.WallTime;

    /// <summary>
    /// A sound board, reused as the entry that must keep running beside faulty ones. Cases replace
    /// the text "race" to get a second id, so that word must appear in the id alone.
    /// </summary>
    private const string Board = """{ "id": "race", "maxCohortSize": 20, "startTime": "2027-04-01T00:00:00Z", "endTime": "2027-04-08T00:00:00Z" }""";

    private const string Contest = """{ "id": "daily", "startTime": "2027-04-01T00:00:00Z", "roundLength": "1.00:00:00", "votingOpensAfter": "02:00:00" }""";

    private const string Table = """
        KEY,TYPE,NOTE,VALUE
        SuperDiscoBallConfig,JSON,a feature,"{
          ""featureAvailable"": true
        }"
        PromoSchedule,JSON,windows,"{""Windows"": []}"
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gs-config-" + Guid.NewGuid().ToString("N"));

    public ConfigurationFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// File name, its text and the problems expected, in order. Lines and positions count from 1:
    /// in the second case four spaces, the 15 characters of "maxCohortSize" with its quotes and one
    /// space put the '2' at position 21. A remote field the table lacks is reported when it
    /// resembles a built-in name ("featureAvailible", or "windows" for "Windows"), while the
    /// unrelated "levels" passes without a word. Remote values may be JSON or text holding JSON;
    /// for text, the position counts inside that text.
    /// </summary>
    public static TheoryData<string, string, string[]> Files => new()
    {
        { "event-leaderboards.json", $"[{Board}]", [] },
        { "event-leaderboards.json", "[\n  { \"id\": \"race\",\n    \"maxCohortSize\" 20 }\n]", ["event-leaderboards.json: does not parse at line 3, position 21: '2' is invalid after a property name. Expected a ':'"] },
        { "event-leaderboards.json", """[{ "id": "race", "maxCohortSise": 20, "startTime": "2027-04-01T00:00:00Z", "endTime": "2027-04-08T00:00:00Z" }]""",
            ["event-leaderboards.json: board 1 (\"race\") is left out: unknown field \"maxCohortSise\""] },
        { "event-leaderboards.json", $$"""[{{Board}}, { "id": "late", "startTime": "next week", "endTime": "2027-04-08T00:00:00Z" }, {{Board.Replace("race", "other")}}]""",
            ["event-leaderboards.json: board 2 is left out: field \"startTime\" does not read; it takes a time in ISO 8601 with an offset, such as 2027-04-01T00:00:00Z"] },
        { "event-leaderboards.json", """[{ "id": "local", "startTime": "2027-04-01T00:00:00", "endTime": "2027-04-08T00:00:00Z" }]""",
            ["event-leaderboards.json: board 1 (\"local\") is left out: field \"startTime\": \"2027-04-01T00:00:00\" has no offset; it takes a time in ISO 8601 with an offset, such as 2027-04-01T00:00:00Z"] },
        { "event-leaderboards.json", $"[{Board}, {Board}]", ["event-leaderboards.json: board 2 (\"race\") is left out: an earlier entry has the same id"] },
        { "event-leaderboards.json", """{ "id": "race" }""", ["event-leaderboards.json: is not a JSON array of event boards, so none run"] },
        { "contests.json", $"[{Contest}]", [] },
        { "contests.json", """[{ "id": "daily", "startTme": "2027-04-01T00:00:00Z", "themes": [{ "Name": "Gala", "PromoId": [] }] }]""",
            ["contests.json: contest 1 (\"daily\") is left out: unknown field \"startTme\"; unknown field \"themes[0].PromoId\""] },
        { "contests.json", """[{ "id": "daily", "startTime": "2027-04-01T00:00:00Z", "roundLength": "a day" }]""",
            ["contests.json: contest 1 is left out: field \"roundLength\" does not read; it takes a length written [d.]hh:mm:ss, such as 1.00:00:00 or 02:30:00"] },
        { "remote-config.json", """{"SuperDiscoBallConfig": {"featureAvailable": false}, "Greeting": "hello", "PromoSchedule": "{\"Windows\": []}"}""", [] },
        { "remote-config.json", """{"SuperDiscoBallConfig": {"featureAvailable": false, "levels": [1, 2]}, "PromoSchedule": {"Windows": [{"Start": "2027-04-01T00:00:00Z"}]}}""", [] },
        { "remote-config.json", """{"SuperDiscoBallConfig": {"featureAvailible": false, "FeatureAvailable": true}, "PromoSchedule": "{\"windows\": []}"}""",
            [
                "remote-config.json: the value of \"SuperDiscoBallConfig\" names field \"featureAvailible\", which the built-in value does not have (it has \"featureAvailable\"); the game skips a field it does not know",
                "remote-config.json: the value of \"SuperDiscoBallConfig\" names field \"FeatureAvailable\", which the built-in value does not have (it has \"featureAvailable\"); the game skips a field it does not know",
                "remote-config.json: the value of \"PromoSchedule\" names field \"windows\", which the built-in value does not have (it has \"Windows\"); the game skips a field it does not know",
            ]
        },
        { "remote-config.json", "{\"a\": 1,\n\"b\": }", ["remote-config.json: does not parse at line 2, position 6: '}' is an invalid start of a value; remote configuration is unavailable until it reads"] },
        { "remote-config.json", """{"SuperDiscoBallConfig": 5, "PromoSchedule": "{\"Windows\": [}", "Custom": "[1, 2"}""",
            [
                "remote-config.json: the value of \"SuperDiscoBallConfig\" is left out: the built-in table holds JSON for it (line 2), and this is a number",
                "remote-config.json: the value of \"PromoSchedule\" is left out: its text does not parse as JSON at line 1, position 14: '}' is an invalid start of a value",
                "remote-config.json: the value of \"Custom\" is left out: its text starts as JSON but does not parse at line 1, position 6: '2' is an invalid end of a number. Expected a delimiter",
            ]
        },
        { "config.csv", "KEY,TYPE,NOTE,VALUE\nBroken,JSON,oops,\"{\"\"a\"\": }\"\nShort,JSON\n", ["config.csv: line 2: the JSON value of Broken does not parse at line 1, position 7: '}' is an invalid start of a value", "config.csv: line 3 is not KEY,TYPE,NOTE,VALUE"] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Check_config_prints_every_problem_of_the_folder_and_exits_non_zero_with_problems(string name, string text, string[] problems)
    {
        File.WriteAllText(Path.Combine(_folder, name), text);
        // When the table itself is the file under test it is used as written; otherwise a sound
        // table stands beside the file, so the problems found come from that file.
        var table = Path.Combine(_folder, name == "config.csv" ? name : "table.csv");
        if (name != "config.csv")
            File.WriteAllText(table, Table);
        using var output = new StringWriter();

        var exit = ConfigCheck.Run(_folder, table, output);

        // Trimming drops the carriage return that a Windows line ending leaves after the split.
        // The last line is the verdict and the ones before it are the problems.
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The folder path is cut out, so the expected texts can start with the bare file name
        // although the folder differs for each case.
        Assert.Equal(problems, lines[..^1].Select(line => line.Replace(_folder + Path.DirectorySeparatorChar, "")));
        Assert.Equal(problems.Length == 0 ? 0 : 1, exit);
        // Matching only the start lets one text serve both singular and plural: "3 configuration
        // problem" also begins "3 configuration problems".
        Assert.StartsWith(problems.Length == 0 ? "Configuration is sound" : $"{problems.Length} configuration problem", lines[^1]);
    }

    /// <summary>
    /// Text of the board file, words expected in the output and the exit code: 0 when sound, 1 with
    /// problems, 2 when there is no folder to check. Null stands for the missing folder.
    /// </summary>
    public static TheoryData<string?, string, int> Runs => new()
    {
        { $"[{Board}]", "Configuration is sound", 0 },
        { "[{", "1 configuration problem", 1 },
        { null, "no folder", 2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_standalone_server_checks_a_folder_and_exits_with_its_verdict(string? boards, string said, int exit)
    {
        // This subfolder is not created, so the process is pointed at a path that does not exist.
        var folder = boards is null ? Path.Combine(_folder, "missing") : _folder;
        if (boards is not null)
            File.WriteAllText(Path.Combine(_folder, "event-leaderboards.json"), boards);
        using var server = new ServerProcess(new Dictionary<string, string>(), "--check-config", folder);

        // The exit is awaited before the output is read, so the checks below see all the process
        // had to say.
        Assert.Equal(exit, server.WaitForExit(Bound));
        Assert.Contains(said, server.Output);
        // The reminder is printed with both verdicts, sound or not, but not when the folder was
        // missing and nothing was checked.
        Assert.Equal(exit != 2, server.Output.Contains("the game's own rules for its remote values (classic events, schedules, win-streak gifts) are checked by the game's --check-config"));
    }

    [Fact]
    public async Task The_running_server_logs_each_problem_once_runs_the_sound_entries_and_checks_a_file_again_when_it_changes()
    {
        var boards = Path.Combine(_folder, "event-leaderboards.json");
        var contests = Path.Combine(_folder, "contests.json");
        var remote = Path.Combine(_folder, "remote-config.json");
        // Three files with one fault each: a misspelt field in the second board, one in the only
        // contest, and remote configuration that does not parse. Hence the count of 3 below.
        File.WriteAllText(boards, $$"""[{{Board}}, { "id": "typo", "maxCohortSise": 5, "startTime": "2027-04-01T00:00:00Z", "endTime": "2027-04-08T00:00:00Z" }]""");
        File.WriteAllText(contests, """[{ "id": "daily", "startTme": "2027-04-01T00:00:00Z" }]""");
        File.WriteAllText(remote, "{ broken");
        await using var server = new ConfiguredServer(_folder);
        await server.StartAsync();

        Assert.NotNull(server.Host.EventLeaderboards.Find("race"));
        Assert.Null(server.Host.EventLeaderboards.Find("typo"));
        Assert.Null(server.Host.Contests.Find("daily"));
        // No version of the remote configuration has read so far, so there is nothing to serve in
        // its place and the answer is 503.
        Assert.Equal(503, (await server.FetchRemoteConfigAsync()).Status);
        // Several polls pass over the unchanged files. A server that logged a problem at every
        // poll would now have more than three.
        await Task.Delay(ConfigurationFiles.PollInterval * 3);
        Assert.Equal(3, server.Problems().Count);
        // In "{ broken" the first bad character is the 'b' at position 3.
        Assert.Single(server.Problems(), line => line.Contains("remote-config.json: does not parse at line 1, position 3") && line.Contains("unavailable until it reads"));

        File.WriteAllText(remote, """{"Greeting": "hello"}""");
        await Until(async () => (await server.FetchRemoteConfigAsync()).Body == """{"Greeting": "hello"}""", "the mended configuration is served");
        // Breaks the file again, now with a good version behind it, while the contest file is
        // mended. Only the first adds a problem, which takes the count from 3 to 4.
        File.WriteAllText(remote, """{"Greeting": """);
        File.WriteAllText(contests, $"[{Contest}]");
        await Until(() => Task.FromResult(server.Host.Contests.Find("daily") is not null), "the mended contest runs");
        await Until(() => Task.FromResult(server.Problems().Count == 4), "the broken configuration is reported");

        // The last good text is still served with 200, unlike at the start, when the file was
        // broken and no good text existed.
        Assert.Equal((200, """{"Greeting": "hello"}"""), await server.FetchRemoteConfigAsync());
        Assert.Contains("the configuration that read before stays served", server.Problems()[^1]);
    }

    [Fact]
    public async Task A_changed_built_in_table_checks_the_remote_configuration_again()
    {
        // The table holds JSON for this key, so the number 5 is left out when the server starts,
        // and that is the one problem logged.
        File.WriteAllText(Path.Combine(_folder, "config.csv"), Table);
        File.WriteAllText(Path.Combine(_folder, "remote-config.json"), """{"SuperDiscoBallConfig": 5, "Greeting": "hello"}""");
        await using var server = new ConfiguredServer(_folder);
        await server.StartAsync();
        // With an entry left out the answer is written anew without the space after the colon; the
        // file's own text, space included, is served once nothing is left out.
        Assert.Equal((200, """{"Greeting":"hello"}"""), await server.FetchRemoteConfigAsync());

        // Only the table changes, down to its header. With no built-in value to compare with, the
        // number 5 becomes acceptable, so the server has to check the remote file again although
        // that file was not touched.
        File.WriteAllText(Path.Combine(_folder, "config.csv"), "KEY,TYPE,NOTE,VALUE\n");

        await Until(async () => (await server.FetchRemoteConfigAsync()).Body == """{"SuperDiscoBallConfig": 5, "Greeting": "hello"}""", "the value the table no longer holds is served");
        // Still the single problem from the start: the second check found nothing to report.
        Assert.Single(server.Problems());
    }

    [Fact]
    public async Task The_default_configuration_is_served_while_the_file_is_missing_and_the_file_wins_once_written()
    {
        // The fallback lies in the same folder under another name, so the server uses it only
        // because it is passed as the default.
        var fallback = Path.Combine(_folder, "default.json");
        File.WriteAllText(fallback, """{"Calendar": "shipped"}""");
        var file = Path.Combine(_folder, "remote-config.json");
        await using var server = new ConfiguredServer(_folder, fallback);
        await server.StartAsync();
        Assert.Equal((200, """{"Calendar": "shipped"}"""), await server.FetchRemoteConfigAsync());

        File.WriteAllText(file, """{"Calendar": "own"}""");
        // There is no waiting here or after the delete below: the very next fetch has to follow
        // the file as it is on disk.
        Assert.Equal((200, """{"Calendar": "own"}"""), await server.FetchRemoteConfigAsync());

        File.Delete(file);
        Assert.Equal((200, """{"Calendar": "shipped"}"""), await server.FetchRemoteConfigAsync());
        Assert.Empty(server.Problems());
    }

    [Fact]
    public async Task The_default_contests_run_beside_the_default_configuration_until_either_file_is_written()
    {
        var (defaultConfig, defaultContests) = (Path.Combine(_folder, "default.json"), Path.Combine(_folder, "default-contests.json"));
        File.WriteAllText(defaultConfig, "{}");
        // The quotes are part of the replaced text, so only the id value changes. The two ids then
        // tell which contest file is running.
        File.WriteAllText(defaultContests, "[" + Contest.Replace("\"daily\"", "\"shipped\"", StringComparison.Ordinal) + "]");
        var (config, contests) = (Path.Combine(_folder, "remote-config.json"), Path.Combine(_folder, "contests.json"));
        await using var server = new ConfiguredServer(_folder, defaultConfig, defaultContests);
        await server.StartAsync();
        Assert.NotNull(server.Host.Contests.Find("shipped"));

        File.WriteAllText(contests, "[" + Contest + "]");
        // Both halves matter: the own file replaces the default contests and is not added to them.
        // The wait after the delete checks the same the other way round.
        await Until(() => Task.FromResult(server.Host.Contests.Find("daily") is not null && server.Host.Contests.Find("shipped") is null), "the own contest file replaces the default one");
        File.Delete(contests);
        await Until(() => Task.FromResult(server.Host.Contests.Find("shipped") is not null && server.Host.Contests.Find("daily") is null), "the default contests run again");

        // The text equals that of the default configuration, so it is the presence of an own file,
        // not a difference in content, that stops the default contests.
        File.WriteAllText(config, "{}");
        await Until(() => Task.FromResult(server.Host.Contests.Find("shipped") is null), "an own configuration, which schedules none of them, stops the default contests");
        Assert.Empty(server.Problems());
    }

    /// <summary>
    /// Polls a condition every 50 ms, as the server picks up file changes in real time and not by a
    /// clock the test could move. The condition is tried before the deadline is looked at, so it
    /// runs at least once, and a timeout fails the test with the reason given.
    /// </summary>
    private static async Task Until(Func<Task<bool>> condition, string because)
    {
        var deadline = DateTime.UtcNow + Bound;
        while (!await condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "timed out waiting until " + because);
            await Task.Delay(50);
        }
    }
}
