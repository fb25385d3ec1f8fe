/*
 * Pins the exact refusals a client can meet, from sign-in and storage to leaderboards, remote
 * calls and the socket handshake. Every row of one table runs through the same test, which signs
 * in two new players, stores an object for the caller, fills the row's placeholders with their
 * details and sends the request by hand. The answer's status, code and message must then match
 * exactly. Because players are new for each row, a row can rely on the caller having one device,
 * one stored object and no scores.
 */
using System.Net.Http.Headers;
using System.Text.Json;
using GameServer.Config;
using GameServer.Leaderboards;
using GameServer.Tests.Support;

namespace GameServer.Tests.Http;

/// <summary>The refusals a stock client meets, each with the HTTP status, code and message a stock Nakama server answers, so that a
/// changed answer fails here before it fails on a cluster. A socket refused before its upgrade answers plain text, as stock Nakama does
/// (code 0 below); the socket's refusals once it is open are the table of <see cref="Realtime.RealtimeProtocolTests"/>.</summary>
public sealed class NakamaErrorContractTests(NakamaErrorContractTests.Fixture server) : IClassFixture<NakamaErrorContractTests.Fixture>
{
    /// <summary>
    /// A fixture of its own is needed because the leaderboard rows depend on boards with particular
    /// rules, which the base fixture is not asked for.
    /// </summary>
    public sealed class Fixture : ServerFixture
    {
        /// <summary>
        /// Supplies global_crown_score_leaderboard, whose rules the rows test: scores below 0 are
        /// refused, and so is a first score of 1001 when at most 1000 is taken.
        /// </summary>
        protected override IReadOnlyList<LeaderboardDefinition> Leaderboards => CrownBoardRules.Boards;
    }

    /// <summary>
    /// Chooses the Authorization header for a row. Sign-in and refresh identify the application by
    /// server key, while the other calls identify a player by session, so both kinds are needed, in
    /// good and bad versions.
    /// </summary>
    public enum Caller
    {
        /// <summary>
        /// Sends no header; the row with a forged token in the socket's query string uses this too,
        /// so that the query is the only credential.
        /// </summary>
        None,
        /// <summary>
        /// Uses the key the running server is configured with. A socket row sends it as well, to
        /// show that it does not stand in for a session.
        /// </summary>
        ServerKey,
        /// <summary>
        /// A well-formed header with a different key, which must be told apart from a missing one:
        /// "Server key invalid" against "Server key required".
        /// </summary>
        WrongServerKey,
        /// <summary>
        /// The bearer token of the player signed in for this row, who owns "{device}" and the
        /// stored object.
        /// </summary>
        Session,
        /// <summary>
        /// A bearer header whose token is just a word, so it fails as a session wherever it is
        /// sent.
        /// </summary>
        ForgedSession,
    }

