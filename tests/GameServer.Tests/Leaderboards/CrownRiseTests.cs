using System.Globalization;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;
using ApiOperator = Nakama.ApiOperator;

namespace GameServer.Tests.Leaderboards;

/// <summary>Crown posts as the game makes them (the total, with SET), on the crown board and its cheaters' board, each taken only as
/// far as the game grants: at most <see cref="CrownBoardRules.MaxCrownRisePerPost"/> above the crowns of the player's
/// "stats"/"metadata" record on the server.</summary>
public sealed class CrownRiseTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private const long Bound = CrownBoardRules.MaxCrownRisePerPost;

    private readonly Client _client = server.NewClient();

    /// <summary>The crowns of the server's copy (none: no record), the posts before, the posts tried with the status each gets, and the
    /// score the board holds afterwards (none: no record).</summary>
    public static TheoryData<string, long?, long[], long[], int[], long?> Posts => new()
    {
        { "the largest score as a first post", null, [], [long.MaxValue], [400], null },
        { "the largest score over a record", 120, [120], [long.MaxValue], [400], 120 },
        { "a first post of the whole wardrobe's crowns", null, [], [468], [200], 468 },
        { "a chest's crowns over the last post", 100, [100], [150], [200], 150 },
        { "grants not saved yet, up to the bound", 100, [100, 600], [100 + Bound], [200], 100 + Bound },
        { "one crown beyond the bound", 100, [100], [101 + Bound], [400], 100 },
        { "a run of posts each a thousand higher", 100, [100], [1100, 2100, 3100, 4100, 5100], [200, 400, 400, 400, 400], 1100 },
        { "crowns the copy holds, after play offline", 5000, [100], [5000], [200], 5000 },
        { "the copy and a grant not saved yet", 5000, [100], [5050], [200], 5050 },
        { "a first post of a player whose copy holds crowns", 5000, [], [5000], [200], 5000 },
        { "a total posted again", 300, [900], [900], [200], 900 },
        { "a lower total from another device", 300, [300], [250], [200], 250 },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public async Task A_crown_post_is_taken_up_to_what_the_game_grants(string scenario, long? copy, long[] before, long[] posts, int[] statuses, long? stored)
    {
        foreach (var board in CrownBoardRules.Boards)
        {
            server.Host.Leaderboards.Register(board);
            var player = await server.NewPlayerAsync(_client);
            if (copy is { } crowns)
                await _client.WriteStorageObjectsAsync(player, [new WriteStorageObject { Collection = "stats", Key = "metadata", Value = $$"""{"CurrentLevel": 8, "NumCrowns": {{crowns}}}""" }]);
            foreach (var score in before)
                await _client.WriteLeaderboardRecordAsync(player, board.Id, score, apiOperator: ApiOperator.SET);

            var answered = new List<int>();
            foreach (var score in posts)
                answered.Add(await StatusOf(() => _client.WriteLeaderboardRecordAsync(player, board.Id, score, apiOperator: ApiOperator.SET)));

            Assert.True(statuses.SequenceEqual(answered), $"{scenario} on {board.Id}: {string.Join(", ", answered)}");
            var record = (await _client.ListLeaderboardRecordsAsync(player, board.Id, [player.UserId], limit: 1)).OwnerRecords.SingleOrDefault();
            Assert.Equal(stored?.ToString(CultureInfo.InvariantCulture), record?.Score);
        }
    }

    /// <summary>200 for an answer, else the refusal's status, which is 400 with code 3 for a score out of bounds.</summary>
    private static async Task<int> StatusOf(Func<Task> call)
    {
        try
        {
            await call();
            return 200;
        }
        catch (ApiResponseException refused)
        {
            Assert.Equal(3, refused.GrpcStatusCode);
            return (int)refused.StatusCode;
        }
    }
}
