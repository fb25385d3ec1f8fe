/*
 * Follows a log line from channel to output: the channel's prefix, the Logger passing entries to
 * its sinks, the log file with its roll-over, and the text that LogFormatter makes of an entry.
 * Most tests build a bare Logger with their own sinks; the channel test goes through a host's
 * runtime. The private sinks fail on purpose, and Thrown prepares the exceptions for the formatter
 * tests.
 */
using Engine.Logging;
using Engine.Tests.Support;

namespace Engine.Tests.Logging;

public class LoggingTests
{
    [Theory]
    [InlineData("colored", "<color=#77DD77>[Progression] </color>saved")]
    [InlineData("plain", "PRE-INIT> saved")]
    public void A_channel_prefixes_its_lines(string kind, string expected)
    {
        var channel = kind == "colored" ? LogChannel.Colored("Progression", "#77DD77") : LogChannel.Plain("PRE-INIT> ");
        var sink = new MemoryLogSink();
        using var host = new Engine.Hosting.HeadlessHost();
        // The channel is never handed a logger; its line arrives through this runtime's logger.
        // The sink must therefore be added before the channel writes.
        host.Runtime.Logger.AddSink(sink);

        channel.Info("saved");

        Assert.Equal(expected, sink.Entries.Single().Message);
    }

    [Fact]
    public void The_log_file_strips_colour_markup_and_rolls_over_at_its_cap()
    {
        using var folder = new TemporaryFolder("cc-log-");
        var path = folder.File("logs", "game.log");
        // Each line carries a 24-character time stamp besides its text, so twenty of them come to
        // well over 400 bytes and force a roll-over.
        using var sink = new FileLogSink(path, maxBytes: 400);
        var logger = new Logger();
        logger.AddSink(sink);

        for (var i = 0; i < 20; i++)
            logger.Write(LogLevel.Info, $"<color=#77DD77>[Tag] </color>line {i}");

        // The current file may be missing if the last write has just rolled it over, so a missing
        // file counts as empty.
        var current = File.Exists(path) ? File.ReadAllText(path) : "";
        // The 100 on top of the cap leaves room for a line that crosses it; the lines written here
        // are shorter than that.
        Assert.True(current.Length <= 400 + 100);
        Assert.True(File.Exists(path + ".1"));
        var all = File.ReadAllText(path + ".1") + current;
        Assert.Contains("[Tag] line 19", all);
        Assert.DoesNotContain("<color", all);
    }

