/*
 * Covers what happens to queued events when sending or storing them goes wrong: server errors,
 * time-outs, refusals, a full queue, and damaged or half-written queue files. Each test starts a
 * stub with the reply it needs, queues events through the hub and steps the client until requests
 * arrive. Restarts are played by opening a second client on the same data folder, after
 * NotifyPause has made the first one write its queue. The two helpers at the end take the uuids
 * from the queue file and from a request body, so that both can be compared in order.
 */
using System.Web;
using Engine.Logging;
using Game.Tests.Core.Analytics.Support;

namespace Game.Tests.Core.Analytics;

public sealed class InHouseFaultTests : IDisposable
{
    private const string Key = "stub-signing-key-0123456789abcdef";
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-inhouse-faults-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Clients and stubs are locals of the tests and are already disposed when this runs, so the
    /// folder is no longer in use.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    public async Task A_server_error_keeps_the_events_and_the_next_try_sends_them_unchanged(int status)
    {
        await using var stub = new StubAnalyticsService(status);
        using var game = new InHouseClient(_dataFolder, stub.Address, Key);

        game.Hub.SendReviewRequested();
        game.RunUntil(() => stub.Bodies.Count >= 2, "a second try after the failure");
        game.Drain();

        var bodies = stub.Bodies.ToArray();
        // Comparing whole bodies shows that the retry reuses the uuid, timestamp and every other
        // field, instead of building the event anew.
        Assert.Equal(bodies[0], bodies[1]);
        Assert.Equal("action", HttpUtility.ParseQueryString(bodies[0])["event"]);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("1 events kept for the next try"));
    }

    [Fact]
    public async Task A_time_out_keeps_the_events_and_only_one_request_is_ever_in_flight()
    {
        // With 0 the stub gives no answer within the client's limit of one second, so the first
        // request stays open while the next event is queued.
        await using var stub = new StubAnalyticsService(0);
        using var game = new InHouseClient(_dataFolder, stub.Address, Key, timeout: TimeSpan.FromSeconds(1));

        game.Hub.SendReviewRequested();
        game.RunUntil(() => stub.Bodies.Count == 1, "the first request reaches the service");
        game.Hub.SendSessionBegin();
        // These frames would give the new event a chance to go out; the single body shows that it
        // waits for the open request.
        game.Host.Step(8);
        Assert.Single(stub.Bodies);
        game.RunUntil(() => stub.Bodies.Count == 2, "the try after the time-out");
        game.Drain();

        var bodies = stub.Bodies.ToArray();
        var firstUuid = HttpUtility.ParseQueryString(bodies[0])["uuid"];
        // The first request held one event and has a plain uuid field. The retry holds two, so
        // they travel as JSON in the "events" field, where the same uuid must appear.
        Assert.Contains(firstUuid!, HttpUtility.ParseQueryString(bodies[1])["events"]);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Message.Contains("timed out"));
    }

    [Fact]
    public async Task A_400_drops_the_events_of_the_request()
    {
        await using var stub = new StubAnalyticsService(400);
        using var game = new InHouseClient(_dataFolder, stub.Address, Key);

        game.Hub.SendReviewRequested();
        game.Drain();
        // The extra frames leave time for a retry, so a single body means that the refused event
        // is really gone and not merely waiting.
        game.Host.Step(12);

        Assert.Single(stub.Bodies);
        Assert.Equal(1, game.Host.LogSink.Count(LogLevel.Warning, "Removing 1 events the service refused as malformed"));
    }

    [Fact]
    public async Task A_long_queue_goes_out_in_batches_within_the_limit_the_server_accepts()
    {
        await using var stub = new StubAnalyticsService();
        using var game = new InHouseClient(_dataFolder, stub.Address, Key);

        for (var i = 0; i < 60; i++)
            game.Hub.SendLocationSwitch("area", i);
        game.Drain();

        var sizes = stub.Bodies.Select(b => System.Text.Json.JsonDocument.Parse(HttpUtility.ParseQueryString(b)["events"]!).RootElement.GetArrayLength());
        // Two batches cover 60 events only while MaxBatchSize is between 30 and 58. Below that a
        // third batch is needed, and a lone leftover event would be sent as plain form fields,
        // without the "events" field read here.
        Assert.Equal([game.Config.MaxBatchSize, 60 - game.Config.MaxBatchSize], sizes);
    }

    [Fact]
    public async Task The_queue_is_bounded_and_counts_what_it_drops()
    {
        await using var stub = new StubAnalyticsService();
        using var game = new InHouseClient(_dataFolder, stub.Address, Key, maxQueued: 3);

        // With room for three, sends 3 and 4 each push out the oldest event, 0 and then 1. That
        // leaves 2, 3 and 4 and a drop count of 2. No frame runs in between, so nothing leaves the
        // queue by being sent.
        for (var i = 0; i < 5; i++)
            game.Hub.SendLocationSwitch("area", i);

        Assert.Equal(["2", "3", "4"], game.Dispatcher.GetPendingEvents().Select(e => (string)e.GetEventData()["subsource"]!));
        Assert.Equal(2, game.Dispatcher.DroppedCount);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Message.Contains("dropped the oldest waiting event, 2 dropped this run"));
    }

    [Fact]
    public async Task A_corrupt_queue_file_is_removed_with_a_log_line_and_start_up_goes_on_empty()
    {
        await using var stub = new StubAnalyticsService();
        // No client has run in this folder yet, so the test creates the directory before it can
        // plant a file.
        Directory.CreateDirectory(Path.Combine(_dataFolder, "analytics"));
        var file = Path.Combine(_dataFolder, "analytics", QuenzaQueueFile.CACHED_EVENTS_FILE_NAME);
        File.WriteAllText(file, "[{\"Data\": \"half");

        using var game = new InHouseClient(_dataFolder, stub.Address, Key);

        Assert.False(File.Exists(file));
        Assert.Empty(game.Dispatcher.GetPendingEvents());
        Assert.Equal(1, game.Host.LogSink.Count(LogLevel.Error, "Could not load pending events from disk"));
    }

    [Fact]
    public async Task A_record_of_an_unknown_type_is_skipped_and_the_others_load()
    {
        await using var stub = new StubAnalyticsService();
        // The first client must be disposed before its file is edited, and the pause is what puts
        // both events into that file.
        using (var first = new InHouseClient(_dataFolder, stub.Address, Key, initialize: false))
        {
            first.Initialize();
            first.Hub.SendReviewRequested();
            first.Hub.SendSessionBegin();
            first.Runtime.NotifyPause(true);
        }
        var file = Path.Combine(_dataFolder, "analytics", QuenzaQueueFile.CACHED_EVENTS_FILE_NAME);
        // FileInfo is a real .NET type, so a plain lookup by name could find it. The record has to
        // be refused because it is not a known event type.
        File.WriteAllText(file, File.ReadAllText(file).Replace("Dravik.Quenza.SessionBeginEvent", "System.IO.FileInfo"));

        using var second = new InHouseClient(_dataFolder, stub.Address, Key);

        var pending = Assert.Single(second.Dispatcher.GetPendingEvents());
        Assert.IsType<ActionEvent>(pending);
        Assert.Equal(1, second.Host.LogSink.Count(LogLevel.Warning, "unknown type 'System.IO.FileInfo'"));
    }

    [Fact]
    public async Task A_reply_leaves_the_queue_file_to_its_writer_and_the_file_ends_up_holding_every_event_still_queued()
    {
        await using var stub = new StubAnalyticsService();
        using var game = new InHouseClient(_dataFolder, stub.Address, Key);
        // Three full batches are queued, so two are left once the first reply has been handled.
        // That count is how the loop below recognises the frame of the reply.
        for (var i = 0; i < 3 * game.Config.MaxBatchSize; i++)
            game.Hub.SendLocationSwitch("area", i);
        var left = 2 * game.Config.MaxBatchSize;

        // -1 means that the frame has not been seen; the final check rejects it, so running out of
        // frames fails the test.
        long replyFrameBytes = -1;
        for (var frame = 0; frame < 2000 && replyFrameBytes < 0; frame++)
        {
            game.Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(10));
            // Taken after the wait, so only the frame itself is measured. The counter covers this
            // thread alone and leaves out whatever another thread allocates to write the file.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (game.Dispatcher.GetPendingEvents().Count == left)
                replyFrameBytes = bytes;
        }
        // The file may lag behind the queue, so it is compared only after the write has finished.
        // No frame runs in between, which keeps the queue at two batches.
        game.WaitUntilQueueWritten();

        var queued = game.Dispatcher.GetPendingEvents().Select(e => (string)e.GetEventData()["uuid"]!).ToList();
        var written = QueuedUuids(game.QueueFile);
        Assert.Equal(left, queued.Count);
        Assert.Equal(queued, written);
        var fileBytes = new FileInfo(game.QueueFile).Length;
        // Building the file's content on this thread would allocate at least about its size.
        // Staying under a tenth of that shows that the reply's frame did not do it.
        Assert.True(replyFrameBytes >= 0 && replyFrameBytes < fileBytes / 10, $"the reply's frame allocated {replyFrameBytes} B beside a queue file of {fileBytes} B");
    }

    /// <summary>
    /// Each function maps the queue file's path to the temporary file that a killed write would
    /// leave beside it: a hidden sibling with a GUID in its name, or the unfinished copy of the
    /// backup.
    /// </summary>
    public static TheoryData<string, Func<string, string>> InterruptedWrites() => new()
    {
        { "the new queue half written", file => Path.Combine(Path.GetDirectoryName(file)!, $".{Path.GetFileName(file)}.{Guid.NewGuid():N}.tmp") },
        { "the backup half copied", file => file + Engine.Storage.AtomicFileWriter.BackupSuffix + ".tmp" },
    };

    [Theory]
    [MemberData(nameof(InterruptedWrites))]
    public async Task A_restart_after_a_kill_mid_write_loads_and_sends_the_queue_of_the_last_finished_write(string description, Func<string, string> leftover)
    {
        // No reply comes, so the first event is still in the queue, though already sent once, when
        // the pause writes the file.
        await using var stub = new StubAnalyticsService(0);
        List<string> queued;
        using (var first = new InHouseClient(_dataFolder, stub.Address, Key))
        {
            first.Hub.SendReviewRequested();
            first.RunUntil(() => stub.Bodies.Count == 1, "the first request reaches the service");
            first.Hub.SendSessionBegin();
            first.Runtime.NotifyPause(true);
            queued = QueuedUuids(first.QueueFile);
            var content = File.ReadAllText(first.QueueFile);
            // Half of the content goes into the leftover only. The queue file itself stays whole,
            // as after a kill before the final replace.
            File.WriteAllText(leftover(first.QueueFile), content[..(content.Length / 2)]);
        }

        await using var restarted = new StubAnalyticsService();
        using var second = new InHouseClient(_dataFolder, restarted.Address, Key);
        second.Drain();

        Assert.True(queued.Count == 2, description);
        Assert.Equal(queued, restarted.Bodies.SelectMany(SentUuids));
    }

    /// <summary>
    /// Each record keeps its event as a JSON string inside the JSON array, so "Data" has to be
    /// parsed a second time to reach the uuid.
    /// </summary>
    private static List<string> QueuedUuids(string queueFile) => Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(queueFile))
        .Select(r => (string)Newtonsoft.Json.Linq.JObject.Parse((string)r["Data"]!)["EventData"]!["uuid"]!).ToList();

    /// <summary>
    /// A batch carries its events as a JSON array in "events"; a single event has its fields
    /// directly in the form, so its uuid is returned as a list of one.
    /// </summary>
    private static IEnumerable<string> SentUuids(string body)
    {
        var form = HttpUtility.ParseQueryString(body);
        return form["events"] is { } batch
            ? System.Text.Json.JsonDocument.Parse(batch).RootElement.EnumerateArray().Select(e => e.GetProperty("uuid").GetString()!)
            : [form["uuid"]!];
    }
}
