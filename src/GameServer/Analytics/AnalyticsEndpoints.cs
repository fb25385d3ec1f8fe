using System.Text;
using System.Text.Json;
using GameServer.Auth;
using GameServer.Config;
using GameServer.Http;

namespace GameServer.Analytics;

/// <summary>POST /v1/analytics/batch: a JSON array of event objects from a signed-in player, stored as sent, each within its size and
/// the batch within its count (<see cref="AnalyticsLimits"/>: 413 beyond them) and the player's daily cap (429); beside it the signed
/// in-house endpoints of <see cref="IngestionEndpoints"/>, held to the same cap.</summary>
public static class AnalyticsEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        IngestionEndpoints.Map(routes);
        routes.MapPost("/v1/analytics/batch", async (HttpRequest request, SessionService sessions, AnalyticsEventRepository events, TimeProvider clock,
            GameServerOptions options) =>
        {
            var caller = sessions.RequireSession(request);
            var batch = await ReadBatchAsync(request);
            events.Add(caller.UserId, batch, clock.GetUtcNow().ToUnixTimeSeconds(), options.AnalyticsDailyCap);
            return ApiJson.Result(new AnalyticsBatchResponse(batch.Count));
        });
    }

    private static async Task<List<string>> ReadBatchAsync(HttpRequest request)
    {
        const string message = "Analytics batch must be a JSON array of event objects.";
        RequestBodyLimit.Apply(request, AnalyticsLimits.MaxRequestBytes);
        try
        {
            using var document = await JsonDocument.ParseAsync(request.Body, cancellationToken: request.HttpContext.RequestAborted);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array || root.EnumerateArray().Any(item => item.ValueKind != JsonValueKind.Object))
            {
                throw ApiException.InvalidArgument(message);
            }

            if (root.GetArrayLength() > AnalyticsLimits.MaxEventsPerRequest)
            {
                throw ApiException.TooLarge($"An analytics batch holds at most {AnalyticsLimits.MaxEventsPerRequest} events; {root.GetArrayLength()} were sent.");
            }

            var events = root.EnumerateArray().Select(item => item.GetRawText()).ToList();
            if (events.Select(Encoding.UTF8.GetByteCount).FirstOrDefault(static bytes => bytes > AnalyticsLimits.MaxEventBytes) is > 0 and var large)
            {
                throw ApiException.TooLarge(AnalyticsLimits.EventTooLarge(large));
            }

            return events;
        }
        catch (JsonException)
        {
            throw ApiException.InvalidArgument(message);
        }
    }
}
