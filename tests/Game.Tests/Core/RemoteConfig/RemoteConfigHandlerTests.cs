/*
 * Tests the rules by which RemoteConfigHandler picks between the service's values and the built-in
 * table, and when it fetches and notifies. A fake service stands behind the handler: Pull asks for
 * configuration, and nothing arrives until the test calls Answer with an origin and a JSON body.
 * That split lets a test look at the handler while a request is still open. Reads go through
 * static methods that depend on the live handler, so the host is built in the constructor and
 * disposed after each test.
 */
using Common;
using Engine.Logging;
using Game.Tests.Core.Support;
using Platform.RemoteConfig;
using static Common.RemoteConfigInterface;

namespace Game.Tests.Core.RemoteConfig;

public sealed class RemoteConfigHandlerTests : IDisposable
{
    /// <summary>
    /// Words is declared INT but holds text, for the failed conversion. OnlyHere is missing from
    /// the remote values, for the fallback tests.
    /// </summary>
    private const string Table = "KEY,TYPE,,VALUE\nLives,INT,,5\nName,STRING,,\"table\"\nWords,INT,,five\nOnlyHere,BOOL,,true\n";
    /// <summary>
    /// Ratio is not a number and has no row in the table, so a float read of it can only end at the
    /// caller's default.
    /// </summary>
    private const string Remote = """{"Lives": 7, "Name": "remote", "Ratio": "x"}""";

    private readonly FakeRemoteConfigService _service = new();
    private readonly ConfigHost _config;

    public RemoteConfigHandlerTests() => _config = new ConfigHost(Table, _service);

    public void Dispose() => _config.Dispose();

    private void Pull(eRefreshSource source = eRefreshSource.COLD_BOOT) => _config.Handler.PullConfigData(source);

    [Fact]
    public void Before_any_answer_reads_use_the_table()
    {
        Assert.Equal((5, "table", true), (RemoteConfigHandler.GetInt("Lives", 0), RemoteConfigHandler.GetString("Name", null), RemoteConfigHandler.GetBool("OnlyHere", false)));
        // A table value that does not convert gives the caller's default, while the same row still
        // reads as a string.
        Assert.Equal(-1, RemoteConfigHandler.GetInt("Words", -1));
        Assert.Equal("five", RemoteConfigHandler.GetString("Words", null));
        Assert.Equal("INTERNAL", RemoteConfigHandler.configAssignmentHash);
        Assert.Equal(["Lives", "Name", "Words", "OnlyHere"], RemoteConfigHandler.GetKeys());
    }

