using System.Globalization;
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;
using ApiOperator = Nakama.ApiOperator;

namespace GameServer.Tests.Leaderboards;

/// <summary>Crown posts as the game makes them (the total, with SET), on the crown board and its cheaters' board, each taken only as
/// far as the game grants: at most <see cref="CrownBoardRules.MaxCrownRisePerPost"/> above the crowns of the player's
/// "stats"/"metadata" record on the server, and, with the crowns of that record, at most <see cref="CrownAllowance.MaxCrownsPerHour"/>
/// an hour over what the server held: a post beyond that is refused, a record is stored with its crowns raised only that far.</summary>
public sealed class CrownRiseTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    private const long Bound = CrownBoardRules.MaxCrownRisePerPost;
    private const long Hour = CrownAllowance.MaxCrownsPerHour;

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

    /// <summary>Steps of one player, each "record N" (its "stats"/"metadata" with N crowns, level 8 and 1919 coins), "create N" (the same,
    /// as a new object), "twice N" (the same, naming 1 crown before N), "post N" (N crowns on the crown board) or "later M" (M minutes on), with the status of each write, the score the
    /// board holds afterwards and the crowns of the stored record (none: no record).</summary>
    public static TheoryData<string, string[], int[], long?, long?> Writes => new()
    {
        { "the largest crowns in the record, then as a post", ["record 9223372036854774807", "post 9223372036854775807"], [200, 400], null, Hour },
        { "a record raised just before a post", ["post 100", "record 5000", "post 5000"], [200, 200, 200], 5000, 5000 },
        { "a record raised past an hour's crowns just before a post", ["record " + (Hour + 1), "post " + (Hour + 1)], [200, 429], null, Hour },
        { "an hour's crowns in the record, then posted", ["record " + Hour, "post " + Hour], [200, 200], Hour, Hour },
        {
            "a ladder of records and posts, each ten thousand higher",
            ["record 10000", "post 10000", "record 20000", "post 20000", "record 30000", "post 30000", "record 40000", "post 40000", "record 50000", "post 50000",
                "record 60000", "post 60000", "record 70000", "post 70000", "record 80000", "post 80000", "record 90000", "post 90000"],
            [200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 200, 400, 200, 400], 70000, Hour
        },
        { "posted crowns the record catches up with, then the hour's rest", ["post 900", "record 900", "record " + Hour, "record " + (Hour + 1)], [200, 200, 200, 200], 900, Hour },
        { "a lower record between posts", ["post 900", "record 200", "post 1100"], [200, 200, 200], 1100, 200 },
        { "a refused write gives its crowns back", ["record 10", "create " + Hour, "record " + Hour], [200, 400, 200], null, Hour },
        { "the hour's crowns refilled half an hour later", ["record " + Hour, "later 30", "record " + (Hour + Hour / 2), "record " + (Hour + Hour / 2 + 1)], [200, 200, 200], null, Hour + Hour / 2 },
        { "a device far ahead, saving to a new server", ["record 200000"], [200], null, Hour },
        { "a record naming its crowns twice, the last far ahead", ["twice 200000", "record 200000"], [200, 200], null, Hour },
        { "a device far ahead, saving again half an hour later", ["record 200000", "later 30", "record 200000"], [200, 200], null, Hour + Hour / 2 },
        { "a device far ahead, caught up half an hour later and posted", ["record 100000", "later 30", "record 100000", "post 100000"], [200, 200, 200], 100000, 100000 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public async Task A_crown_write_is_taken_as_far_as_the_server_vouches(string scenario, string[] steps, int[] statuses, long? stored, long? recorded)
    {
        server.Host.Leaderboards.Register(CrownBoardRules.Boards[0]);
        var player = await server.NewPlayerAsync(_client);

        var answered = new List<int>();
        foreach (var (step, amount) in steps.Select(static step => step.Split(' ')).Select(static words => (words[0], long.Parse(words[1], CultureInfo.InvariantCulture))))
        {
            if (step == "later")
            {
                server.Clock.Advance(TimeSpan.FromMinutes(amount));
                continue;
            }
            answered.Add(await StatusOf(step == "post"
                ? () => _client.WriteLeaderboardRecordAsync(player, CrownBoardRules.CrownBoardId, amount, apiOperator: ApiOperator.SET)
                : () => _client.WriteStorageObjectsAsync(player, [new WriteStorageObject
                {
                    Collection = "stats", Key = "metadata", Version = step == "create" ? "*" : null,
                    Value = step == "twice"
                        ? $$$"""{"CurrentLevel": 8, "NumCoins": 1919, "NumCrowns": 1, "LedgerMarks": {"d": 3}, "NumCrowns": {{{amount}}}}"""
                        : $$$"""{"CurrentLevel": 8, "NumCoins": 1919, "NumCrowns": {{{amount}}}, "LedgerMarks": {"d": 3}}""",
                }])));
        }

        Assert.True(statuses.SequenceEqual(answered), $"{scenario}: {string.Join(", ", answered)}");
        var record = (await _client.ListLeaderboardRecordsAsync(player, CrownBoardRules.CrownBoardId, [player.UserId], limit: 1)).OwnerRecords.SingleOrDefault();
        Assert.Equal(stored?.ToString(CultureInfo.InvariantCulture), record?.Score);
        var copy = (await _client.ReadStorageObjectsAsync(player, [new StorageObjectId { Collection = "stats", Key = "metadata", UserId = player.UserId }])).Objects.SingleOrDefault();
        var expected = recorded is { } crowns ? $$$"""{"CurrentLevel":8,"NumCoins":1919,"NumCrowns":{{{crowns}}},"LedgerMarks":{"d":3}}""" : null;
        Assert.Equal(expected, copy?.Value.Replace(" ", "", StringComparison.Ordinal));
    }

    /// <summary>200 for an answer, else the refusal's status: 400 with code 3 for a score out of bounds or a failed version check, 429
    /// with code 8 for a rise beyond the hour's allowance.</summary>
    private static async Task<int> StatusOf(Func<Task> call)
    {
        try
        {
            await call();
            return 200;
        }
        catch (ApiResponseException refused)
        {
            Assert.Equal(refused.StatusCode == 429 ? 8 : 3, refused.GrpcStatusCode);
            return (int)refused.StatusCode;
        }
    }
}
