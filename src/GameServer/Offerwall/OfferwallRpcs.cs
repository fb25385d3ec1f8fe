using System.Text.Json;
using System.Text.RegularExpressions;
using GameServer.Accounts;
using GameServer.Http;
using GameServer.Rpc;

namespace GameServer.Offerwall;

/// <summary>The offerwall's calls. "offerwall_complete" is the provider's server-to-server report of an offer a player completed: it
/// needs the HTTP key, names the player and carries the provider's own id of the report, so that a report sent again credits nothing
/// more; a player's session may not call it, and each player's credit per currency and UTC day is capped. "offerwall_balance" answers the player's session what a currency earned since the last request.</summary>
public static partial class OfferwallRpcs
{
    public const string Complete = "offerwall_complete";
    public const string Balance = "offerwall_balance";
    public const long MaxAmount = 100_000;

    public sealed class Request
    {
        public string? UserId { get; set; }
        public string? Currency { get; set; }
        public long Amount { get; set; }
        public string? ReportId { get; set; }
    }

    public static void Register(RpcRegistry registry, OfferwallRepository repository, UserRepository users, TimeProvider clock, long dailyCap)
    {
        registry.Register(Complete, (context, payload, _) =>
        {
            if (context.UserId is not null)
                throw ApiException.PermissionDenied("Offerwall completions are reported by the offerwall provider with the HTTP key, not by a player.");
            var request = Read(payload);
            if (!Guid.TryParse(request.UserId, out var userId))
                throw ApiException.InvalidArgument("An offerwall completion names the player by \"user_id\".");
            if (users.Get(userId.ToString()) is null)
                throw ApiException.NotFound("User account not found.");
            if (request.Amount is <= 0 or > MaxAmount)
                throw ApiException.InvalidArgument($"An offer pays between 1 and {MaxAmount}.");
            if (request.ReportId is not { } reportId || !ReportIdFormat().IsMatch(reportId))
                throw ApiException.InvalidArgument("An offerwall completion carries the provider's \"report_id\": 1 to 128 letters, digits, '-', '_' or '.'.");
            var day = clock.GetUtcNow().ToUnixTimeSeconds() / (24 * 60 * 60);
            var id = repository.Earn(new OfferwallReport(reportId, userId.ToString(), request.Currency!, request.Amount), day, dailyCap);
            return Task.FromResult(JsonSerializer.Serialize(new { currency = request.Currency, transaction_id = id }));
        });
        registry.Register(Balance, (context, payload, _) =>
        {
            var user = context.UserId ?? throw ApiException.InvalidArgument("The offerwall balance is read with the player's session.");
            var request = Read(payload);
            var (amount, id) = repository.TakeNew(user, request.Currency!);
            return Task.FromResult(JsonSerializer.Serialize(new { currency = request.Currency, amount, transaction_id = id }));
        });
    }

    private static Request Read(string payload)
    {
        Request? request;
        try
        {
            request = JsonSerializer.Deserialize<Request>(payload, ApiJson.Options);
        }
        catch (JsonException exception)
        {
            throw ApiException.InvalidArgument("Malformed offerwall payload: " + exception.Message);
        }
        if (request?.Currency is not { } currency || !CurrencyId().IsMatch(currency))
            throw ApiException.InvalidArgument("An offerwall currency is 1 to 32 lower-case letters, digits or underscores.");
        return request;
    }

    [GeneratedRegex("^[a-z0-9_]{1,32}$")]
    private static partial Regex CurrencyId();

    [GeneratedRegex("^[A-Za-z0-9._-]{1,128}$")]
    private static partial Regex ReportIdFormat();
}
