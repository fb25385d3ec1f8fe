/*
 * Plays one client's whole session against the server and then audits what the server kept.
 * SignInAsync comes first, since it obtains the bearer token and user id that the later requests
 * carry; RunAsync then sends its requests one after another and tallies the answers, and
 * CheckAsync compares that tally with what can be read back once the run has ended. Requests made
 * under load go through Timed, which files a latency or a failure in the shared LoadKinds, while
 * the audit calls Send directly and so stays out of the measurements.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using GameServer.Http;

namespace GameServer.Load;

/// <summary>One simulated player speaking the game's wire format: signs in by device (from an address of its own, as a reverse proxy
/// in front would give it), then in each round writes a new storage object, adds one to its record on a board, reads the board and
/// makes the no-database call. It remembers what the server acknowledged and
/// checks afterwards that all of it is there.</summary>
public sealed class LoadPlayer(HttpClient http, LoadKinds kinds, int number)
{
    public const string Collection = "load";
    public const string Board = "global_crown_score_leaderboard";
    private const string ServerKey = "defaultkey";

    /// <summary>
    /// Only this player's own sequential calls touch the list, so it needs no lock; the two
    /// acknowledged counters can be read from another thread during a run, hence Interlocked and
    /// Volatile.
    /// </summary>
    private readonly List<string> _acknowledgedKeys = [];
    private int _acknowledgedWrites;
    private int _acknowledgedIncrements;
    /// <summary>
    /// An increment without a successful answer may still have been applied, for example when the
    /// server dies before replying, so these widen the range of scores CheckAsync accepts.
    /// </summary>
    private int _unansweredIncrements;
    private string _userId = "";
    private AuthenticationHeaderValue? _bearer;

    public int AcknowledgedWrites => Volatile.Read(ref _acknowledgedWrites);

    public int AcknowledgedIncrements => Volatile.Read(ref _acknowledgedIncrements);

    public async Task<bool> SignInAsync()
    {
        // The new GUID gives each sign-in a device id not used before, even when player numbers
        // repeat between runs.
        var body = JsonSerializer.Serialize(new { id = $"load-device-{number:D5}-{Guid.NewGuid():N}" });
        var answer = await Timed(kinds.SignIn, HttpMethod.Post, "/v2/account/authenticate/device?create=true", body,
            new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(ServerKey + ":"))), ClientAddress());
        if (answer?["token"]?.GetValue<string>() is not { } token)
            return false;
        _bearer = new AuthenticationHeaderValue("Bearer", token);
        // The token's middle part is base64url JSON, so its two special characters and the padding
        // are restored before decoding.
        var claims = JsonNode.Parse(Convert.FromBase64String(Padded(token.Split('.')[1].Replace('-', '+').Replace('_', '/'))))!;
        _userId = claims["uid"]!.GetValue<string>();
        return true;
    }

    public async Task RunAsync(int rounds, DateTime deadline)
    {
        // The deadline is tested only between rounds, so a round already begun sends all its
        // requests.
        for (var round = 0; round < rounds && DateTime.UtcNow < deadline; round++)
        {
            var key = "k" + round;
            var write = JsonSerializer.Serialize(new { objects = new[] { new { collection = Collection, key, value = Value(round), permission_read = 1, permission_write = 1 } } });
            if (await Timed(kinds.StorageWrite, HttpMethod.Put, "/v2/storage", write, _bearer) is not null)
            {
                // A write that failed is not remembered, so the check makes no claim about whether
                // it was stored.
                _acknowledgedKeys.Add(key);
                Interlocked.Increment(ref _acknowledgedWrites);
            }
            if (await Timed(kinds.Increment, HttpMethod.Post, "/v2/leaderboard/" + Board, """{"score":"1","operator":"INCREMENT"}""", _bearer) is not null)
                Interlocked.Increment(ref _acknowledgedIncrements);
            else
                _unansweredIncrements++;
            await Timed(kinds.BoardRead, HttpMethod.Get, "/v2/leaderboard/" + Board + "?limit=20", null, _bearer);
            await Timed(kinds.NoDatabase, HttpMethod.Get, "/healthcheck", null, null);
        }
    }

    /// <summary>Reads back every acknowledged object and the player's record; answers what is missing, none when all is there.</summary>
    public async Task<string?> CheckAsync(HttpClient server)
    {
        var stored = new Dictionary<string, string>(StringComparer.Ordinal);
        // Keys are asked for in chunks so that no read exceeds the server's batch limit.
        foreach (var keys in _acknowledgedKeys.Chunk(ServerLimits.MaxStorageBatch))
        {
            var read = JsonSerializer.Serialize(new { object_ids = keys.Select(key => new { collection = Collection, key, user_id = _userId }) });
            if (await Send(server, HttpMethod.Post, "/v2/storage", read, _bearer) is not { } answer)
                return $"player {number}: reading back {keys.Length} acknowledged objects failed";
            foreach (var found in answer["objects"]?.AsArray() ?? [])
                stored[found!["key"]!.GetValue<string>()] = found["value"]!.GetValue<string>();
        }
        // The expected text is rebuilt from the key: "k7" gives 7 and so {"n":7}, which must match
        // exactly.
        var missing = _acknowledgedKeys.Where(key => !stored.TryGetValue(key, out var value) || value != Value(int.Parse(key[1..]))).ToList();
        if (missing.Count > 0)
            return $"player {number}: {missing.Count} acknowledged objects missing or changed ({string.Join(", ", missing.Take(5))})";
        var records = await Send(server, HttpMethod.Get, $"/v2/leaderboard/{Board}?owner_ids={_userId}&limit=1", null, _bearer);
        // A failed read or an absent record counts as 0, which passes only if no increment was
        // acknowledged.
        var score = long.Parse(records?["owner_records"]?.AsArray().FirstOrDefault()?["score"]?.GetValue<string>() ?? "0");
        // With 18 acknowledged and 2 unanswered increments, any score from 18 to 20 passes; less
        // means a loss, more an increment applied twice.
        return score >= _acknowledgedIncrements && score <= _acknowledgedIncrements + _unansweredIncrements
            ? null
            : $"player {number}: the board holds {score}, {_acknowledgedIncrements} increments were acknowledged and {_unansweredIncrements} unanswered";
    }

    private static string Value(int round) => $$"""{"n":{{round}}}""";

    private async Task<JsonNode?> Timed(Latencies kind, HttpMethod method, string path, string? body, AuthenticationHeaderValue? authorization,
        string? forwardedFor = null)
    {
        // The time covers sending, reading the whole body and parsing it; failures are only
        // counted, so they do not shift the percentiles.
        var watch = Stopwatch.StartNew();
        var answer = await Send(http, method, path, body, authorization, forwardedFor);
        if (answer is null)
            kind.Fail();
        else
            kind.Add(watch.Elapsed);
        return answer;
    }

    /// <summary>The answer's JSON, or none for an error status or a failed request.</summary>
    private static async Task<JsonNode?> Send(HttpClient server, HttpMethod method, string path, string? body, AuthenticationHeaderValue? authorization,
        string? forwardedFor = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        request.Headers.Authorization = authorization;
        if (forwardedFor is not null)
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        try
        {
            using var response = await server.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            // A successful answer whose JSON is a bare null becomes an empty object, because
            // callers take null to mean failure.
            return response.IsSuccessStatusCode ? JsonNode.Parse(text) ?? new JsonObject() : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            // Refused or broken connections and timeouts end here, so a player carries on with its
            // next request while the server restarts.
            return null;
        }
    }

    /// <summary>A private address of this player's own, so that the server's allowance of new accounts per address holds each player apart.</summary>
    private string ClientAddress() => $"10.{(number >> 16) & 255}.{(number >> 8) & 255}.{number & 255}";

    /// <summary>
    /// Fills up to a multiple of four: length 6 gains two signs, and length 8 none thanks to the
    /// outer remainder.
    /// </summary>
    private static string Padded(string base64) => base64.PadRight(base64.Length + (4 - base64.Length % 4) % 4, '=');
}
