using Engine.Logging;
using Nakama;
using Newtonsoft.Json.Linq;

namespace App;

/// <summary>The offerwall stand-in's service. As the offerwall provider's server it reports an offer the player completed to the game
/// server the way a provider does, with the HTTP key and the player's id; as the game it reads the player's new earnings with the
/// player's session. Without the HTTP key it cannot report.</summary>
public sealed class OfferwallStandIn(GameServerConnection server) : IOfferwallService
{
    private const string CompleteRpc = "offerwall_complete";
    private const string BalanceRpc = "offerwall_balance";

    private readonly Client _provider = new(server.Address.Scheme, server.Address.Host, server.Address.Port, server.ServerKey);

    public async Task<bool> CompleteOfferAsync(string currency, int amount)
    {
        if (string.IsNullOrEmpty(server.HttpKey))
        {
            Log.Warning($"OFFER WALL> {CompleteRpc} not sent: the game has no HTTP key for the game server at {server.Address}");
            return false;
        }
        if (CloudServiceHandler.Existing?.GetUserId() is not { Length: > 0 } userId)
        {
            Log.Warning($"OFFER WALL> {CompleteRpc} not sent: the player is not signed in");
            return false;
        }
        var report = new JObject { ["user_id"] = userId, ["currency"] = currency, ["amount"] = amount, ["report_id"] = "standin-" + Guid.NewGuid().ToString("N") };
        try
        {
            await _provider.RpcAsync(server.HttpKey, CompleteRpc, report.ToString(Newtonsoft.Json.Formatting.None));
            return true;
        }
        catch (Exception exception) when (exception is ApiResponseException or HttpRequestException or TaskCanceledException)
        {
            Log.Warning($"OFFER WALL> {CompleteRpc} failed: {exception.Message}");
            return false;
        }
    }

    public async Task<(int Amount, string TransactionId)?> RequestCurrencyAsync(string currency)
    {
        if (CloudServiceHandler.Existing is not { Initialized: true } cloud)
        {
            Log.Warning($"OFFER WALL> {BalanceRpc} not sent: the game server is not connected");
            return null;
        }
        try
        {
            var payload = new JObject { ["currency"] = currency }.ToString(Newtonsoft.Json.Formatting.None);
            if (await cloud.RpcAsync(CloudServiceHandler.RpcSignature.SESSION, BalanceRpc, payload) is not { } text)
                return null;
            var answer = JObject.Parse(text);
            return ((int)Math.Min(int.MaxValue, answer.Value<long?>("amount") ?? 0), answer.Value<string>("transaction_id") ?? "");
        }
        catch (Exception exception)
        {
            Log.Warning($"OFFER WALL> {BalanceRpc} failed: {exception.Message}");
            return null;
        }
    }
}
