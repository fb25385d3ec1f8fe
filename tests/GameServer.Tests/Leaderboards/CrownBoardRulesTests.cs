/*
 * Starts a server with the crown boards already defined, writes one score per case as a new
 * player, and then reads that player's record from each of those boards. Looking at each board,
 * not just the one written to, shows that an accepted score landed only where it was sent and that
 * a refused one left nothing behind.
 */
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Leaderboards;

/// <summary>The crown boards' write rules together, on the boards a server defines by default: a banned player's crowns go to the
/// cheaters' board only, and neither board takes crowns below zero.</summary>
public sealed class CrownBoardRulesTests(CrownBoardRulesTests.Fixture server) : IClassFixture<CrownBoardRulesTests.Fixture>
{
    private readonly Client _client = server.NewClient();

    public sealed class Fixture : ServerFixture
    {
        protected override IReadOnlyList<LeaderboardDefinition> Leaderboards => CrownBoardRules.Boards;
    }

    /// <summary>
    /// A null code and message mean the write is accepted. Otherwise they are the gRPC code, 7 for
    /// permission denied or 3 for an invalid argument, and the exact text.
    /// </summary>
    public static TheoryData<string, bool, string, long, int?, string?> Writes => new()
    {
        { "a player's crowns", false, CrownBoardRules.CrownBoardId, 5, null, null },
        { "a banned player's crowns on the crown board", true, CrownBoardRules.CrownBoardId, 5, 7, "Banned players may only write to cheaters_ boards." },
        { "a banned player's crowns on the cheaters' board", true, CrownBoardRules.CheatersBoardId, 5, null, null },
        { "a banned player's negative crowns on the cheaters' board", true, CrownBoardRules.CheatersBoardId, -5, 3,
            "Score and subscore on leaderboard cheaters_global_crown_score_leaderboard must be at least 0." },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public async Task A_crown_write_is_taken_or_refused_by_the_rules_of_its_board(string scenario, bool banned, string board, long score, int? code, string? message)
    {
        var session = await server.NewPlayerAsync(_client);
        if (banned)
            server.Host.Bans.WriteRecord(session.UserId, """{"BanState":"LEADERBOARDS"}""");

        // The exception is captured instead of expected, so accepted and refused cases share one
        // path: with no exception, the pair compared below is (null, null).
        var refusal = await Record.ExceptionAsync(() => _client.WriteLeaderboardRecordAsync(session, board, score, apiOperator: Nakama.ApiOperator.SET));

        var refused = refusal as ApiResponseException;
        Assert.True((refused?.GrpcStatusCode, refused?.Message) == (code, message), $"{scenario}: {refusal}");
        var stored = await Task.WhenAll(CrownBoardRules.Boards.Select(b => _client.ListLeaderboardRecordsAsync(session, b.Id, [session.UserId], limit: 1)));
        // Both sequences follow the order of Boards, because Task.WhenAll keeps the order of its
        // tasks. The score is expected at the written board's position and null at the others.
        Assert.Equal(
            CrownBoardRules.Boards.Select(b => code is null && b.Id == board ? score.ToString(System.Globalization.CultureInfo.InvariantCulture) : null),
            stored.Select(list => list.OwnerRecords.SingleOrDefault()?.Score));
    }
}
