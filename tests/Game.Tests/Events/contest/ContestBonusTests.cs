/*
 * Feeds hand-made leaderboards to the device's bonus calculator and checks the scores, views and
 * ranks that come back. The Bonuses text reaches the calculator through the contest plan's
 * configuration, and Payload builds the entry metadata that holds each contestant's bonus counts.
 * ContestDevice fixes the calculator's Draw at 99, so with vote chances of 100 and 0 the results
 * repeat from run to run.
 */
using Common;
using Events2;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;

namespace Game.Tests.Events.Contest;

/// <summary>The game's score bonuses on a round's results, with the bonus configuration from remote configuration: the player's
/// payload bonuses by their multipliers, simulated votes up to the view target, opponents' own bonuses once, and the ranking again.</summary>
[Collection(RealServerCollection.Name)]
public sealed class ContestBonusTests
{
    private const string Bonuses = """
        { "EnableBotVoting": true, "PlayerPercentChanceForVote": 100, "OpponentPercentChanceForVote": 0,
          "Bonuses": [ { "BonusType": "UNWORN", "ScoreType": "ZELPS", "PointValue": 2 }, { "BonusType": "CROWN", "ScoreType": "VIEWS", "PointValue": 10 },
                       { "BonusType": "TEAM", "ScoreType": "ZELPS", "PointValue": 50 } ] }
        """;

    /// <summary>
    /// The doubled dollar sign keeps single braces as JSON text, so just the double-braced names
    /// are filled in.
    /// </summary>
    private static string Payload(int crown, int unworn) =>
        $$"""{"FashionData":"","CrownViewBonus":{{crown}},"UnwornScoreBonus":{{unworn}},"Version":"1.0.0"}""";

    [Fact]
    public async Task Results_add_the_bonuses_top_views_up_with_simulated_votes_and_rank_again()
    {
        await using var world = await ContestWorld.StartAsync(adjust: plan => plan with { MinNumViewsBase = 20, Bonuses = Bonuses });
        var device = world.NewDevice();
        var contest = device.Contest;
        List<LeaderboardInfo> board =
        [
            new("1", "opponent", "opponent", "2", "25", Payload(crown: 0, unworn: 1)),
            new("2", "empty", "empty", "9", "7", "{}"),
            new("3", "me", "me", "4", "3", Payload(crown: 1, unworn: 3)),
        ];

        var ranked = device.Bonuses.ApplyBonusesLocal(contest, board, "me");

        // Ranks follow the new scores 36, 3 and 0. None reaches 50, so the configured TEAM bonus
        // was added to nobody.
        Assert.Equal([("me", 1L, 36L, 30L), ("opponent", 2L, 3L, 20L), ("empty", 3L, 0L, 7L)],
            ranked.Select(e => (e.UserId!, e.GetRankAsNumber(), e.GetScoreAsNumber(), e.GetSubscoreAsNumber())));
        var me = ranked[0];
        // Count times point value: 3 unworn × 2 = 6 here, and 1 crown × 10 = 10 below.
        Assert.Equal(6, device.Bonuses.GetBonusValue(contest, me, (int)ZelpAndZadoScoreType.ZELPS, (int)ZelpAndZadoBonusType.UNWORN));
        Assert.Equal(10, device.Bonuses.GetBonusValue(contest, me, (int)ZelpAndZadoScoreType.VIEWS, (int)ZelpAndZadoBonusType.CROWN));
        // 7 matches no score type, so the value is 0 and one error is logged.
        Assert.Equal(0, device.Bonuses.GetBonusValue(contest, me, 7, (int)ZelpAndZadoBonusType.CROWN));
        Assert.Equal(1, device.LogCount(Engine.Logging.LogLevel.Error, "Could not find score type with int key 7"));
    }

    [Fact]
    public async Task Without_the_player_on_the_board_the_entries_stay_as_the_server_ranked_them()
    {
        await using var world = await ContestWorld.StartAsync(adjust: plan => plan with { Bonuses = Bonuses });
        var device = world.NewDevice();
        // Entry b's 9 unworn would be worth 18 and lift it from 3 past a's 5. With "me" absent
        // from the board, both scores and the order stay.
        List<LeaderboardInfo> board = [new("1", "a", "a", "5", "1", "{}"), new("2", "b", "b", "3", "1", Payload(0, 9))];

        var ranked = device.Bonuses.ApplyBonusesLocal(device.Contest, board, "me");

        Assert.Equal([("a", 5L), ("b", 3L)], ranked.Select(e => (e.UserId!, e.GetScoreAsNumber())));
    }
}
