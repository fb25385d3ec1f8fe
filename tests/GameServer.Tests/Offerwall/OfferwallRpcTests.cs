using System.Text.Json;
using GameServer.Offerwall;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Offerwall;

/// <summary>The offerwall stand-in's calls: completed offers add up per player and currency, a balance request reports what was
/// earned since the last one, and bad input is refused before it reaches the database.</summary>
public sealed class OfferwallRpcTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _server;
    private readonly Client _client;

    public OfferwallRpcTests(ServerFixture server)
    {
        _server = server;
        _client = server.NewClient();
    }

    private async Task<JsonElement> Call(ISession session, string rpc, object payload) =>
        JsonDocument.Parse((await _client.RpcAsync(session, rpc, JsonSerializer.Serialize(payload))).Payload).RootElement.Clone();

    [Fact]
    public async Task A_balance_request_reports_what_was_earned_since_the_last_one_for_that_player_only()
    {
        var player = await _server.NewPlayerAsync(_client);
        var other = await _server.NewPlayerAsync(_client);
        await Call(player, OfferwallRpcs.Complete, new { currency = "coins", amount = 300 });
        var last = await Call(player, OfferwallRpcs.Complete, new { currency = "coins", amount = 100 });

        var first = await Call(player, OfferwallRpcs.Balance, new { currency = "coins" });
        var again = await Call(player, OfferwallRpcs.Balance, new { currency = "coins" });
        var others = await Call(other, OfferwallRpcs.Balance, new { currency = "coins" });

        Assert.Equal(400, first.GetProperty("amount").GetInt64());
        Assert.Equal(last.GetProperty("transaction_id").GetString(), first.GetProperty("transaction_id").GetString());
        Assert.Equal(0, again.GetProperty("amount").GetInt64());
        Assert.Equal(0, others.GetProperty("amount").GetInt64());
    }

    public static TheoryData<string, object> Refusals => new()
    {
        { "an upper-case or quoted currency", new { currency = "coins'; DROP TABLE users; --", amount = 10 } },
        { "no currency", new { amount = 10 } },
        { "a zero amount", new { currency = "coins", amount = 0 } },
        { "an amount over the limit", new { currency = "coins", amount = OfferwallRpcs.MaxAmount + 1 } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task Bad_input_is_refused(string name, object payload)
    {
        var player = await _server.NewPlayerAsync(_client);
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => Call(player, OfferwallRpcs.Complete, payload));
        Assert.True(refused.StatusCode == 400, name + ": " + refused.StatusCode);
    }
}
