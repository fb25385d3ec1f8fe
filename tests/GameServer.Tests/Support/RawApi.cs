/*
 * Builds HTTP requests by hand for tests that need control over headers and body, which a typed
 * client would set itself. SignInAsync goes through SendAsync with a ServerKey header and turns
 * the answer into a Bearer header for later calls.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace GameServer.Tests.Support;

/// <summary>Sends raw requests the way the game-server client does: body bytes without a Content-Type.</summary>
public static class RawApi
{
    /// <summary>Sends one request; <paramref name="forwardedFor"/> is the client address a reverse proxy in front would give.</summary>
    public static async Task<(int Status, string Body)> SendAsync(HttpClient http, HttpMethod method, string path, string? body = null, AuthenticationHeaderValue? authorization = null,
        string? forwardedFor = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
        {
            // ByteArrayContent sets no Content-Type, while StringContent would add text/plain.
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        }

        request.Headers.Authorization = authorization;
        if (forwardedFor is not null)
        {
            request.Headers.Add("X-Forwarded-For", forwardedFor);
        }

        using var response = await http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Basic authentication with the key as user name and an empty password: "abc" becomes "abc:",
    /// encoded as "YWJjOg==".
    /// </summary>
    public static AuthenticationHeaderValue ServerKey(string key) =>
        new("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(key + ":")));

    /// <summary>
    /// Uses a new random device each time. The status is dropped, so a refused sign-in shows up as
    /// an exception on the missing token.
    /// </summary>
    public static async Task<AuthenticationHeaderValue> SignInAsync(HttpClient http, string serverKey)
    {
        var (_, body) = await SendAsync(http, HttpMethod.Post, "/v2/account/authenticate/device",
            $$"""{"id":"device-{{Guid.NewGuid():N}}"}""", ServerKey(serverKey));
        using var document = JsonDocument.Parse(body);
        return new AuthenticationHeaderValue("Bearer", document.RootElement.GetProperty("token").GetString());
    }
}
