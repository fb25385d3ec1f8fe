/*
 * Exercises the friend calls and the friends-only view of a leaderboard by driving a running test
 * server through the Nakama client. The tests share one server fixture, which registers a single
 * board, and stay apart by making their own players instead of resetting state. Bad query strings
 * go out as raw HTTP, so that the status and error body can be checked directly.
 */
using GameServer.Leaderboards;
using GameServer.Tests.Support;
using Nakama;

namespace GameServer.Tests.Friends;

public sealed class FriendTests(FriendTests.Fixture server) : IClassFixture<FriendTests.Fixture>
{
    public const string Board = "friends_board";

    private readonly Client _client = server.NewClient();

    public sealed class Fixture : ServerFixture
    {
        /// <summary>
        /// Scores can only be written to a board the server knows, so the one these tests use is
        /// registered through the fixture.
        /// </summary>
        protected override IReadOnlyList<LeaderboardDefinition> Leaderboards => [new(Board)];
    }

    [Fact]
    public async Task An_add_invites_and_an_add_back_makes_both_friends()
    {
        var ann = await server.NewPlayerAsync(_client);
        var bob = await server.NewPlayerAsync(_client);

        await _client.AddFriendsAsync(ann, [bob.UserId]);
        Assert.Equal([(bob.UserId, 1)], await Friends(ann, null));
        Assert.Equal([(ann.UserId, 2)], await Friends(bob, null));
        // The invitation shows as state 1 to its sender and 2 to its receiver, so a listing
        // filtered on state 0, mutual friends, is still empty.
        Assert.Empty(await Friends(ann, 0));

        // The add back goes by username, with the id list empty, which covers the other way to
        // name a user.
        await _client.AddFriendsAsync(bob, [], [ann.Username]);
        Assert.Equal([(bob.UserId, 0)], await Friends(ann, 0));
        Assert.Equal([(ann.UserId, 0)], await Friends(bob, 0));
    }

    [Fact]
    public async Task Adding_oneself_an_unknown_user_or_a_friend_again_changes_nothing()
    {
        var ann = await server.NewPlayerAsync(_client);
        var bob = await server.NewPlayerAsync(_client);
        await _client.AddFriendsAsync(ann, [bob.UserId]);

        // All three no-op cases travel in one call, which must succeed: a refusal would throw
        // here.
        await _client.AddFriendsAsync(ann, [ann.UserId, Guid.NewGuid().ToString(), bob.UserId]);

        Assert.Equal([(bob.UserId, 1)], await Friends(ann, null));
    }

    [Fact]
    public async Task Friends_list_in_the_order_added_page_by_page()
    {
        var ann = await server.NewPlayerAsync(_client);
        var others = new List<ISession>();
        for (var i = 0; i < 3; i++)
        {
            others.Add(await server.NewPlayerAsync(_client));
        }

        await _client.AddFriendsAsync(ann, others.Select(o => o.UserId).ToArray());

        // Three friends at two a page give pages of two and one; the last page is recognised by
        // its null cursor.
        var first = await _client.ListFriendsAsync(ann, null, 2, null);
        var second = await _client.ListFriendsAsync(ann, null, 2, first.Cursor);
        Assert.Equal(others.Select(o => o.UserId), first.Friends.Concat(second.Friends).Select(f => f.User.Id));
        Assert.Null(second.Cursor);
    }

    [Theory]
    [InlineData("/v2/friend?state=4")]
    [InlineData("/v2/friend?limit=0")]
    [InlineData("/v2/friend?cursor=garbage")]
    [InlineData("/v2/friend?cursor=a")]
    [InlineData("/v2/friend?cursor=%2B%2F%2B%2F")]
    public async Task Bad_listing_arguments_answer_invalid_argument(string path)
    {
        using var http = server.NewHttpClient();
        var auth = await RawApi.SignInAsync(http, "defaultkey");

        var (status, body) = await RawApi.SendAsync(http, HttpMethod.Get, path, authorization: auth);

        Assert.Equal(400, status);
        Assert.Contains("\"code\":3", body);
    }

    [Fact]
    public async Task A_board_listed_for_the_friends_holds_only_their_records_in_the_asked_order()
    {
        var me = await server.NewPlayerAsync(_client);
        var friends = new List<ISession>();
        foreach (var score in new[] { 10, 30, 20 })
        {
            var friend = await server.NewPlayerAsync(_client);
            await _client.WriteLeaderboardRecordAsync(friend, Board, score);
            await _client.AddFriendsAsync(me, [friend.UserId]);
            // Without the add back the friendship stays an invitation, and the state 0 listing
            // below would leave this friend out.
            await _client.AddFriendsAsync(friend, [me.UserId]);
            friends.Add(friend);
        }

        // The stranger has the highest score, 99, so a leak into the owner records would show.
        await _client.WriteLeaderboardRecordAsync(await server.NewPlayerAsync(_client), Board, 99);
        // The caller's own id is asked for too, but has no record and so adds no row to the
        // result.
        var ids = (await _client.ListFriendsAsync(me, 0, 100, null)).Friends.Select(f => f.User.Id).Append(me.UserId).ToArray();

        var list = await _client.ListLeaderboardRecordsAsync(me, Board, ids, null, 100);

        // The scores 10, 30, 20 are in neither rising nor falling order, so a list sorted by rank
        // would fail here.
        Assert.Equal(friends.Select(f => f.UserId), list.OwnerRecords.Select(r => r.OwnerId));
        Assert.Equal(["10", "30", "20"], list.OwnerRecords.Select(r => r.Score));
    }

    /// <summary>
    /// Tuples compare by value, so a test can state id and state together; a null state asks for no
    /// filter.
    /// </summary>
    private async Task<List<(string, int)>> Friends(ISession session, int? state) =>
        (await _client.ListFriendsAsync(session, state, 100, null)).Friends.Select(f => (f.User.Id, f.State)).ToList();
}