    /// <summary>The calls: in paths and bodies "{device}" is the caller's device, "{other_device}" and "{other_name}" another player's,
    /// and the caller owns the storage object "contract/saved".</summary>
    public static TheoryData<string, string, string, string?, Caller, int, int, string> Calls => new()
    {
        { "sign-in without the server key", "POST", "/v2/account/authenticate/device", """{"id":"{device}"}""", Caller.None, 401, 16, "Server key required" },
        { "sign-in with another key", "POST", "/v2/account/authenticate/device", """{"id":"{device}"}""", Caller.WrongServerKey, 401, 16, "Server key invalid" },
        { "sign-in without a device", "POST", "/v2/account/authenticate/device", "{}", Caller.ServerKey, 400, 3, "Device ID is required." },
        { "sign-in with a short device", "POST", "/v2/account/authenticate/device", """{"id":"short"}""", Caller.ServerKey, 400, 3, "Device ID invalid, must be 10-128 bytes." },
        { "sign-in with a spaced device", "POST", "/v2/account/authenticate/device", """{"id":"a device with spaces"}""", Caller.ServerKey, 400, 3,
            "Device ID invalid, no spaces or control characters allowed." },
        { "sign-in with a short spaced device", "POST", "/v2/account/authenticate/device", """{"id":"a b"}""", Caller.ServerKey, 400, 3,
            "Device ID invalid, no spaces or control characters allowed." },
        { "sign-in of an unknown device without create", "POST", "/v2/account/authenticate/device?create=false", """{"id":"unknown-device-0000"}""", Caller.ServerKey, 404, 5,
            "User account not found." },
        { "Facebook sign-in without a token", "POST", "/v2/account/authenticate/facebook", "{}", Caller.ServerKey, 400, 3, "Facebook access token is required." },
        { "Facebook sign-in with a forged token", "POST", "/v2/account/authenticate/facebook", """{"token":"forged"}""", Caller.ServerKey, 401, 16,
            "Could not authenticate Facebook profile." },
        { "Apple sign-in without a token", "POST", "/v2/account/authenticate/apple", "{}", Caller.ServerKey, 400, 3, "Apple ID token is required." },
        { "Apple sign-in with a forged token", "POST", "/v2/account/authenticate/apple", """{"token":"forged"}""", Caller.ServerKey, 401, 16, "Could not authenticate Apple profile." },
        { "refresh without the server key", "POST", "/v2/account/session/refresh", """{"token":"forged"}""", Caller.None, 401, 16, "Server key required" },
        { "refresh without a token", "POST", "/v2/account/session/refresh", "{}", Caller.ServerKey, 400, 3, "Refresh token is required." },
        { "refresh with a forged token", "POST", "/v2/account/session/refresh", """{"token":"forged"}""", Caller.ServerKey, 401, 16, "Refresh token invalid or expired." },
        { "sign-out of a forged session", "POST", "/v2/session/logout", """{"token":"forged"}""", Caller.Session, 400, 3, "Session token invalid." },
        { "link without a session", "POST", "/v2/account/link/device", """{"id":"{other_device}"}""", Caller.None, 401, 16, "Auth token required" },
        { "link of another player's device", "POST", "/v2/account/link/device", """{"id":"{other_device}"}""", Caller.Session, 409, 6, "Device ID already in use." },
        { "unlink of the last identity", "POST", "/v2/account/unlink/device", """{"id":"{device}"}""", Caller.Session, 403, 7,
            "Cannot unlink last account identifier. Check profile exists and is not last link." },
        { "Facebook link with a forged token", "POST", "/v2/account/link/facebook", """{"token":"forged"}""", Caller.Session, 401, 16, "Could not authenticate Facebook profile." },
        { "storage write without a session", "PUT", "/v2/storage", """{"objects":[{"collection":"c","key":"k","value":"{}"}]}""", Caller.None, 401, 16, "Auth token required" },
        { "storage write of a list", "PUT", "/v2/storage", """{"objects":[{"collection":"c","key":"k","value":"[1]"}]}""", Caller.Session, 400, 3, "Value must be a JSON object." },
        { "storage create of an object that exists", "PUT", "/v2/storage", """{"objects":[{"collection":"contract","key":"saved","value":"{}","version":"*"}]}""",
            Caller.Session, 400, 3, "Storage write rejected - version check failed." },
        { "storage write of a bad read permission", "PUT", "/v2/storage", """{"objects":[{"collection":"c","key":"k","value":"{}","permission_read":3}]}""",
            Caller.Session, 400, 3, "Invalid read permission value, must be 0, 1 or 2." },
        { "storage read of a bad owner", "POST", "/v2/storage", """{"object_ids":[{"collection":"c","key":"k","user_id":"nobody"}]}""", Caller.Session, 400, 3,
            "Invalid user ID, must be a UUID." },
        { "storage delete of an old version", "PUT", "/v2/storage/delete", """{"object_ids":[{"collection":"contract","key":"saved","version":"0123"}]}""", Caller.Session, 400, 3,
            "Storage delete rejected - not found, version check failed, or permission denied." },
        { "storage list of too many", "GET", "/v2/storage/contract?limit=101", null, Caller.Session, 400, 3, "Invalid limit - limit must be between 1 and 100." },
        { "board write without a session", "POST", "/v2/leaderboard/global_crown_score_leaderboard", """{"score":"1"}""", Caller.None, 401, 16, "Auth token required" },
        { "board write to an unknown board", "POST", "/v2/leaderboard/no_such_board", """{"score":"1"}""", Caller.Session, 404, 5, "Leaderboard not found." },
        { "board write of list metadata", "POST", "/v2/leaderboard/global_crown_score_leaderboard", """{"score":"1","metadata":"[1]"}""", Caller.Session, 400, 3,
            "Metadata value must be a JSON object." },
        { "board write of negative crowns", "POST", "/v2/leaderboard/global_crown_score_leaderboard", """{"score":"-1"}""", Caller.Session, 400, 3,
            "Score and subscore on leaderboard global_crown_score_leaderboard must be at least 0." },
        { "board write of crowns past the rise the game grants", "POST", "/v2/leaderboard/global_crown_score_leaderboard", """{"score":"1001"}""", Caller.Session, 400, 3,
            "Score on leaderboard global_crown_score_leaderboard rises further than the game grants: at most 1000 is taken now." },
        { "board list with a forged cursor", "GET", "/v2/leaderboard/global_crown_score_leaderboard?cursor=Zm9yZ2Vk", null, Caller.Session, 400, 3, "Cursor is invalid or expired." },
        { "board list of none", "GET", "/v2/leaderboard/global_crown_score_leaderboard?limit=0", null, Caller.Session, 400, 3,
            "Invalid limit - limit must be between 1 and 1000." },
        { "board list of a bad owner", "GET", "/v2/leaderboard/global_crown_score_leaderboard?owner_ids=nobody", null, Caller.Session, 400, 3,
            "One or more owner IDs are invalid." },
        { "board list around a bad owner", "GET", "/v2/leaderboard/global_crown_score_leaderboard/owner/nobody", null, Caller.Session, 400, 3, "Invalid owner ID." },
        { "board delete on an unknown board", "DELETE", "/v2/leaderboard/no_such_board", null, Caller.Session, 404, 5, "Leaderboard not found." },
        { "remote call without credentials", "POST", "/v2/rpc/server_time", "\"{}\"", Caller.None, 401, 16, "Auth token or HTTP key required" },
        { "remote call with another HTTP key", "POST", "/v2/rpc/server_time?http_key=another", "\"{}\"", Caller.None, 401, 16, "HTTP key invalid" },
        { "remote call with a forged session", "POST", "/v2/rpc/server_time", "\"{}\"", Caller.ForgedSession, 401, 16, "Auth token invalid" },
        { "remote call of an unknown id", "POST", "/v2/rpc/no_such_call", "\"{}\"", Caller.Session, 404, 5, "RPC function not found" },
        { "remote call with an object body", "POST", "/v2/rpc/server_time", "{}", Caller.Session, 400, 3, "json: cannot unmarshal object into Go value of type string" },
        { "a path no route serves", "GET", "/v2/no_such_route", null, Caller.Session, 404, 5, "Requested resource was not found." },
        { "account read without a session", "GET", "/v2/account", null, Caller.None, 401, 16, "Auth token required" },
        { "account read with a forged session", "GET", "/v2/account", null, Caller.ForgedSession, 401, 16, "Auth token invalid" },
        { "account update to an empty name", "PUT", "/v2/account", """{"username":""}""", Caller.Session, 400, 3, "Username invalid, must be 1-128 bytes." },
        { "account update to another player's name", "PUT", "/v2/account", """{"username":"{other_name}"}""", Caller.Session, 400, 3, "Username is already in use." },
        { "account deletion with a forged session", "DELETE", "/v2/account", null, Caller.ForgedSession, 401, 16, "Auth token invalid" },
        { "users read by a bad id", "GET", "/v2/user?ids=nobody", null, Caller.Session, 400, 3, "ID 'nobody' is not a valid system ID." },
        { "friends list of an unknown state", "GET", "/v2/friend?state=7", null, Caller.Session, 400, 3, "Invalid state - state must be between 0 and 3." },
        { "socket without a session", "GET", "/ws", null, Caller.None, 401, 0, "Missing or invalid token" },
        { "socket with a forged session", "GET", "/ws?token=forged", null, Caller.None, 401, 0, "Missing or invalid token" },
        { "socket with a forged session header", "GET", "/ws", null, Caller.ForgedSession, 401, 0, "Missing or invalid token" },
        { "socket with the server key for a session", "GET", "/ws", null, Caller.ServerKey, 401, 0, "Missing or invalid token" },
    };

