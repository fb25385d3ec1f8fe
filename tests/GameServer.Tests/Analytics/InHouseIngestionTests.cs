/*
 * Tests the ingestion endpoints that take analytics events as signed forms, singly or in a batch.
 * A test builds a form with Event, signs it, may wrap several signed forms with Batch and sign
 * that too, posts the result and reads the server's database to see which rows were stored and for
 * whom. Signing has to come last, since a later change to a field spoils the signature, which one
 * refusal case relies on. The tests share one server, clock and database, so events are told apart
 * by fresh uuids and capped players by fresh ids.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using GameServer.Analytics;
using GameServer.Tests.Support;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests.Analytics;

public sealed class InHouseIngestionTests(InHouseIngestionTests.Fixture server) : IClassFixture<InHouseIngestionTests.Fixture>
{
    private const int DailyCap = 120;

    public sealed class Fixture : ServerFixture
    {
        protected override int AnalyticsDailyCap => DailyCap;
    }

    /// <summary>Who sends a capped request: the form's user id alone, another id, the player's session (the forms naming another id),
    /// or a session token the server never issued.</summary>
    public enum Sender
    {
        SameId,
        OtherId,
        Session,
        ForgedSession,
    }

    /// <summary>
    /// Read from the server's data directory, so the tests sign with the key the server checks
    /// against.
    /// </summary>
    private string Key => AnalyticsIngestionSettings.LoadOrCreateSigningKey(server.Options.DataDirectory);

    [Fact]
    public async Task A_signed_event_is_stored_once_however_often_it_is_resent()
    {
        var uuid = Guid.NewGuid().ToString();
        var form = Signed(Event(uuid, "sessionBegin", user: "player-1"), Key);
        using var http = server.NewHttpClient();

        var first = await PostAsync(http, IngestionEndpoints.SinglePath, form);
        // The very same form is posted again, uuid and signature included. It is answered with 200
        // like the first, and the single row at the end shows that the uuid decides what counts as
        // the same event.
        var again = await PostAsync(http, IngestionEndpoints.SinglePath, form);

        Assert.Equal(200, first.Status);
        Assert.Equal("1", JsonDocument.Parse(first.Body).RootElement.GetProperty("success").GetString());
        Assert.Equal(200, again.Status);
        Assert.Equal([("player-1", "sessionBegin")], StoredFor(uuid));
    }

    /// <summary>
    /// The cases are factories because this data is static and has no server at hand; the test
    /// passes in the signing key when it runs. In the last case the uuid is removed before signing,
    /// so the signature is right and the answer is 400 and not 401.
    /// </summary>
    public static TheoryData<string, Func<string, Dictionary<string, string>>, int> Refusals() => new()
    {
        { "a signature made with another key", _ => Signed(Event(Guid.NewGuid().ToString(), "action"), "another-key"), 401 },
        { "a field changed after signing", key => Tampered(Signed(Event(Guid.NewGuid().ToString(), "action"), key)), 401 },
        { "an unknown app", key => Signed(Event(Guid.NewGuid().ToString(), "action", app: "other-app"), key), 401 },
        { "no uuid", key => Signed(Without(Event("", "action"), "uuid"), key), 400 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Bad_single_events_are_refused_and_nothing_is_stored(string why, Func<string, Dictionary<string, string>> make, int status)
    {
        var form = make(Key);
        using var http = server.NewHttpClient();

        var reply = await PostAsync(http, IngestionEndpoints.SinglePath, form);

        Assert.True(reply.Status == status, why + ": " + reply.Status + " " + reply.Body);
        Assert.Empty(StoredFor(form.GetValueOrDefault("uuid") ?? ""));
    }

    /// <summary>
    /// Covers a small batch, one exactly at the limit and one a single event over it.
    /// </summary>
    [Theory]
    [InlineData(2, 200)]
    [InlineData(AnalyticsIngestionSettings.DefaultMaxBatchSize, 200)]
    [InlineData(AnalyticsIngestionSettings.DefaultMaxBatchSize + 1, 400)]
    public async Task A_batch_is_stored_within_its_limit_and_refused_over_it(int count, int status)
    {
        var uuids = Enumerable.Range(0, count).Select(_ => Guid.NewGuid().ToString()).ToList();
        // Each event is signed by itself and the batch around them is signed once more.
        var batch = Signed(Batch(uuids.Select(u => Signed(Event(u, "action"), Key))), Key);
        using var http = server.NewHttpClient();

        var reply = await PostAsync(http, IngestionEndpoints.BatchPath, batch);

        Assert.Equal(status, reply.Status);
        // Sums the rows over the uuids, so a batch that is too long must leave 0 rows and not just
        // lose its last event.
        Assert.Equal(status == 200 ? count : 0, uuids.Sum(u => StoredFor(u).Count));
    }

    public static TheoryData<string, string, Func<string, Dictionary<string, string>>, int> Sizes() => new()
    {
        { "an event with a 20 MB field", IngestionEndpoints.SinglePath, key => Signed(Event(Guid.NewGuid().ToString(), "action", details: new string('x', 20_000_000)), key), 413 },
        { "an event over the size of one", IngestionEndpoints.SinglePath, key => Signed(Event(Guid.NewGuid().ToString(), "action", details: new string('x', AnalyticsLimits.MaxEventBytes)), key), 413 },
        { "an event just inside the size of one", IngestionEndpoints.SinglePath, key => Signed(Event(Guid.NewGuid().ToString(), "action", details: new string('x', AnalyticsLimits.MaxEventBytes - 1024)), key), 200 },
        {
            "a batch with one event over the size of one", IngestionEndpoints.BatchPath,
            key => Signed(Batch([Signed(Event(Guid.NewGuid().ToString(), "action"), key), Signed(Event(Guid.NewGuid().ToString(), "action", details: new string('x', AnalyticsLimits.MaxEventBytes)), key)]), key),
            413
        },
        {
            "a batch over the size of a request", IngestionEndpoints.BatchPath,
            key => Signed(Batch(Enumerable.Range(0, 40).Select(_ => Signed(Event(Guid.NewGuid().ToString(), "action", details: new string('"', AnalyticsLimits.MaxEventBytes / 2)), key))), key),
            413
        },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public async Task An_oversized_request_or_event_is_answered_413_with_an_error_body_and_stores_nothing(string why, string path, Func<string, Dictionary<string, string>> make, int status)
    {
        var form = make(Key);
        // The uuids are taken from the form itself, so the same check serves single events and
        // batches.
        var uuids = Uuids(form);
        // The log is shared with the other tests, so only lines written after this point are
        // searched for an exception.
        var logged = server.Logs.Lines.Count;
        using var http = server.NewHttpClient();

        var reply = await PostAsync(http, path, form);

        Assert.True(reply.Status == status, why + ": " + reply.Status + " " + reply.Body[..Math.Min(300, reply.Body.Length)]);
        // Only the refusals have an error code to check; the case just inside the limit is
        // answered with 200.
        if (status == 413)
            Assert.Equal(3, JsonDocument.Parse(reply.Body).RootElement.GetProperty("code").GetInt32());
        Assert.Equal(status == 200 ? uuids.Count : 0, uuids.Sum(u => StoredFor(u).Count));
        Assert.DoesNotContain(server.Logs.Lines.Skip(logged), static line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_batch_with_one_badly_signed_element_is_refused_whole()
    {
        var good = Signed(Event(Guid.NewGuid().ToString(), "action"), Key);
        var bad = Signed(Event(Guid.NewGuid().ToString(), "action"), "another-key");
        using var http = server.NewHttpClient();

        // The outer signature is right, so the 401 can only come from the bad element. The good
        // event beside it is not stored either.
        var reply = await PostAsync(http, IngestionEndpoints.BatchPath, Signed(Batch([good, bad]), Key));

        Assert.Equal(401, reply.Status);
        Assert.Empty(StoredFor(good["uuid"]));
    }

    /// <summary>Each case: events one user id sent earlier today (as one sender), then a request of a count of new events, a single
    /// event or a signed batch, the same UTC day or the next; the status answered.</summary>
    public static TheoryData<string, int, string, int, Sender, bool, int> Capped => new()
    {
        { "a single event within the cap", DailyCap - 1, IngestionEndpoints.SinglePath, 1, Sender.SameId, false, 200 },
        { "a single event past the cap", DailyCap, IngestionEndpoints.SinglePath, 1, Sender.SameId, false, 429 },
        { "a signed batch up to the cap", DailyCap - 20, IngestionEndpoints.BatchPath, 20, Sender.SameId, false, 200 },
        { "a signed batch past the cap", DailyCap - 20, IngestionEndpoints.BatchPath, 21, Sender.SameId, false, 429 },
        { "another id beside a capped one", DailyCap, IngestionEndpoints.SinglePath, 1, Sender.OtherId, false, 200 },
        { "an event with the player's session, naming another id", 0, IngestionEndpoints.SinglePath, 1, Sender.Session, false, 200 },
        { "a capped player's session naming another id", DailyCap, IngestionEndpoints.SinglePath, 1, Sender.Session, false, 429 },
        { "a forged session", 0, IngestionEndpoints.SinglePath, 1, Sender.ForgedSession, false, 401 },
        { "a single event on the next UTC day", DailyCap, IngestionEndpoints.SinglePath, 1, Sender.SameId, true, 200 },
    };

    [Theory]
    [MemberData(nameof(Capped))]
    public async Task A_players_signed_events_are_held_to_the_daily_cap_and_a_session_names_the_player(string scenario, int sentToday, string path, int count,
        Sender sender, bool nextDay, int status)
    {
        using var http = server.NewHttpClient();
        // A fresh user id starts the day with no events, so the number sent below is exactly what
        // counts towards the cap.
        var user = "capped-" + Guid.NewGuid().ToString("N");
        // Only two kinds of sender carry an Authorization header: a real session or a token the
        // server never issued. For the others it stays null and the form's user id stands alone.
        var session = sender == Sender.Session ? await RawApi.SignInAsync(http, server.Options.ServerKey)
            : sender == Sender.ForgedSession ? new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", "forged") : null;
        // Uses up the day's allowance in batches of at most the batch limit, the last one holding
        // the rest. The session goes along, so in the session cases these events count for the
        // signed-in player and not for the id in the form.
        for (var sent = 0; sent < sentToday; sent += AnalyticsIngestionSettings.DefaultMaxBatchSize)
        {
            var earlier = Enumerable.Range(0, Math.Min(AnalyticsIngestionSettings.DefaultMaxBatchSize, sentToday - sent)).Select(_ => Signed(Event(Guid.NewGuid().ToString(), "earlier", user: user), Key));
            Assert.Equal(200, (await PostAsync(http, IngestionEndpoints.BatchPath, Signed(Batch(earlier), Key), session)).Status);
        }
        // Moves the clock to the next midnight UTC, for example by 14 hours at 10:00, after which
        // the full allowance is open again.
        if (nextDay)
            server.Clock.Advance(server.Clock.GetUtcNow().UtcDateTime.Date.AddDays(1) - server.Clock.GetUtcNow().UtcDateTime);
        // In the session cases the form names an id that has sent nothing. A 429 there shows that
        // the cap follows the session's player.
        var named = sender is Sender.SameId ? user : "other-" + Guid.NewGuid().ToString("N");
        var events = Enumerable.Range(0, count).Select(_ => Signed(Event(Guid.NewGuid().ToString(), "capped", user: named), Key)).ToList();

        var reply = await PostAsync(http, path, path == IngestionEndpoints.SinglePath ? events[0] : Signed(Batch(events), Key), session);

        Assert.True(reply.Status == status, scenario + ": " + reply.Status + " " + reply.Body);
        if (status == 429)
            Assert.Equal(8, JsonDocument.Parse(reply.Body).RootElement.GetProperty("code").GetInt32());
        // With a session, the row must belong to the session's user, whatever id the form names.
        var owner = sender == Sender.Session ? SessionUser(session!) : named;
        // Compares the stored users one by one, which checks owner and number together. With 100
        // sent and a cap of 120, a batch of 20 gives 20 rows, while one of 21 gives none, not even
        // the 20 that would fit.
        Assert.Equal(status == 200 ? Enumerable.Repeat(owner, count) : [], events.SelectMany(e => StoredFor(e["uuid"])).Select(static row => row.User));
    }

    [Fact]
    public async Task An_event_sent_again_at_the_cap_is_answered_as_stored()
    {
        using var http = server.NewHttpClient();
        var user = "capped-" + Guid.NewGuid().ToString("N");
        // Exactly as many events as the cap allows, so one more new event must be refused.
        var events = Enumerable.Range(0, DailyCap).Select(_ => Signed(Event(Guid.NewGuid().ToString(), "earlier", user: user), Key)).ToList();
        foreach (var batch in events.Chunk(AnalyticsIngestionSettings.DefaultMaxBatchSize))
            Assert.Equal(200, (await PostAsync(http, IngestionEndpoints.BatchPath, Signed(Batch(batch), Key))).Status);

        // The player is at the cap, yet an event already stored is answered with 200 and adds no
        // row. A new uuid from the same player gets 429, so a client that repeats a request is not
        // told its stored event was refused.
        var again = await PostAsync(http, IngestionEndpoints.SinglePath, events[^1]);
        var fresh = await PostAsync(http, IngestionEndpoints.SinglePath, Signed(Event(Guid.NewGuid().ToString(), "fresh", user: user), Key));

        Assert.Equal((200, 429), (again.Status, fresh.Status));
        Assert.Single(StoredFor(events[^1]["uuid"]));
    }

    private static string SessionUser(System.Net.Http.Headers.AuthenticationHeaderValue session)
    {
        // The token is a JWT: the second of its three parts, split at the dots, holds the claims
        // as base64url JSON. They are only read here, without checking the token's signature.
        using var claims = JsonDocument.Parse(System.Buffers.Text.Base64Url.DecodeFromChars(session.Parameter!.Split('.')[1]));
        return claims.RootElement.GetProperty("uid").GetString()!;
    }

    /// <summary>
    /// Without a given user, each event gets a random player id, so such events do not add up
    /// towards one player's cap. The default details hold a space, a tilde, a slash and a non-ASCII
    /// letter, so that the signature also covers characters that need escaping.
    /// </summary>
    private static Dictionary<string, string> Event(string uuid, string name, string app = AnalyticsIngestionSettings.DefaultAppId, string details = "a b~c/é",
        string? user = null) => new()
        {
            ["uuid"] = uuid, ["event"] = name, ["timestamp"] = "1700000123", ["userId"] = user ?? "player-" + Guid.NewGuid().ToString("N"), ["level"] = "3",
            ["details"] = details, ["app"] = app, ["version"] = "1.0.0", ["platform"] = "LinuxPlayer",
        };

    /// <summary>The uuids of a single event's form or of a batch's events.</summary>
    private static List<string> Uuids(Dictionary<string, string> form) =>
        form.TryGetValue(IngestionEndpoints.EventsField, out var events)
            ? JsonSerializer.Deserialize<List<Dictionary<string, string>>>(events)!.Select(static e => e["uuid"]).ToList()
            : [form["uuid"]];

    /// <summary>
    /// The events travel as one JSON string in a single form field, each still with its own
    /// signature. The batch has none until it is passed to Signed.
    /// </summary>
    private static Dictionary<string, string> Batch(IEnumerable<Dictionary<string, string>> events) => new()
    {
        ["events"] = JsonSerializer.Serialize(events), ["app"] = AnalyticsIngestionSettings.DefaultAppId, ["version"] = "1.0.0", ["platform"] = "LinuxPlayer",
    };

    /// <summary>Signs as the service's documentation states, written out here apart from the server's code.</summary>
    private static Dictionary<string, string> Signed(Dictionary<string, string> fields, string key)
    {
        // Fields are sorted by ordinal key and joined as name=escaped value, so level=3 and app=x
        // give app=x&level=3 in whatever order they were added. A different order or escaping
        // gives another signature and a 401.
        var canonical = string.Join("&", fields.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => f.Key + "=" + Escape(f.Value)));
        using var hmac = new HMACSHA1(Encoding.ASCII.GetBytes(key));
        // The key is used twice, as the HMAC key and appended to the signed text. The signature
        // goes into a copy, so the given fields stay unsigned. ASCII loses nothing here, because
        // the values are already escaped.
        return new Dictionary<string, string>(fields) { ["signature"] = Convert.ToBase64String(hmac.ComputeHash(Encoding.ASCII.GetBytes(canonical + key))) };
    }

    /// <summary>
    /// Works on UTF-8 bytes, not characters, so a letter outside ASCII becomes several escapes: "a
    /// b~c/é" gives a+b%7Ec%2F%C3%A9. The tilde is escaped too, unlike in Uri.EscapeDataString, and
    /// the hex digits are upper case.
    /// </summary>
    private static string Escape(string value) =>
        string.Concat(Encoding.UTF8.GetBytes(value).Select(b => (char)b switch
        {
            var c when char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' => c.ToString(),
            ' ' => "+",
            _ => "%" + b.ToString("X2"),
        }));

    /// <summary>
    /// The signature is copied along unchanged, so it still belongs to the old level of 3.
    /// </summary>
    private static Dictionary<string, string> Tampered(Dictionary<string, string> form) => new(form) { ["level"] = "99" };

    /// <summary>
    /// Changes the given form itself and returns it, so it is meant for a form just built, before
    /// signing.
    /// </summary>
    private static Dictionary<string, string> Without(Dictionary<string, string> form, string key)
    {
        form.Remove(key);
        return form;
    }

    private static async Task<(int Status, string Body)> PostAsync(HttpClient http, string path, Dictionary<string, string> form,
        System.Net.Http.Headers.AuthenticationHeaderValue? session = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(form) };
        // A null session leaves the Authorization header out.
        request.Headers.Authorization = session;
        using var reply = await http.SendAsync(request);
        return ((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Returns a list and not a single row, so a test can see an event stored twice as well as one
    /// not stored at all.
    /// </summary>
    private List<(string User, string Event)> StoredFor(string uuid)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(server.Options.DataDirectory, server.Options.DatabaseFileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT user_id, event FROM ingested_events WHERE uuid = $uuid";
        command.Parameters.AddWithValue("$uuid", uuid);
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
            rows.Add((reader.GetString(0), reader.GetString(1)));
        return rows;
    }
}
