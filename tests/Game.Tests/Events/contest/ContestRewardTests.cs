/*
 * Checks what a round gives back to its players: coins by final rank, and view bonuses written
 * into the entry. The first test settles the ranking with known votes, cast through the Vote
 * helper, and then lets each player claim. The second follows one bonus from purchase to the
 * entry's metadata and on to the server's leaderboard, before and after voting closes.
 */
using Common;
using Events2;
using Fashion;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Contest.Support;

namespace Game.Tests.Events.Contest;

/// <summary>Rank rewards by tier and view bonus earned during a round, against the real local server.</summary>
[Collection(RealServerCollection.Name)]
public sealed class ContestRewardTests
{
    [Fact]
    public async Task Each_player_claims_the_tier_of_their_rank_carried_onto_the_configured_ranks()
    {
        // With no simulated contestants, the three votes below alone decide the ranks.
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 0);
        var players = Enumerable.Range(0, 3).Select(_ => world.NewDevice()).ToList();
        Assert.All(players, p => Assert.True(p.Enter()));
        world.AdvanceTo(TimeSpan.FromHours(3));
        var (first, second, third) = (players[0], players[1], players[2]);
        // First ends with two votes, second with one and third with none, which gives ranks 1, 2
        // and 3.
        Vote(first, second.UserId);
        Vote(second, first.UserId);
        Vote(third, first.UserId);
        world.AdvanceTo(TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1));

        // ToList runs each claim once, here. Left lazy, the query would claim again whenever it
        // was read, and a repeated claim is refused.
        var claimed = players.Select(p =>
        {
            var results = p.Run(p.Contest.GetLeaderboardResults)!;
            var coins = p.Coins;
            Assert.True(p.Run(() => p.Contest.ClaimReward(results, "")));
            return (results.UserInfo.GetRankAsNumber(), results.RewardRange!.TierName, p.Coins - coins);
        }).ToList();

        Assert.Equal([(1L, "Gold", 300), (2L, "Bronze", 100), (3L, "Bronze", 100)], claimed);
    }

    [Fact]
    public async Task View_bonus_earned_while_voting_reaches_the_entry_and_none_after_voting_closes()
    {
        await using var world = await ContestWorld.StartAsync(simulatedContestants: 2);
        var player = world.NewDevice();
        Assert.True(player.Enter());
        world.AdvanceTo(TimeSpan.FromHours(3));

        // RunAsFrameWork is called on the runtime directly, so this device must be made current
        // first; the device's own Run and Step do that themselves.
        player.Runtime.MakeCurrent();
        player.Runtime.RunAsFrameWork(() => new ViewBonusReward { Quantity = 3 }.Purchase("test", "", "", 0, "", ""));
        player.RunUntil(() => ZelpAndZadoDataPayload.CreateFromJson(player.Contest.GetMetadata()).CrownViewBonus == 3, "the bonus reaches the entry");
        // Voting closed at 21 hours, so the next bonus comes too late for this entry.
        world.AdvanceTo(TimeSpan.FromHours(22));
        player.Runtime.RunAsFrameWork(() => new ViewBonusReward { Quantity = 4 }.Purchase("test", "", "", 0, "", ""));
        player.Step(10);

        Assert.Equal(VotingState.StateType.CALCULATING_RESULTS, player.State);
        Assert.Equal(3, ZelpAndZadoDataPayload.CreateFromJson(player.Contest.GetMetadata()).CrownViewBonus);
        var board = player.Run(() => CloudServiceHandler.Existing!.LeaderboardService!.GetEventLeaderboardAsync(ContestPlan.Board));
        Assert.Equal(3, ZelpAndZadoDataPayload.CreateFromJson(board.BoardData!.GetEntry(player.UserId)!.Metadata).CrownViewBonus);
        // The player's own total still grows to 3 + 4 = 7, while the entry and the server's board
        // keep 3.
        Assert.Equal(7, ViewBonusReward.GetViewBonus(player.Game.Progression));
    }

    private static void Vote(ContestDevice voter, string favourite)
    {
        // Single throws if the favourite is missing from the ballot, so a wrong setup fails here
        // and not at the ranks.
        var ballot = voter.Run(() => voter.Ballots.GetDisplayBallot(voter.Contest))!;
        Assert.True(voter.Run(() => voter.BallotManager.Vote(ballot.Contestants.Single(c => c.Id == favourite))).Counted);
    }
}
