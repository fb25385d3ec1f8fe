/*
 * Sends two offerwall requests to the game server through one shared helper, Call, and keeps no
 * state between them. The helper turns a missing connection, a null answer or an exception during
 * the call or parsing into null, logging the first and last. The public methods then report that
 * null as false for a completion and as null for a balance.
 */
using Engine.Logging;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>The offerwall stand-in, answered by the game server's "offerwall_complete" and "offerwall_balance" calls.</summary>
public sealed class GameServerOfferwall : IOfferwallService
{
    public async Task<bool> CompleteOfferAsync(string currency, int amount) =>
        await Call("offerwall_complete", new JObject { ["currency"] = currency, ["amount"] = amount }) is not null;

    public async Task<(int Amount, string TransactionId)?> RequestCurrencyAsync(string currency)
    {
        if (await Call("offerwall_balance", new JObject { ["currency"] = currency }) is not { } answer)
            return null;
        // A missing amount reads as 0, and the long is capped before the cast, so 3,000,000,000
        // becomes 2,147,483,647 instead of wrapping.
        return ((int)Math.Min(int.MaxValue, answer.Value<long?>("amount") ?? 0), answer.Value<string>("transaction_id") ?? "");
    }

    private static async Task<JObject?> Call(string id, JObject payload)
    {
        if (CloudServiceHandler.Existing is not { Initialized: true } cloud)
        {
            Log.Warning("OFFER WALL> " + id + " not sent: the game server is not connected");
            return null;
        }
        try
        {
            return await cloud.RpcAsync(CloudServiceHandler.RpcSignature.SESSION, id, payload.ToString(Newtonsoft.Json.Formatting.None)) is { } text ? JObject.Parse(text) : null;
        }
        catch (Exception exception)
        {
            Log.Warning("OFFER WALL> " + id + " failed: " + exception.Message);
            return null;
        }
    }
}
