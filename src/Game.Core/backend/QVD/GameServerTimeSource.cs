/*
 * Asks the game server for its time through the player's session and parses the reply as UTC. A
 * missing handler, answer or "utc" field throws, so callers never get a default time.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Common;

/// <summary>The game server's clock through its "server_time" call, made with the player's session.</summary>
public sealed class GameServerTimeSource : IServerTimeSource
{
    public const string RpcId = "server_time";

    public async Task<DateTime> GetServerUtcNowAsync(CancellationToken cancellation)
    {
        var handler = CloudServiceHandler.Existing ?? throw new InvalidOperationException("there is no game-server facade");
        var answer = await handler.RpcAsync(CloudServiceHandler.RpcSignature.SESSION, RpcId, null, null, cancellation)
            ?? throw new InvalidOperationException("the server answered no time");
        // Json.NET would otherwise turn the text into a date, and reading it back as a string
        // could lose the exact format parsed below.
        var reply = JsonConvert.DeserializeObject<JObject>(answer, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None });
        var text = reply?.Value<string>("utc") ?? throw new FormatException("the server's answer holds no \"utc\" time");
        // Needs exactly three decimals and a literal Z; the styles give the result UTC kind.
        return DateTime.ParseExact(text, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
    }
}
