/*
 * Checks how a classic leaderboard row presents one entry: which backing it takes, how the rank
 * text becomes a label and how wide the row is. Row builds a template row under a fresh parent and
 * passes a LeaderboardInfo to SetEntry; the tests then read the row's public state back. The
 * constructor makes the host's runtime current before any object is created, and Dispose ends it
 * after the test.
 */
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Events.Classic.Leaderboard;

public sealed class EventLeaderboardEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own host and
    /// its own log. The error count further down relies on that.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public EventLeaderboardEntryTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    private EventLeaderboardEntry Row(string rank, bool isUser, List<EventRewardParameter>? rewards)
    {
        var parent = new GameObject(_host.Runtime, "List").AddComponent<RectTransform>();
        var row = EventLeaderboardRowTemplate.Row(parent);
        row.SetEntry(new LeaderboardInfo(rank, "Velvet", "someone", "12", "0", "{}"), rewards, ChestRewardType.None, null, isUser);
        return row;
    }

    /// <summary>A top-three place keeps its medal backing only when it wins something (an empty prize list still counts); the player's
    /// own row is wider.</summary>
    public static TheoryData<string, bool, bool, LeaderboardRank, string, float> Rows => new()
    {
        { "3", true, true, LeaderboardRank.USER, "3rd", EventLeaderboardRowTemplate.UserWidth },
        { "3", false, true, LeaderboardRank.DEFAULT, "3rd", EventLeaderboardRowTemplate.Width },
        { "3", true, false, LeaderboardRank.THIRD, "3rd", EventLeaderboardRowTemplate.UserWidth },
        { "3", false, false, LeaderboardRank.THIRD, "3rd", EventLeaderboardRowTemplate.Width },
        { "1", false, false, LeaderboardRank.FIRST, "1st", EventLeaderboardRowTemplate.Width },
        { "12", true, false, LeaderboardRank.USER, "12th", EventLeaderboardRowTemplate.UserWidth },
        { "22", false, true, LeaderboardRank.DEFAULT, "22nd", EventLeaderboardRowTemplate.Width },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_takes_the_backing_and_width_of_its_place(string rank, bool isUser, bool rewardsMissing, LeaderboardRank backing, string label, float width)
    {
        var row = Row(rank, isUser, rewardsMissing ? null : []);

        // A null reward list and an empty one differ: for rank 3 of another player, null gives
        // DEFAULT while an empty list keeps THIRD. Being the user changes the width in both cases,
        // but replaces the backing only when the medal is not kept.
        Assert.Equal((backing, label, width), (row.LeaderboardRankForBacking, row.RankText!.Text, row.Rect.SizeDelta.X));
    }

    [Theory]
    [InlineData("0", "Cannot have rank lower than 1")]
    [InlineData("first", "Cannot parse first into an integer")]
    public void A_rank_that_is_not_a_place_keeps_the_row_as_it_was_and_says_why(string rank, string error)
    {
        var row = Row(rank, isUser: true, []);

        // The row belongs to the user and still has the normal width, so a rejected rank must stop
        // SetEntry before the width is changed. The label shows the raw rank text.
        Assert.Equal((LeaderboardRank.NONE, rank, EventLeaderboardRowTemplate.Width), (row.LeaderboardRankForBacking, row.RankText!.Text, row.Rect.SizeDelta.X));
        Assert.Equal(1, _host.LogSink.Count(Engine.Logging.LogLevel.Error, error));
    }
}
