/*
 * Sends offer reports and balance reads through a Nakama client to one server that the tests here
 * share. Report posts a completion with the HTTP key, Read asks for the balance with a player's
 * session, and Outcome turns a success or refusal into a status and code that can be compared. A
 * read also uses up what it returns, so the credited sum has to be asserted on the first read
 * after the reports. Tests stay apart on the shared server by using new players and new report
 * ids.
 */
using System.Text.Json;
using GameServer.Offerwall;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Offerwall;

/// <summary>The offerwall's calls: only the provider's server, with the HTTP key, reports completed offers; they add up per player and
/// currency up to the daily cap; the player's session only reads what was earned since the last request.</summary>
public sealed class OfferwallRpcTests(OfferwallRpcTests.CappedServer server) : IClassFixture<OfferwallRpcTests.CappedServer>
{
    /// <summary>
    /// The fixed amounts below add up to at most 400 for one player and currency, so the cap must
    /// not be lower than that. It must also stay below OfferwallRpcs.MaxAmount: the case that
    /// reports Cap + 1 expects the cap's 429, not the 400 for a bad amount.
    /// </summary>
    public const long Cap = 1_000;

    private readonly Client _client = server.NewClient();

    /// <summary>A server whose daily cap is small enough to reach in a few reports.</summary>
    public sealed class CappedServer : ServerFixture
    {
        protected override long OfferwallDailyCap => Cap;
    }

    [Fact]
    public async Task A_balance_request_reports_what_the_provider_reported_since_the_last_one_for_that_player_only()
    {
        var player = await server.NewPlayerAsync(_client);
        var other = await server.NewPlayerAsync(_client);
        await Report(player.UserId, "coins", 300);
        // The later report's answer is kept because the balance is expected to carry the
        // transaction id of the latest report, with the sum of both: 300 + 100 = 400.
        var last = await Report(player.UserId, "coins", 100);

        // The order of these reads matters: the first takes the 400 and the second must find 0.
        // The other player's read shows that the reports did not reach anyone else.
        var first = await Read(player, new { currency = "coins" });
        var again = await Read(player, new { currency = "coins" });
        var others = await Read(other, new { currency = "coins" });

        Assert.Equal(400, first.GetProperty("amount").GetInt64());
        Assert.Equal(last.GetProperty("transaction_id").GetString(), first.GetProperty("transaction_id").GetString());
        Assert.Equal(0, again.GetProperty("amount").GetInt64());
        Assert.Equal(0, others.GetProperty("amount").GetInt64());
    }

    public enum Caller
    {
        PlayerSession,
        HttpKey,
        WrongHttpKey,
    }