    /// <summary>
    /// The last answer decides: Cached followed by Default goes back to the table's 5, although
    /// remote values had been in use.
    /// </summary>
    public static TheoryData<ConfigOrigin[], int, string?> Answers => new()
    {
        { [ConfigOrigin.Remote], 7, "remote" },
        { [ConfigOrigin.Cached], 7, "remote" },
        { [ConfigOrigin.Remote, ConfigOrigin.Cached], 7, "remote" },
        { [ConfigOrigin.Cached, ConfigOrigin.Default], 5, "INTERNAL" },
        { [ConfigOrigin.Default], 5, "INTERNAL" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_decides_whether_reads_use_the_service_or_the_table(ConfigOrigin[] origins, int lives, string? hashOrNull)
    {
        foreach (var origin in origins)
        {
            Pull();
            _service.Answer(origin, Remote);
        }
        Assert.Equal(lives, RemoteConfigHandler.GetInt("Lives", 0));
        // Only INTERNAL is compared as a hash. Any other text in the data marks a row where the
        // service's own assignment ID is expected.
        if (hashOrNull == "INTERNAL")
            Assert.Equal("INTERNAL", RemoteConfigHandler.configAssignmentHash);
        else
            Assert.Equal(_service.AppConfig.AssignmentId, RemoteConfigHandler.configAssignmentHash);
    }

    [Fact]
    public void Remote_reads_fall_back_to_the_table_only_when_asked_and_a_bad_value_logs_once()
    {
        Pull();
        _service.Answer(ConfigOrigin.Remote, Remote);
        // The fallback to the table is on by default, so a key the service lacks reads true here
        // and false once it is turned off.
        Assert.True(RemoteConfigHandler.GetBool("OnlyHere", false));
        Assert.False(RemoteConfigHandler.GetBool("OnlyHere", false, FallbackToInternal: false));
        Assert.False(RemoteConfigHandler.HasKey("OnlyHere", FallbackToInternal: false));
        Assert.Null(RemoteConfigStringsRead("OnlyHere"));

        Assert.Equal(2.5f, RemoteConfigHandler.GetFloat("Ratio", 2.5f));
        Assert.Equal(1, _config.Host.LogSink.Count(LogLevel.Warning, "the remote value of Ratio is not a Single"));
    }

    private static string? RemoteConfigStringsRead(string key) => Common.RemoteConfigStrings.GetString(key, null);

    [Fact]
    public void Dependents_are_told_once_per_answer_and_a_late_one_at_once()
    {
        var early = new RefreshCounter();
        RemoteConfigHandler.RegisterSystem(early);
        // Registering the same dependent twice must not double its calls, which is why one entry
        // is expected below.
        RemoteConfigHandler.RegisterSystem(early);
        Pull(eRefreshSource.REQUESTED);
        _service.Answer(ConfigOrigin.Remote, Remote);
        var late = new RefreshCounter();
        RemoteConfigHandler.RegisterSystem(late);

        Assert.Equal([eRefreshSource.REQUESTED], early.Calls);
        // A dependent that registers after an answer is called during registration, with COLD_BOOT
        // whatever the source of that answer was.
        Assert.Equal([eRefreshSource.COLD_BOOT], late.Calls);
        // The source is held only for the length of a request and falls back to OTHER after the
        // answer.
        Assert.Equal(eRefreshSource.OTHER, _config.Handler.CurrentRequestSource);
    }

    [Fact]
    public void A_pull_waits_for_checking_and_for_the_answer_before_the_next_one()
    {
        _config.Handler.EnableChecking(false);
        Pull();
        Assert.Equal(0, _service.Fetches);
        _config.Handler.EnableChecking(true);
        Pull();
        // The first pull is still unanswered, so neither this one nor the return of focus starts a
        // fetch; the count stays at 1.
        Pull();
        _config.Host.Runtime.NotifyFocus(false);
        _config.Host.Runtime.NotifyFocus(true);
        Assert.Equal(1, _service.Fetches);
        _service.Answer(ConfigOrigin.Remote, Remote);
        // With the answer in, losing and regaining focus is enough to start the second fetch
        // without a call to Pull.
        _config.Host.Runtime.NotifyFocus(false);
        _config.Host.Runtime.NotifyFocus(true);
        Assert.Equal(2, _service.Fetches);
    }

    [Fact]
    public void A_fetch_that_fails_to_start_clears_the_wait_so_later_pulls_run()
    {
        _service.RefuseToStart = true;
        Pull();
        // If the flag stayed set after a failed start, each later pull would be held back as if an
        // answer were still due.
        Assert.False(_config.Handler.WaitingForResponse);
        Assert.Equal(1, _config.Host.LogSink.Count(LogLevel.Error, "the fetch could not be started"));
        _service.RefuseToStart = false;
        Pull();
        Assert.Equal(1, _service.Fetches);
    }

    [Fact]
    public void Without_a_handler_reads_give_their_defaults()
    {
        Component.Destroy(_config.Handler.GameObject);
        _config.Host.Step();
        // Lives gives the caller's 3 and not the table's 5, because the table goes away with its
        // handler.
        Assert.Equal((3, false, null), (RemoteConfigHandler.GetInt("Lives", 3), RemoteConfigHandler.HasKey("Lives"), RemoteConfigHandler.configAssignmentHash));
        Assert.Empty(RemoteConfigHandler.GetKeys());
    }
}
