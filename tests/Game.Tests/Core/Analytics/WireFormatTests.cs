using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using GameServer.Analytics;

namespace Game.Tests.Core.Analytics;

public sealed class WireFormatTests
{
    private const string Secret = "s3cret-key";

    [Theory]
    [InlineData("a b~c", "a+b%7Ec")]
    [InlineData("x/y", "x%2Fy")]
    [InlineData("A-z_0.9", "A-z_0.9")]
    [InlineData("*()", "%2A%28%29")]
    [InlineData("é", "%C3%A9")]
    [InlineData("\"\n", "%22%0A")]
    public void Values_are_escaped_with_upper_case_percent_codes(string value, string expected) =>
        Assert.Equal(expected, new QuenzaAuthenticator().EscapeString(value));

    [Fact]
    public void The_signature_matches_a_vector_computed_independently_and_the_servers_check()
    {
        var fields = new Dictionary<string, string> { ["levelVersion"] = "x/y", ["app"] = "a b~c", ["b"] = "1" };
        const string canonical = "app=a+b%7Ec&b=1&levelVersion=x%2Fy";
        using var hmac = new HMACSHA1(Encoding.ASCII.GetBytes(Secret));
        var expected = Convert.ToBase64String(hmac.ComputeHash(Encoding.ASCII.GetBytes(canonical + Secret)));

        Assert.Equal(canonical, new QuenzaAuthenticator().FormatData(fields));
        Assert.Equal(expected, new QuenzaAuthenticator().Sign(fields, Secret));
        Assert.Equal(expected, FormSignature.Compute(fields, Secret));
        Assert.Equal("k=v", new QuenzaAuthenticator().FormatData(new Dictionary<string, string> { ["k"] = "v" }));
    }

    [Fact]
    public void A_batch_is_five_signed_fields_whose_events_are_valid_json_each_signed_on_its_own()
    {
        var formatter = new QuenzaRequestPayloadFormatter();
        formatter.Initialize("app1", Secret, "linux", "1.2.3");
        var first = new OrderedDictionary<string, object?> { ["uuid"] = "u1", ["direction"] = true, ["details"] = "quote \" and\nline" };
        var second = new OrderedDictionary<string, object?> { ["uuid"] = "u2", ["amountBase"] = 4.95, ["count"] = 3 };

        var form = formatter.FormatSigned([new KeyValuePair<string, object?>("events", new List<OrderedDictionary<string, object?>> { first, second })]);

        Assert.Equal(["app", "events", "platform", "signature", "version"], form.Keys.Order(StringComparer.Ordinal));
        Assert.True(FormSignature.Matches(form, Secret));
        var events = JsonSerializer.Deserialize<List<Dictionary<string, string>>>(form["events"])!;
        Assert.Equal(("1", "quote \" and\nline", "4.95", "3"), (events[0]["direction"], events[0]["details"], events[1]["amountBase"], events[1]["count"]));
        Assert.All(events, e => Assert.True(FormSignature.Matches(e, Secret)));
        Assert.All(events, e => Assert.Equal(("app1", "1.2.3", "linux"), (e["app"], e["version"], e["platform"])));
    }

    [Theory]
    [InlineData(200, """{"success":"1","serverTime":"5"}""", true, null)]
    [InlineData(200, "", false, QuenzaResponse.EmptyBodyError)]
    [InlineData(200, """{"success":"0"}""", false, null)]
    [InlineData(401, "", false, "401")]
    public void Replies_are_read_as_the_service_gives_them(int status, string body, bool success, string? errorPart)
    {
        var response = new QuenzaResponse();

        response.Initialize((System.Net.HttpStatusCode)status, body, null);

        Assert.Equal(success, response.Success);
        if (errorPart is null)
            Assert.Null(response.Error);
        else
            Assert.Contains(errorPart, response.Error);
    }
}