    /// <summary>Payloads name the player as "{player}"; each case is one call on a fresh player.</summary>
    public static TheoryData<string, Caller, string, object, int, int> Calls => new()
    {
        { "a completion from the player's own session", Caller.PlayerSession, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = 100, report_id = "r-{player}" }, 403, 7 },
        { "a completion with a wrong HTTP key", Caller.WrongHttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = 100, report_id = "r-{player}" }, 401, 16 },
        { "a completion for nobody", Caller.HttpKey, OfferwallRpcs.Complete, new { currency = "coins", amount = 100, report_id = "r-{player}" }, 400, 3 },
        { "a completion for an unknown player", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = Guid.NewGuid().ToString(), currency = "coins", amount = 100, report_id = "r-{player}" }, 404, 5 },
        { "an upper-case or quoted currency", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins'; DROP TABLE users; --", amount = 10, report_id = "r-{player}" }, 400, 3 },
        { "no currency", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", amount = 10, report_id = "r-{player}" }, 400, 3 },
        { "a zero amount", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = 0, report_id = "r-{player}" }, 400, 3 },
        { "an amount over the limit of an offer", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = OfferwallRpcs.MaxAmount + 1, report_id = "r-{player}" }, 400, 3 },
        { "one offer over the daily cap", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = Cap + 1, report_id = "r-{player}" }, 429, 8 },
        { "a completion with the HTTP key", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = Cap, report_id = "r-{player}" }, 200, 0 },
        { "a completion without the provider's report id", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = 100 }, 400, 3 },
        { "a report id with a quote in it", Caller.HttpKey, OfferwallRpcs.Complete, new { user_id = "{player}", currency = "coins", amount = 100, report_id = "r'1" }, 400, 3 },
        { "a balance read without a player", Caller.HttpKey, OfferwallRpcs.Balance, new { currency = "coins" }, 400, 3 },
        { "a balance read with the player's session", Caller.PlayerSession, OfferwallRpcs.Balance, new { currency = "coins" }, 200, 0 },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public async Task Each_call_is_answered_by_who_makes_it_and_what_it_reports(string scenario, Caller caller, string rpc, object payload, int status, int code)
    {
        var player = await server.NewPlayerAsync(_client);
        // The cases are built before any player exists, so the id is put into the serialized text,
        // wherever the marker stands. This also makes "r-{player}" a different report id for each
        // case, so that no case is taken for a repeat of another.
        var body = JsonSerializer.Serialize(payload).Replace("{player}", player.UserId);
        // The call is only started here; Outcome awaits it, so that a refusal becomes a pair of
        // numbers instead of ending the test.
        var call = caller switch
        {
            Caller.PlayerSession => _client.RpcAsync(player, rpc, body),
            Caller.HttpKey => _client.RpcAsync(server.Options.HttpKey, rpc, body),
            _ => _client.RpcAsync("not-the-http-key", rpc, body),
        };

        var (answeredStatus, answeredCode) = await Outcome(call);

        Assert.True((status, code) == (answeredStatus, answeredCode), $"{scenario}: {answeredStatus} code {answeredCode}");
        // The balance is read with the player's own session after refused calls too, so a call
        // that answers an error but still credits the player fails here.
        var credited = (await Read(player, new { currency = "coins" })).GetProperty("amount").GetInt64();
        // The one accepted completion reports exactly Cap, which is why Cap is expected here. A
        // new accepted case with another amount would need its own expected sum.
        Assert.Equal(rpc == OfferwallRpcs.Complete && status == 200 ? Cap : 0, credited);
    }

    [Fact]
    public async Task A_report_sent_again_credits_once_and_its_id_cannot_credit_another_player()
    {
        var player = await server.NewPlayerAsync(_client);
        var other = await server.NewPlayerAsync(_client);
        // The report id is fixed for all three calls; the copy made below with "with" changes only
        // the user id. The second call is therefore an exact repeat, and the third is the same
        // report claimed for someone else.
        var report = new { user_id = player.UserId, currency = "coins", amount = 250, report_id = "provider-" + Guid.NewGuid().ToString("N") };

        var first = await Report(report);
        var again = await Report(report);
        var forOther = await Outcome(Report(report with { user_id = other.UserId }));

        // A repeat is answered with the first transaction's id rather than refused, and the
        // balance stays at 250, not 500.
        Assert.Equal(first.GetProperty("transaction_id").GetString(), again.GetProperty("transaction_id").GetString());
        Assert.Equal((409, 6), forOther);
        Assert.Equal(250, (await Read(player, new { currency = "coins" })).GetProperty("amount").GetInt64());
        Assert.Equal(0, (await Read(other, new { currency = "coins" })).GetProperty("amount").GetInt64());
    }

    [Fact]
    public async Task The_daily_cap_bounds_each_player_and_currency_and_opens_again_the_next_day()
    {
        // The device id is kept so that the same player can sign in again after the clock has
        // moved; the reads at the end use that newer session.
        var device = "device-" + Guid.NewGuid().ToString("N");
        var player = await _client.AuthenticateDeviceAsync(device);
        var other = await server.NewPlayerAsync(_client);
        await Report(player.UserId, "coins", Cap - 100);

        // 900 is already counted, so 101 would make 1,001 and is refused whole. The 100 that
        // follows brings the sum to exactly 1,000, which passes only if the refused report used up
        // none of the room.
        var overTheCap = await Outcome(Report(player.UserId, "coins", 101));
        await Report(player.UserId, "coins", 100);
        // Gems for the same player and coins for the other player each take a full cap, though
        // this player's coins are at theirs.
        await Report(player.UserId, "gems", Cap);
        await Report(other.UserId, "coins", Cap);
        var full = await Outcome(Report(player.UserId, "coins", 1));
        // The clock belongs to the shared server and is not set back, so tests that run later in
        // this class see the later day.
        server.Clock.Advance(TimeSpan.FromDays(1));
        await Report(player.UserId, "coins", 1);

        Assert.Equal((429, 8), overTheCap);
        Assert.Equal((429, 8), full);
        var later = await _client.AuthenticateDeviceAsync(device);
        // The cap limits what is reported in a day, not what waits to be read: 900 + 100 + 1 =
        // 1,001 coins come back in one read.
        Assert.Equal(Cap + 1, (await Read(later, new { currency = "coins" })).GetProperty("amount").GetInt64());
        Assert.Equal(Cap, (await Read(later, new { currency = "gems" })).GetProperty("amount").GetInt64());
    }

    /// <summary>
    /// Gives each report an id of its own, so that equal amounts for one player count as separate
    /// offers and not as one sent again.
    /// </summary>
    private Task<JsonElement> Report(string userId, string currency, long amount) =>
        Report(new { user_id = userId, currency, amount, report_id = "report-" + Guid.NewGuid().ToString("N") });

    /// <summary>
    /// Throws ApiResponseException when the server refuses, so a test that expects a refusal wraps
    /// the call in Outcome.
    /// </summary>
    private async Task<JsonElement> Report(object payload) =>
        Parse(await _client.RpcAsync(server.Options.HttpKey, OfferwallRpcs.Complete, JsonSerializer.Serialize(payload)));

    private async Task<JsonElement> Read(ISession session, object payload) =>
        Parse(await _client.RpcAsync(session, OfferwallRpcs.Balance, JsonSerializer.Serialize(payload)));

    /// <summary>
    /// Clone gives an element that no longer depends on the JsonDocument, which is not kept.
    /// </summary>
    private static JsonElement Parse(IApiRpc answer) => JsonDocument.Parse(answer.Payload).RootElement.Clone();

    /// <summary>200 and code 0 for an answer, else the refusal's status and code.</summary>
    private static async Task<(int Status, int Code)> Outcome(Task call)
    {
        // Only the server's refusals are turned into a result. A time-out or a lost connection
        // passes through and fails the test.
        try
        {
            await call;
            return (200, 0);
        }
        catch (ApiResponseException refused)
        {
            return ((int)refused.StatusCode, refused.GrpcStatusCode);
        }
    }
}
