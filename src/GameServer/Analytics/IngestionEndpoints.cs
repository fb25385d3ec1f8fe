/*
 * Takes in signed form posts of analytics events, one alone or many as a JSON list inside one form
 * field, and stores them through one repository. Map sets up the settings, repository and daily
 * cap that its two handlers share. Each handler resolves the optional session, reads the form,
 * checks sizes and signatures, and turns the fields into events. Storing is a single last call, so
 * one refused event leaves the whole request unstored.
 */
using System.Text;
using System.Text.Json;
using GameServer.Auth;
using GameServer.Config;
using GameServer.Http;
using GameServer.Storage;
using Microsoft.AspNetCore.Http.Features;

namespace GameServer.Analytics;

/// <summary>The in-house analytics endpoints: signed form posts of one event or of a batch. A bad signature or unknown app is refused
/// with 401, a malformed form or a batch over the limit with 400, a request or an event over its size (<see cref="AnalyticsLimits"/>)
/// with 413, events past their player's daily cap with 429; accepted events are stored one row each. A request that carries a
/// player's session counts and stores its events as that player's, whatever user id they name; one with a session that is not valid
/// is refused with 401.</summary>
public static class IngestionEndpoints
{
    public const string SinglePath = "/v1/analytics/events/single";
    public const string BatchPath = "/v1/analytics/events/batch";
    public const string EventsField = "events";

    public static void Map(IEndpointRouteBuilder routes)
    {
        // Resolved once while the routes are mapped, not per request, so a changed key or app id
        // does not reach handlers already mapped. Loading the settings can also write a new key
        // file.
        var services = routes.ServiceProvider;
        var settings = AnalyticsIngestionSettings.Load(services.GetRequiredService<GameServerOptions>().DataDirectory);
        var repository = new IngestedEventRepository(services.GetRequiredService<Database>());
        var log = services.GetRequiredService<ILoggerFactory>().CreateLogger("GameServer.Analytics");
        var clock = services.GetRequiredService<TimeProvider>();
        var dailyCap = services.GetRequiredService<GameServerOptions>().AnalyticsDailyCap;

        routes.MapPost(SinglePath, async (HttpRequest request, SessionService sessions) =>
        {
            // Comes before the form is read, so a refused session ends the request without parsing
            // its body.
            var player = SessionPlayer(request, sessions);
            var form = await ReadFormAsync(request);
            // The whole form is one event here, so its size is the event's size; the batch route
            // measures its elements instead.
            CheckEventSize(form);
            Authenticate(form, settings, log, SinglePath);
            // A uuid that is already stored adds no row, so a resent event counts 0 new and still
            // gets the success answer.
            var stored = repository.Add([ToEvent(form, player)], clock.GetUtcNow().ToUnixTimeSeconds(), dailyCap);
            log.LogInformation("Analytics event stored ({Stored} new)", stored);
            return Accepted(clock);
        });

        routes.MapPost(BatchPath, async (HttpRequest request, SessionService sessions) =>
        {
            var player = SessionPlayer(request, sessions);
            var form = await ReadFormAsync(request);
            // This signature covers the outer form, its events text included. The elements are
            // parsed only after it matches, and each must then carry its own app and signature.
            Authenticate(form, settings, log, BatchPath);
            var elements = ReadBatch(form, settings.MaxBatchSize, log);
            elements.ForEach(CheckEventSize);
            foreach (var element in elements)
                Authenticate(element, settings, log, BatchPath + " element");
            var stored = repository.Add(elements.Select(element => ToEvent(element, player)).ToList(), clock.GetUtcNow().ToUnixTimeSeconds(), dailyCap);
            log.LogInformation("Analytics batch of {Count} stored ({Stored} new)", elements.Count, stored);
            return Accepted(clock);
        });
    }

    /// <summary>The user id of the request's session; none without an Authorization header.</summary>
    private static string? SessionPlayer(HttpRequest request, SessionService sessions) =>
        AuthorizationHeader.IsPresent(request) ? sessions.RequireSession(request).UserId : null;

    private static IResult Accepted(TimeProvider clock) =>
        Results.Json(new Dictionary<string, string> { ["success"] = "1", ["serverTime"] = clock.GetUtcNow().ToUnixTimeSeconds().ToString() });