    /// <summary>
    /// Some rows fix the order of checks. The device "a b" is both too short and spaced, and must
    /// get the message about spaces, so characters are checked before length. Others need the setup
    /// below: unlinking fails because the device is the caller's only identity, and linking
    /// "{other_device}" fails because the second player holds it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public async Task A_refused_call_gets_the_status_code_and_message_of_stock_Nakama(string call, string method, string path, string? body, Caller caller, int status,
        int code, string message)
    {
        using var http = server.NewHttpClient();
        // The prefix and 32 hex digits make 41 bytes without spaces, inside the 10 to 128 that a
        // device id must have. A random part keeps rows from signing in as each other's players.
        var device = "contract-" + Guid.NewGuid().ToString("N");
        // The second player exists to own a device and a username that the caller then tries to
        // take.
        var (other, session) = (await SignInAsync(http, "contract-" + Guid.NewGuid().ToString("N")), await SignInAsync(http, device));
        // Two rows need this object: a create with version "*" must fail because it exists, and a
        // delete with version "0123" must fail because the version differs.
        await RawApi.SendAsync(http, HttpMethod.Put, "/v2/storage", """{"objects":[{"collection":"contract","key":"saved","value":"{}"}]}""", session.Bearer);
        // The order of replacements does not matter: "{device}" with its opening brace does not
        // occur inside "{other_device}". Expected messages are not filled, so a row whose message
        // held a placeholder would not match.
        string Fill(string text) => text.Replace("{device}", device).Replace("{other_device}", other.Device).Replace("{other_name}", other.Username);
        using var request = new HttpRequestMessage(new HttpMethod(method), Fill(path));
        // ByteArrayContent sets no Content-Type, unlike StringContent, so the server has to read
        // these bodies without one. A null body sends no content at all, which differs from the
        // "{}" of rows that leave a field out.
        if (body is not null)
            request.Content = new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes(Fill(body)));
        // The header belongs to this request and not to the client, so the sign-ins above, made
        // with the same client, do not affect it.
        request.Headers.Authorization = caller switch
        {
            Caller.ServerKey => RawApi.ServerKey(server.Options.ServerKey),
            Caller.WrongServerKey => RawApi.ServerKey("another-key"),
            Caller.Session => session.Bearer,
            Caller.ForgedSession => new AuthenticationHeaderValue("Bearer", "forged"),
            _ => null,
        };
        // Socket rows must look like a real WebSocket handshake to reach the point where the
        // session is checked.
        if (path.StartsWith("/ws", StringComparison.Ordinal))
            AskForSocket(request);

        // A refused handshake is an ordinary HTTP response, so no WebSocket client is needed to
        // read it.
        using var response = await http.SendAsync(request);

        var text = await response.Content.ReadAsStringAsync();
        // Code 0 is the table's mark for a plain-text answer, which has no JSON to parse.
        if (code == 0)
        {
            // The text ends in a newline that the table leaves out. Only the media type is
            // compared, so a charset parameter would be accepted.
            Assert.Equal((call, status, "text/plain", message + "\n"), (call, (int)response.StatusCode, response.Content.Headers.ContentType?.MediaType, text));
            return;
        }
        using var answer = JsonDocument.Parse(text);
        var error = answer.RootElement;
        // Comparing one tuple puts the row's name and all three values into a single failure,
        // where separate asserts would stop at the first difference.
        Assert.Equal((call, status, code, message), (call, (int)response.StatusCode, error.GetProperty("code").GetInt32(), error.GetProperty("message").GetString()));
        // The message is sent twice, under "message" and "error", and the two must agree whichever
        // one a client reads.
        Assert.Equal(message, error.GetProperty("error").GetString());
    }

    /// <summary>
    /// Adds the headers of an opening handshake by hand, since HttpClient sends an ordinary GET
    /// otherwise.
    /// </summary>
    private static void AskForSocket(HttpRequestMessage request)
    {
        // Connection has to name Upgrade for the Upgrade header below to take effect on this hop.
        request.Headers.Connection.Add("Upgrade");
        request.Headers.Upgrade.Add(new ProductHeaderValue("websocket"));
        // 13 is the version number of the standard WebSocket protocol.
        request.Headers.Add("Sec-WebSocket-Version", "13");
        // The protocol wants 16 random bytes in base64, and a GUID is exactly 16 bytes long.
        request.Headers.Add("Sec-WebSocket-Key", Convert.ToBase64String(Guid.NewGuid().ToByteArray()));
    }

    /// <summary>
    /// Signs a device in, creating its account if it is new, and returns what the placeholders and
    /// headers need. It works over raw HTTP, so the token is the very text the server issued.
    /// </summary>
    private async Task<(string Device, string Username, AuthenticationHeaderValue Bearer)> SignInAsync(HttpClient http, string device)
    {
        // With two dollar signs, single braces are literal JSON and only the doubled ones insert
        // the device. The built-in server key is used here, so the fixture's server must accept
        // that key, or every row fails during setup.
        var (_, body) = await RawApi.SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device", $$"""{"id":"{{device}}"}""",
            RawApi.ServerKey(ServerKeys.BuiltIn.ServerKey));
        // The documents are disposed on return; GetString has made separate strings by then, so
        // the returned values stay usable.
        using var session = JsonDocument.Parse(body);
        var token = session.RootElement.GetProperty("token").GetString()!;
        // A session token is a JWT, three parts joined by dots, and the part at index 1 holds the
        // claims. They are base64url without padding, which Convert.FromBase64String would reject.
        // The username comes from the "usn" claim, which saves an account request.
        using var claims = JsonDocument.Parse(System.Buffers.Text.Base64Url.DecodeFromChars(token.Split('.')[1]));
        return (device, claims.RootElement.GetProperty("usn").GetString()!, new AuthenticationHeaderValue("Bearer", token));
    }
}
