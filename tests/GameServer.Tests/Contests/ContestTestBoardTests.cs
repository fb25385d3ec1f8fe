/*
 * Checks the debug RPC that adds simulated entries to a contest board, on two servers: one fixture
 * with the development switch on and one without it. Each test lets a player enter first, so the
 * board has one known row, then calls Fill and counts the rows to see what was added. Refusals are
 * told apart by their gRPC status.
 */
using System.Text.Json;
using GameServer.Contests;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Contests;

/// <summary>The debug call that fills a contest board with test entries: only with the development switch, only for a known contest.</summary>
public sealed class ContestTestBoardTests(ServerFixture plain, SimulatedContestantsFixture simulated) : IClassFixture<ServerFixture>, IClassFixture<SimulatedContestantsFixture>
{
    /// <summary>
    /// The payload is the bare board id rather than a JSON object, so this goes past
    /// ContestServer.Call, which would serialize it.
    /// </summary>
    private static Task<IApiRpc> Fill(ContestServer contest, ISession player, string boardId) => contest.Client.RpcAsync(player, ContestRpcs.FillBoard, boardId);

    [Fact]
    public async Task With_the_switch_on_the_named_board_gets_the_simulated_entries_beside_the_players()
    {
        var contest = new ContestServer(simulated);
        var player = await contest.Player();
        await contest.Enter(player);

        var answer = JsonDocument.Parse((await Fill(contest, player, contest.Id)).Payload).RootElement;

        var rows = ContestServer.Rows(await contest.Board(player));
        Assert.Equal(1 + SimulatedContestantsFixture.Simulated, rows.Count);
        // The answer counts the whole board, the player included: 1 + 2 = 3 entries.
        Assert.Equal(rows.Count, answer.GetProperty("entries").GetInt32());
        Assert.Equal(SimulatedContestantsFixture.Simulated, rows.Count(r => r.Id.StartsWith(SimulatedContestants.IdPrefix, StringComparison.Ordinal)));
    }

    [Fact]
    public async Task With_the_switch_off_or_for_an_unknown_board_the_call_is_refused_and_adds_nothing()
    {
        var off = new ContestServer(plain);
        var offPlayer = await off.Player();
        await off.Enter(offPlayer);
        var on = new ContestServer(simulated);
        var onPlayer = await on.Player();
        await on.Enter(onPlayer);

        var switchOff = await ContestServer.Refused(() => Fill(off, offPlayer, off.Id));
        var unknown = await ContestServer.Refused(() => Fill(on, onPlayer, "no_such_contest"));
        // A registered id with extra text behind it must match no contest, just like a made-up
        // name.
        var injected = await ContestServer.Refused(() => Fill(on, onPlayer, on.Id + "' OR '1'='1"));

        // 9 is FAILED_PRECONDITION, for the switch being off; 5 is NOT_FOUND, for both unknown
        // ids.
        Assert.Equal([9, 5, 5], new[] { switchOff, unknown, injected }.Select(r => r.GrpcStatusCode));
        Assert.Contains("GAMESERVER_SIMULATED_CONTESTANTS", switchOff.Message, StringComparison.Ordinal);
        // One row on each board is the player's own entry, so none of the refused calls left
        // anything behind.
        Assert.Single(ContestServer.Rows(await off.Board(offPlayer)));
        Assert.Single(ContestServer.Rows(await on.Board(onPlayer)));
    }
}