    private static async Task<Dictionary<string, string>> ReadFormAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            throw ApiException.InvalidArgument("Analytics events must be posted as a form.");
        RequestBodyLimit.Apply(request, AnalyticsLimits.MaxRequestBytes);
        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(new FormOptions { ValueLengthLimit = AnalyticsLimits.MaxRequestBytes }, request.HttpContext.RequestAborted);
        }
        catch (InvalidDataException exception)
        {
            // The form reader reports a passed limit, such as a value that is too long, with this
            // exception.
            throw ApiException.TooLarge("The analytics form is larger than the server takes: " + exception.Message);
        }
        // A key sent twice becomes one entry with its values joined by a comma: a=1&a=2 gives
        // "1,2". The signature is checked over that joined text.
        return form.ToDictionary(field => field.Key, field => field.Value.ToString(), StringComparer.Ordinal);
    }

    private static void CheckEventSize(IReadOnlyDictionary<string, string> fields)
    {
        // Counts names as well as values, the signature field too: app=é is 3 + 2 = 5 bytes. A sum
        // of exactly 65,536 passes and 65,537 is refused.
        var bytes = fields.Sum(static field => (long)Encoding.UTF8.GetByteCount(field.Key) + Encoding.UTF8.GetByteCount(field.Value));
        if (bytes > AnalyticsLimits.MaxEventBytes)
            throw ApiException.TooLarge(AnalyticsLimits.EventTooLarge(bytes));
    }

    private static void Authenticate(IReadOnlyDictionary<string, string> fields, AnalyticsIngestionSettings settings, ILogger log, string where)
    {
        if (fields.GetValueOrDefault("app") != settings.AppId)
        {
            log.LogWarning("Analytics refused at {Where}: unknown app", where);
            throw ApiException.Unauthenticated("Unknown analytics app.");
        }
        if (!FormSignature.Matches(fields, settings.SigningKey))
        {
            log.LogWarning("Analytics refused at {Where}: the signature does not match", where);
            throw ApiException.Unauthenticated("The analytics signature does not match.");
        }
    }

    private static List<Dictionary<string, string>> ReadBatch(IReadOnlyDictionary<string, string> form, int maxBatchSize, ILogger log)
    {
        const string message = "The events field must be a JSON array of objects with text values.";
        List<Dictionary<string, string>>? elements;
        try
        {
            // Values must be JSON strings: {"n":"1"} is taken, while {"n":1} makes the
            // deserializer throw and is refused.
            elements = JsonSerializer.Deserialize<List<Dictionary<string, string>>>(form.GetValueOrDefault(EventsField) ?? "");
        }
        catch (JsonException)
        {
            throw ApiException.InvalidArgument(message);
        }
        // null, [] and [null] are valid JSON and parse without an exception, so they are turned
        // away here; later steps rely on at least one element and on no element being null.
        if (elements is null || elements.Count == 0 || elements.Any(e => e is null))
            throw ApiException.InvalidArgument(message);
        if (elements.Count > maxBatchSize)
        {
            log.LogWarning("Analytics batch refused: {Count} events, the limit is {Limit}", elements.Count, maxBatchSize);
            throw ApiException.InvalidArgument($"A batch holds at most {maxBatchSize} events; {elements.Count} were sent.");
        }
        return elements;
    }

    /// <summary>The event of a form's fields, as <paramref name="player"/>'s when a session names one.</summary>
    private static IngestedEvent ToEvent(IReadOnlyDictionary<string, string> fields, string? player)
    {
        // The timestamp must be a whole number that fits a long: "120" passes, while "1.5" or a
        // missing field is refused.
        if (fields.GetValueOrDefault("uuid") is not { Length: > 0 } uuid || fields.GetValueOrDefault("event") is not { Length: > 0 } name
            || !long.TryParse(fields.GetValueOrDefault("timestamp"), out var timestamp))
            throw ApiException.InvalidArgument("An analytics event needs \"uuid\", \"event\" and a numeric \"timestamp\".");
        var kept = fields.Where(f => f.Key != FormSignature.Field).ToDictionary(f => f.Key, f => f.Value);
        // The session's player wins over the form: with session player u1 and userId u2, the event
        // belongs to u1 and counts against u1's cap, while the stored JSON still says u2.
        return new IngestedEvent(uuid, player ?? fields.GetValueOrDefault("userId") ?? "", name, timestamp, JsonSerializer.Serialize(kept));
    }
}