    [Fact]
    public void A_log_file_line_starts_with_its_time_in_UTC_marked_Z()
    {
        using var folder = new TemporaryFolder("cc-log-");
        var path = folder.File("logs", "game.log");
        using var sink = new FileLogSink(path);
        var logger = new Logger();
        logger.AddSink(sink);

        var before = DateTime.UtcNow;
        logger.Write(LogLevel.Info, "started");
        var after = DateTime.UtcNow;

        var stamp = File.ReadAllText(path).Split(' ')[0];
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z$", stamp);
        // RoundtripKind keeps the Z as DateTimeKind.Utc. Without it Parse would convert the time
        // to local time, and the check of the kind would fail.
        var time = DateTime.Parse(stamp, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        // The stamp stops at milliseconds while the clock is finer, so it can lie up to a
        // millisecond before the first reading. The lower bound is moved back by that much.
        Assert.InRange(time, before.AddMilliseconds(-1), after);
    }

    [Fact]
    public void Errors_reach_the_crash_reporter_hook_and_a_failing_sink_breaks_nothing()
    {
        var logger = new Logger();
        var reported = new List<string>();
        logger.ErrorLogged += e => reported.Add(e.Message);
        // Added ahead of the memory sink, so an exception that escaped from it would keep the
        // entries from reaching the second sink.
        logger.AddSink(new ThrowingSink());
        var memory = new MemoryLogSink();
        logger.AddSink(memory);

        logger.Write(LogLevel.Warning, "low disk");
        logger.Write(LogLevel.Error, "save failed");

        // Only the error raises ErrorLogged, while both entries reach the memory sink.
        Assert.Equal(["save failed"], reported);
        Assert.Equal(2, memory.Entries.Count);
    }

    [Fact]
    public void A_failing_sink_gets_one_console_line_per_kind_of_failure_until_it_writes_again()
    {
        var logger = new Logger();
        var sink = new FailingSink();
        logger.AddSink(sink);
        var console = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even when a write throws.
        Console.SetError(console);
        try
        {
            // The 900 equal failures give one line, and the change to another exception type gives
            // a second. The write that succeeds in between resets this, so the same disk failure
            // is reported once more: three lines in all.
            sink.Failure = new IOException("No space left on device : '/data/logs/game.log'", 28);
            for (var i = 0; i < 900; i++)
                logger.Write(LogLevel.Info, "line " + i);
            sink.Failure = new UnauthorizedAccessException("Access to the path '/data/logs/game.log' is denied.");
            logger.Write(LogLevel.Info, "denied");
            logger.Write(LogLevel.Info, "denied again");
            sink.Failure = null;
            logger.Write(LogLevel.Info, "written");
            sink.Failure = new IOException("No space left on device : '/data/logs/game.log'", 28);
            logger.Write(LogLevel.Info, "full again");
        }
        finally
        {
            Console.SetError(before);
        }

        // Other tests may write to the redirected console at the same time, so only lines that
        // name this sink are counted.
        var lines = console.ToString().Split('\n').Where(static l => l.StartsWith("log sink FailingSink failed", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Contains("No space left on device", lines[0]);
        Assert.Contains("is denied", lines[1]);
        Assert.Contains("No space left on device", lines[2]);
    }

    /// <summary>
    /// Holds the message, the exception and the text expected after the level. The reason is
    /// appended after a colon unless the message already ends with it, as in "refused: Connection
    /// refused". For an AggregateException the reason is that of the inner exception, "timed out".
    /// </summary>
    public static TheoryData<string, Exception, string> Failures => new()
    {
        { "no save at /data/save.json", new FileNotFoundException("Could not find file '/data/save.json'."), "no save at /data/save.json: Could not find file '/data/save.json'." },
        { "server 127.0.0.1:7350 refused: Connection refused", new HttpRequestException("Connection refused"), "server 127.0.0.1:7350 refused: Connection refused" },
        { "sign-in failed", new AggregateException(new TaskCanceledException("timed out")), "sign-in failed: timed out" },
        { "Level3.ovconfig: Width: out of range", new BadInput("out of range"), "Level3.ovconfig: Width: out of range" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_expected_refusal_is_one_line_with_its_reason(string message, Exception failure, string expected)
    {
        var line = LogFormatter.Format(new LogEntry(new DateTime(2026, 1, 1), LogLevel.Error, message, Thrown(failure)));

        Assert.Equal("2026-01-01T00:00:00.000Z ERROR " + expected, line);
    }

    [Fact]
    public void A_fault_in_the_code_keeps_its_stack_trace()
    {
        var line = LogFormatter.Format(new LogEntry(DateTime.UtcNow, LogLevel.Error, "routine failed", Thrown(new NullReferenceException())));

        Assert.Contains(nameof(Thrown), line);
        Assert.True(line.Split('\n').Length > 2);
    }

    /// <summary>
    /// Throws and catches the exception, because one that was only constructed has no stack trace.
    /// Without a trace, the one-line test would pass even if the formatter printed traces for
    /// refusals.
    /// </summary>
    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }

    /// <summary>
    /// IRefusal marks an exception type of one's own as an expected refusal, so it is formatted
    /// without its stack trace.
    /// </summary>
    private sealed class BadInput(string message) : Exception(message), IRefusal;

    private sealed class FailingSink : ILogSink
    {
        /// <summary>
        /// Null lets the write succeed. The test changes this between writes to choose the next
        /// failure.
        /// </summary>
        public Exception? Failure { get; set; }

        public void Write(in LogEntry entry)
        {
            if (Failure is not null)
                throw Failure;
        }
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(in LogEntry entry) => throw new IOException("sink down");
    }
}
