/*
 * Runs the client against a local instance of the real server and checks the rows that the server
 * stores. Each test queues events through the hub, lets Drain send them and reads the rows back,
 * which covers signing, the choice of endpoint and the text encoding together. Two tests restart
 * the client on the same data folder to show that unsent events survive in the queue file. The
 * server stays up across such a restart and is replaced between tests.
 */
using Game.Tests.Core.Analytics.Support;
using Game.Tests.Core.Backend.Support;
using GameServer.Analytics;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Analytics;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these never overlap with others in
/// the same collection.
/// </summary>
[Collection(RealServerCollection.Name)]
public sealed class InHouseServerTests : IAsyncLifetime
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-inhouse-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync();

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Read from the server's own data directory, so that client and server sign and check with the
    /// same key.
    /// </summary>
    private string SigningKey => AnalyticsIngestionSettings.LoadOrCreateSigningKey(_server.Options.DataDirectory);

    /// <summary>
    /// Reads the stored rows again on each use, so a check made before sending and one made after
    /// it see different states.
    /// </summary>
    private List<IngestedRows.Row> Rows => IngestedRows.Read(_server.Options);

    [Fact]
    public void One_event_goes_to_the_single_endpoint_and_is_stored_as_one_row_for_the_player()
    {
        using var game = new InHouseClient(_dataFolder, new Uri($"http://127.0.0.1:{_server.Port}/"), SigningKey);

        game.Hub.SendMenuButtonClicked("mainGame", "shop", "");
        game.Drain();

        var row = Assert.Single(Rows);
        Assert.Equal(1, _server.Requests(IngestionEndpoints.SinglePath, 1));
        Assert.Equal(("action", game.PlayerId), (row.Event, row.UserId));
        Assert.Equal(("menuButton", "mainGame", "shop", ""), (row.Fields["name"], row.Fields["source"], row.Fields["subsource"], row.Fields["details"]));
        Assert.Equal(AnalyticsIngestionSettings.DefaultAppId, row.Fields["app"]);
    }

    [Fact]
    public void Several_events_go_as_one_batch_with_texts_that_hold_quotes_and_control_characters_intact()
    {
        using var game = new InHouseClient(_dataFolder, new Uri($"http://127.0.0.1:{_server.Port}/"), SigningKey);
        // Quotes, tabs, line breaks, backslashes, a control character and a non-ASCII letter each
        // need care in JSON or form encoding; the stored text must equal this exactly.
        const string awkward = "say \"hi\"\n\tback\\slash \u0001 é";

        game.Hub.SendPromoEventSeen("promo", "evt", awkward);
        game.Hub.SendEarnVirtualCurrency("coins", "level", "win", 500, 495);
        game.Hub.SendSessionEnd(12.5);
        game.Drain();

        // Three events make one request to the batch endpoint and none to the single one.
        Assert.Equal(1, _server.Requests(IngestionEndpoints.BatchPath, 1));
        Assert.Equal(0, _server.Requests(IngestionEndpoints.SinglePath, 0));
        Assert.Equal(["action", "currency", "sessionEnd"], Rows.Select(r => r.Event));
        Assert.Equal(awkward, Rows[0].Fields["details"]);
        // 500 is stored as 5 and 2, and earning as direction 1. The balance of 495 also has the
        // exponent 2, being 4.95 times 100.
        Assert.Equal(("5", "2", "1", "2"), (Rows[1].Fields["amountBase"], Rows[1].Fields["amountExp"], Rows[1].Fields["direction"], Rows[1].Fields["currencyBalanceExp"]));
        Assert.Equal("12.5", Rows[2].Fields["duration"]);
    }

    [Fact]
    public void Pause_writes_the_queue_and_a_restart_resends_the_identical_events()
    {
        List<string> queuedUuids;
        using (var first = new InHouseClient(_dataFolder, new Uri($"http://127.0.0.1:{_server.Port}/"), SigningKey))
        {
            first.Hub.SendSessionBegin();
            first.Hub.SendAbTestInfo("moves", "B");
            // No frame has run since the events were queued, so they exist only in memory until
            // the pause writes them. The empty rows below confirm that nothing was sent before the
            // restart.
            first.Runtime.NotifyPause(true);
            var records = JArray.Parse(File.ReadAllText(first.QueueFile));
            queuedUuids = records.Select(r => (string)JObject.Parse((string)r["Data"]!)["EventData"]!["uuid"]!).ToList();
        }
        Assert.Empty(Rows);

        using var second = new InHouseClient(_dataFolder, new Uri($"http://127.0.0.1:{_server.Port}/"), SigningKey);
        second.Drain();

        // Equal uuids in equal order show that the restart sent the stored events themselves, not
        // new ones with the same content.
        Assert.Equal(queuedUuids, Rows.Select(r => r.Uuid));
        Assert.Equal(["sessionBegin", "abTest"], Rows.Select(r => r.Event));
        Assert.Equal(("moves", "B"), (Rows[1].Fields["testName"], Rows[1].Fields["groupName"]));
        // After a full send the file holds an empty array, so another restart would find nothing
        // to send again.
        Assert.Equal("[]", File.ReadAllText(second.QueueFile));
    }

    [Fact]
    public void Events_refused_for_a_wrong_signing_key_are_kept_and_go_out_once_the_key_is_right()
    {
        using (var refused = new InHouseClient(_dataFolder, new Uri($"http://127.0.0.1:{_server.Port}/"), "not-the-servers-key-0123456789abcdef"))
        {
            refused.Hub.SendReviewRequested();
            refused.Hub.SendSessionBegin();
            // Waits for both the warning and an empty flight count, so the checks below see the
            // queue after the refusal has been handled.
            refused.RunUntil(() => refused.Host.LogSink.Count(Engine.Logging.LogLevel.Warning, "events kept for the next try") >= 1 && refused.Dispatcher.InFlightCount == 0,
                "the refused request is answered");

            Assert.Empty(Rows);
            Assert.Equal(2, refused.Dispatcher.GetPendingEvents().Count);
            // Writes the refused events to the folder; the next client has no other way to receive
            // them.
            refused.Runtime.NotifyPause(true);
        }

        using var accepted = new InHouseClient(_dataFolder, new Uri($"http://127.0.0.1:{_server.Port}/"), SigningKey);
        accepted.Drain();

        Assert.Equal(["action", "sessionBegin"], Rows.Select(r => r.Event));
    }
}
