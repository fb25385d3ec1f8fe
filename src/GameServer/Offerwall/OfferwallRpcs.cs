using System.Text.Json;
using System.Text.RegularExpressions;
using GameServer.Http;
using GameServer.Rpc;

namespace GameServer.Offerwall;

/// <summary>The offerwall stand-in's calls: "offerwall_complete" records an offer the player completed in the wall;
/// "offerwall_balance" answers what a currency earned since the last request, as an offerwall service reports it.</summary>
public static partial class OfferwallRpcs
{
    public const string Complete = "offerwall_complete";
    public const string Balance = "offerwall_balance";
    public const long MaxAmount = 100_000;

    public sealed class Request
    {
        public string? Currency { get; set; }
        public long Amount { get; set; }
    }

    public static void Register(RpcRegistry registry, OfferwallRepository repository)
    {
        registry.Register(Complete, (context, payload, _) =>
        {
            var (user, request) = Read(context, payload);
            if (request.Amount is <= 0 or > MaxAmount)
                throw ApiException.InvalidArgument($"An offer pays between 1 and {MaxAmount}.");
            var id = repository.Earn(user, request.Currency!, request.Amount);
            return Task.FromResult(JsonSerializer.Serialize(new { currency = request.Currency, transaction_id = id }));
        });
        registry.Register(Balance, (context, payload, _) =>
        {
            var (user, request) = Read(context, payload);
            var (amount, id) = repository.TakeNew(user, request.Currency!);
            return Task.FromResult(JsonSerializer.Serialize(new { currency = request.Currency, amount, transaction_id = id }));
        });
    }

    private static (string User, Request Request) Read(RpcContext context, string payload)
    {
        var user = context.UserId ?? throw ApiException.InvalidArgument("Offerwall calls need a player's session.");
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
        return (user, request);
    }

    [GeneratedRegex("^[a-z0-9_]{1,32}$")]
    private static partial Regex CurrencyId();
}
