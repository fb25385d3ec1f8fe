using System.Globalization;
using System.Text.Json.Nodes;
using GameServer.Auth;
using GameServer.Tests.Support;

namespace GameServer.Tests.Auth;

/// <summary>Failed sign-ins and new accounts held to an allowance per client address (as a reverse proxy in front gives it), answered
/// 429 with code 8 once used up, and refilled as the server's clock moves.</summary>
public sealed class SignInThrottleTests(SignInThrottleTests.LimitedServer limited, ServerFixture standard)
    : IClassFixture<SignInThrottleTests.LimitedServer>, IClassFixture<ServerFixture>
{
    /// <summary>A server that allows an address 3 failed sign-ins a minute and 2 new accounts an hour.</summary>
    public sealed class LimitedServer : ServerFixture
    {
        protected override SignInLimits SignInLimits => new(3, TimeSpan.FromMinutes(1), 2, TimeSpan.FromHours(1));
    }

    /// <summary>Steps of each case: "ACTION ADDRESS STATUS" or "wait LENGTH". Addresses A and B are two IPv4 clients, C and D two
    /// addresses of one IPv6 network. Actions: a sign-in with a wrong server key, of a known device, of a new device, of an unknown
    /// device without creating it, with a forged identity token and with a forged refresh token.</summary>
    public static TheoryData<int, string, string> Runs => new()
    {
        { 1, "wrong server keys", "wrong-key A 401, wrong-key A 401, wrong-key A 401, known A 429, wrong-key A 429, wait 1m, known A 200" },
        { 2, "forged tokens and an unknown device", "bad-token A 401, bad-refresh A 401, unknown A 404, known A 429, wait 20s, bad-token A 401, known A 429" },
        { 3, "sign-ins that go through", "known A 200, known A 200, known A 200, known A 200, known A 200" },
        { 4, "another address", "wrong-key A 401, wrong-key A 401, wrong-key A 401, known B 200, new B 200" },
        { 5, "one IPv6 network", "wrong-key C 401, wrong-key C 401, wrong-key C 401, known D 429" },
        { 6, "new accounts", "new A 200, new A 200, new A 429, known A 200, wait 1h, new A 200" },
        { 7, "new accounts of two addresses", "new A 200, new A 200, new B 200, new C 200, new D 200, new D 429" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public async Task Each_sign_in_is_answered_within_the_allowance_of_its_address(int number, string scenario, string steps)
    {
        using var http = limited.NewHttpClient();
        var known = "device-known-" + Guid.NewGuid().ToString("N");
        Assert.Equal(200, (await SignIn(http, "known", known, $"192.0.2.{number}")).Status);
        var addresses = new Dictionary<string, string>
        {
            ["A"] = $"203.0.113.{number}",
            ["B"] = $"198.51.100.{number}",
            ["C"] = $"2001:db8:{number}::1",
            ["D"] = $"2001:db8:{number}::2",
        };

        foreach (var step in steps.Split(", "))
        {
            var parts = step.Split(' ');
            if (parts[0] == "wait")
            {
                limited.Clock.Advance(TimeSpan.ParseExact(parts[1], ["%m'm'", "%h'h'", "%s's'"], CultureInfo.InvariantCulture));
                continue;
            }

            var (status, body) = await SignIn(http, parts[0], known, addresses[parts[1]]);
            Assert.True(status == int.Parse(parts[2], CultureInfo.InvariantCulture), $"{scenario}, {step}: {status} {body}");
            if (status == 429)
                Assert.Equal(8, JsonNode.Parse(body)!["code"]!.GetValue<int>());
        }
    }

    public static TheoryData<string, int> Defaults => new()
    {
        { "wrong-key", SignInLimits.Default.FailedSignIns },
        { "new", SignInLimits.Default.NewAccounts },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public async Task By_default_an_address_is_refused_after_its_allowance_in_a_rush(string action, int allowed)
    {
        using var http = standard.NewHttpClient();
        var address = "192.0.2." + allowed;
        var statuses = new List<int>();
        for (var i = 0; i <= allowed; i++)
            statuses.Add((await SignIn(http, action, "device-" + Guid.NewGuid().ToString("N"), address)).Status);

        Assert.All(statuses.Take(allowed), static status => Assert.NotEqual(429, status));
        Assert.Equal(429, statuses[^1]);
        Assert.Equal(200, (await SignIn(http, "new", "device-" + Guid.NewGuid().ToString("N"), "192.0.2.200")).Status);
    }

    private static Task<(int Status, string Body)> SignIn(HttpClient http, string action, string knownDevice, string? address)
    {
        var key = RawApi.ServerKey(action == "wrong-key" ? "not-the-server-key" : "defaultkey");
        var fresh = "device-" + Guid.NewGuid().ToString("N");
        var (path, body) = action switch
        {
            "wrong-key" or "known" => ("/v2/account/authenticate/device", Device(knownDevice)),
            "new" => ("/v2/account/authenticate/device", Device(fresh)),
            "unknown" => ("/v2/account/authenticate/device?create=false", Device(fresh)),
            "bad-token" => ("/v2/account/authenticate/facebook", """{"token":"forged"}"""),
            "bad-refresh" => ("/v2/account/session/refresh", """{"token":"forged"}"""),
            _ => throw new ArgumentException("no such sign-in: " + action),
        };
        return RawApi.SendAsync(http, HttpMethod.Post, path, body, key, address);
    }

    private static string Device(string id) => $$"""{"id":"{{id}}"}""";
}
